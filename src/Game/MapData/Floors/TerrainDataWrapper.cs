namespace Quillhaven.Kelpmoor.Game.MapData.Floors;

/// <summary>All that is needed to find a floor tile set.</summary>
public sealed record TerrainDataWrapper(int mTerrainIndex, MapSource.GridType mGridType, int mWorldIndex);
