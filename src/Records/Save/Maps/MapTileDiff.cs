namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>One cell's new item.</summary>
public sealed class MapTileDiff
{
    [Field(1)] public int x;
    [Field(2)] public int y;

    /// <summary>Item (island asset id) now in the cell; 0 empties it.</summary>
    [Field(3), RefersTo(IdSpace.Asset)] public int assetid;

    /// <summary>Uid of the object now in the cell.</summary>
    [Field(4)] public int uid;

    [Field(5)] public int variation;

    /// <summary>Rotation of the item (0 to 255).</summary>
    [Field(6)] public byte rotation;
}
