namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>The named properties of one placed object.</summary>
public sealed class GridItemPropertyList
{
    [Field(1)] public List<GridItemProperty>? properties;
    [Field(2)] public int uid;
}
