namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>An object on its cell, whether it has a block of its own or is a character of the scenery grid.</summary>
internal sealed record PlacedObject(ScalarNode Name, MapNode Fields, GridPoint Cell, int Uid)
{
    /// <summary>The fields that a scenery legend may give as well.</summary>
    public static readonly string[] CommonFields =
        ["asset", "variation", "rotation", "wire", "properties", "conditions", "dialogue", "behaviours", "opens", "decorative"];

    public string Description => $"'{Name.Text}' at [{Cell.x}, {Cell.y}]";
}
