namespace Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

/// <summary>A locked sea region opens with one of its map pieces, which goes out of the bag as the region opens.</summary>
public static class SeaRegions
{
    /// <summary>The item type of a map piece; its first data value is the region that it opens.</summary>
    public const int MapPieceType = 135;

    /// <summary>Whether the item is a map piece of the region.</summary>
    public static bool IsMapPieceFor(int type, int[]? data, int region) => type == MapPieceType && data is [var opens, ..] && opens == region;
}
