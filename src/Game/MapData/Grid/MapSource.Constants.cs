/*
 * Names the numbers that grid code compares with a cell's fields. Object types belong with
 * MapTile.type and island asset ids with MapTile.item; they are separate numberings, and
 * MapTile.UpdateType derives the first from the second. The three groups of bits are separate too,
 * so a mask must be read with the constants of the group that built it.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

public sealed partial class MapSource
{
    /// <summary>
    /// Gives a cell type 0, like an empty one, but UpdateWalkable makes it unwalkable on land.
    /// </summary>
    public const int BlockedItem = -1;

    /// <summary>The item, and the type, of a cell covered by a larger object that is anchored elsewhere.</summary>
    public const int ItemExtensionType = 999;

    /// <summary>
    /// Belongs in floor_tileset_data_type; it shares its value with BlockedItem but not its field.
    /// </summary>
    public const int NoFloorTileSet = -1;

    // Object types.
    public const int BoatStartPosition = 12;
    public const int CombatEnemyTile = 13;
    public const int FishType = 18;
    public const int BuildingStartPositionType = 24;
    /// <summary>
    /// UpdateWalkable lets this type alone be walked on at height 0. Names ending in Tile occur
    /// among the types and the asset ids alike, so go by the group, not the name.
    /// </summary>
    public const int SteppingStoneTile = 58;
    public const int FlagPoleTile = 60;
    public const int FurnitureItem = 61;
    public const int WallTile = 66;
    public const int StepsTile = 73;
    public const int GrassObjectTile = 79;
    public const int ServingWall = 87;
    public const int HireCrewTile = 92;
    public const int RentPetTile = 103;
    public const int WallDecorationItem = 105;
    public const int TaxiStopTile = 107;
    public const int IslandSignTile = 113;
    public const int TutorialNPCTile = 115;
    public const int DialogueObject = 120;
    public const int BoatAccessorySalesmanTile = 121;
    public const int WardrobeTile = 126;
    public const int FugitiveTile = 135;
    public const int SmuggleItemDestinationTile = 136;
    public const int AncientWall = 147;
    public const int TraderStandType = 175;
    public const int Wall_15_piece = 198;
    public const int WoodDoorFrame = 290;

    // Island asset ids.
    public const int BoatStartItem = 32;
    /// <summary>
    /// An asset id despite its ending: compare it with item, not with type.
    /// </summary>
    public const int AmbientFishTile = 38;
    public const int BuildingStartPositionItem = 47;
    public const int PickupItemTile = 51;
    public const int HireCrewItem = 260;
    public const int AmbientCreatureTile = 270;
    public const int DialogueObjectTile = 326;
    public const int AmbientBirdTile = 947;
    public const int TraderItem = 1142;
    public const int TraderHouseItem = 1157;
    public const int CrewHouseItem = 1158;
    public const int AmbientButterflyTile = 1188;
    public const int RewiringPuzzleItem = 1442;
    public const int GarbageSackItem = 1443;
    public const int LockedWoodDoorFrame = 1464;
    public const int ShowroomObjectBase = 1477;
    public const int ShowroomMannequinBase = 1478;
    public const int ShowroomDepositBox = 1479;
    public const int ShowroomCurtain = 1489;

    // Bits of a four-neighbour mask.
    public const byte itemTopConnected = 1;
    /// <summary>
    /// The bits run clockwise from the top. Top and left together make 1 + 8 = 9, one of the
    /// corners that CalcMosaicTile looks for.
    /// </summary>
    public const byte itemRightConnected = 2;
    public const byte itemBottomConnected = 4;
    public const byte itemLeftConnected = 8;

    // Bits of an eight-neighbour mask.
    public const byte topLeftConnected = 1;
    /// <summary>
    /// The bits run row by row from the top left, skipping the cell itself, so top and left make 2
    /// + 8 = 10 here. All eight add up to 255 and just fill a byte.
    /// </summary>
    public const byte topConnected = 2;
    public const byte topRightConnected = 4;
    public const byte leftConnected = 8;
    public const byte rightConnected = 16;
    public const byte bottomLeftConnected = 32;
    public const byte bottomConnected = 64;
    public const byte bottomRightConnected = 128;

    // One bit for each walking direction, clockwise from up.
    public const byte UpBlockedBit = 1;
    /// <summary>
    /// Each bit is 1 shifted left by the direction's number in Headings: right is heading 2, so 1
    /// &lt;&lt; 2 = 4.
    /// </summary>
    public const byte UpRightBlockedBit = 2;
    public const byte RightBlockedBit = 4;
    public const byte DownRightBlockedBit = 8;
    public const byte DownBlockedBit = 16;
    public const byte DownLeftBit = 32;
    public const byte LeftBit = 64;
    public const byte UpLeftBit = 128;

    /// <summary>
    /// Indexed by heading, so the order must stay that of Headings.Steps.
    /// </summary>
    public static IReadOnlyList<byte> DirectionBits { get; } =
        [UpBlockedBit, UpRightBlockedBit, RightBlockedBit, DownRightBlockedBit, DownBlockedBit, DownLeftBit, LeftBit, UpLeftBit];
}
