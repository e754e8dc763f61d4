/*
 * Keeps the table that turns the ids used in course data into definitions of objects a course can
 * place. BuildSeaObjectTable fills it when the controller starts, through AddSeaObject for rows
 * with flags of their own and AddAll for rows that share a kind and damage. A definition holds
 * only a template path, so filling the table loads no template; that happens when SourceObject is
 * read.
 */
using Kind = Quillhaven.Kelpmoor.Game.Sailing.Activity.SeaObjectDefinition.SeaObjectType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// Everything that a course can place, by the id that course data knows it by.
public sealed partial class SailingActivityController
{
    private readonly Dictionary<int, SeaObjectDefinition> ObjectDefinitionDictionary = [];

    public IEnumerable<SeaObjectDefinition> SeaObjectDefinitions => ObjectDefinitionDictionary.Values;

    /// <summary>
    /// Throws KeyNotFoundException for an id that has no row, and for any id before
    /// BuildSeaObjectTable has run.
    /// </summary>
    public SeaObjectDefinition GetSeaObjectDefinition(int id) => ObjectDefinitionDictionary[id];

    /// <summary>
    /// Writes through the indexer, so adding an id that is already there replaces its definition
    /// without an error. New rows need an id that is not taken.
    /// </summary>
    public SeaObjectDefinition AddSeaObject(int id, Kind kind, string path, bool stickToSurface = true, bool alignToSurface = true, int damage = 0) =>
        ObjectDefinitionDictionary[id] = new(kind, path, stickToSurface, alignToSurface, damage);

    private void BuildSeaObjectTable()
    {
        AddSeaObject(1, Kind.PickupCoin, "SailingObjects/SeaCoin1", alignToSurface: false);
        AddSeaObject(2, Kind.SpeedUp, "SailingObjects/SpeedPowerUp");
        AddSeaObject(3, Kind.JumpRamp, "SailingObjects/JumpRamp", false, false);
        AddSeaObject(7, Kind.StaticMonster, "SailingObjects/monsters/SeaMonsterElectricEel", alignToSurface: false, damage: 1);
        AddSeaObject(17, Kind.SlalomPoleSet, "SailingObjects/SlalomGate");
        // Registered by itself although other StaticTarget rows go through AddAll, which would
        // turn both surface flags on for this kind.
        AddSeaObject(42, Kind.StaticTarget, "SailingObjects/SailingPartyGate", false, false);

        AddAll(Kind.StaticObject, damage: 2, (5, "MineBlack"), (6, "MineBrown"));
        AddAll(Kind.IndestructibleStaticObject, damage: 2, (19, "monsters/SeaShark"), (20, "monsters/SeaWhale"));
        AddAll(Kind.StaticObject, damage: 0,
            (45, "dangerous_water_black_mine"), (46, "dangerous_water_orange_mine"), (47, "dangerous_water_purple_mine"),
            (61, "dangerous_water_orange_mine_appear"),
            (48, "Racing_Obstacle_Barrel"), (59, "Racing_Obstacle_Rock1"), (60, "Racing_Obstacle_Rock2"));
        AddAll(Kind.Balloon, damage: 0,
            (4, "SeaBubble"), (9, "SeaBalloon1"), (10, "SeaBalloon2"), (22, "FishBubble1"), (23, "FishBubble2"), (24, "FishBubble3"),
            (53, "targets/RisingFishBubble1"), (54, "targets/RisingFishBubble2"), (55, "targets/RisingFishBubble3"));
        AddAll(Kind.StaticTarget, damage: 1,
            (11, "targets/Target01"), (12, "targets/Target02"), (13, "targets/Target03"),
            (14, "targets/TargetCrab"), (15, "targets/TargetFish"), (16, "targets/TargetSquid"),
            (49, "targets/TargetKelpmoor"), (50, "targets/TargetDedovo"));
        AddAll(Kind.StaticTarget, damage: 0,
            (25, "seashanty_pad_1"), (26, "seashanty_pad_2"), (27, "seashanty_pad_3"),
            (28, "targets/FeedingTargetDolphin"), (29, "targets/FeedingTargetPelican"), (30, "targets/FeedingTargetSeal"),
            (31, "targets/FeedingTargetWhale"), (43, "targets/FeedingTargetNarwhal"),
            (51, "targets/FeedingTargetSwimmingWhale"), (52, "targets/FeedingTargetSwimmingDolphin"),
            (33, "dragdrop/DragFish1"), (34, "dragdrop/DragFish2"), (62, "dragdrop/RescueSwimmer"), (40, "StartCornerMarker"), (41, "EndCornerMarker"),
            (32, "SailingPastBoat"), (44, "AvoidSecurityPatrolBoat"), (57, "Boat_Spectator"), (58, "FastLane_Opponent"),
            (56, "targets/Tentacle_Standard"));
    }

    /// <summary>
    /// Both surface flags follow from the kind: off for Balloon, on for the rest. Row (53,
    /// "targets/RisingFishBubble1") becomes the path SailingObjects/targets/RisingFishBubble1 with
    /// both flags off. A row that needs one flag without the other has to call AddSeaObject itself.
    /// </summary>
    private void AddAll(Kind kind, int damage, params ReadOnlySpan<(int Id, string Name)> rows)
    {
        var floats = kind != Kind.Balloon;
        foreach (var (id, name) in rows)
            AddSeaObject(id, kind, $"SailingObjects/{name}", floats, floats, damage);
    }
}
