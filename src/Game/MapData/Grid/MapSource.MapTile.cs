/*
 * Holds the state of one cell and the rules that derive part of it. UpdateWalkable is the full
 * recomputation: it turns items into types, sets both derived heights, then decides walkability.
 * Code that writes item, height or floor_tileset_data_type directly must call it afterwards.
 * TerrainMemo compares cells as raw bytes, so every field counts there, and a field holding a
 * reference would make that throw.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

public sealed partial class MapSource
{
    /// <summary>One cell. Play changes the active item; the <c>_original</c> fields hold what is saved.</summary>
    public struct MapTile
    {
        /// <summary>An island asset id, or 0 (empty), <see cref="BlockedItem"/> or <see cref="ItemExtensionType"/>.</summary>
        public int item;

        public int variation;

        /// <summary>In height units; 0 is the sea.</summary>
        public int height;

        /// <summary>
        /// Equals height, except for 1 on a stepping stone at sea level or a value set by
        /// SetActiveWalkHeight.
        /// </summary>
        public int walkheight;
        public int renderheight;
        public int terrain;
        public bool walkable;
        public bool shadow;
        public byte rotation;

        /// <summary>The wiring channel shared by switches and gates; 1 also marks ground that the player may build on.</summary>
        public byte connection;

        public bool diagonal;
        public int type;
        public int uid;
        public int terrain_tile;
        public int rotation_tile;
        public Vector3 stream_dir;
        public int item_original;
        public int variation_original;
        public int type_original;
        /// <summary>
        /// Cached from terrain, so the two must change together.
        /// </summary>
        public int floor_tileset_data_type;

        /// <summary>
        /// Leaves both types at 0 and walkable true whatever the item, until UpdateWalkable is
        /// called.
        /// </summary>
        public MapTile(int item, int variation, int height, int terrain, byte rotation, byte connection, int uid, MapSource? owner)
        {
            this.item = item_original = item;
            this.variation = variation_original = variation;
            this.height = height;
            this.terrain = terrain;
            this.rotation = rotation;
            this.connection = connection;
            this.uid = uid;
            walkable = true;
            floor_tileset_data_type = owner?.GetTileFloorTileSetDataType(terrain) ?? NoFloorTileSet;
            UpdateHeights();
        }

        public readonly bool IsStream => floor_tileset_data_type == (int)DecorationDataManager.FloorTileSetDataType.Stream;

        public readonly bool IsBoardwalk => floor_tileset_data_type == (int)DecorationDataManager.FloorTileSetDataType.Boardwalk;

        public void UpdateType()
        {
            UpdateOriginalType();
            type = TypeOf(item);
        }

        public void UpdateOriginalType() => type_original = TypeOf(item_original);

        public void UpdateWalkable()
        {
            // Types and heights come first: the choices below read type, and UpdateHeights would
            // overwrite the stepping stone's walkheight of 1.
            UpdateType();
            UpdateHeights();
            if (height != 0)
            {
                walkable = IsWalkableOnLand();
                return;
            }

            walkable = type == SteppingStoneTile;
            if (walkable)
                walkheight = 1;
        }

        /// <summary>
        /// An object's own data decides even over a stream. Without data the earlier walkable value
        /// stands, except that a stream is refused.
        /// </summary>
        private readonly bool IsWalkableOnLand() => item switch
        {
            0 => !IsStream,
            < 0 or ItemExtensionType => false,
            _ => IslandObjectDataManager.GetDataForObject(type)?.walkable ?? (walkable && !IsStream),
        };

        private void UpdateHeights()
        {
            walkheight = height;
            // At height 3 a stream is drawn at 2, a boardwalk at 0 and other ground at 3.
            renderheight = IsBoardwalk ? 0 : IsStream ? height - 1 : height;
        }

        /// <summary>
        /// An id without asset data also gives 0, so type 0 does not prove that a cell is empty.
        /// </summary>
        private static int TypeOf(int itemId) => itemId switch
        {
            <= 0 => 0,
            ItemExtensionType => ItemExtensionType,
            _ => IslandObjectDataManager.GetIslandAssetData(itemId)?.type ?? 0,
        };
    }
}
