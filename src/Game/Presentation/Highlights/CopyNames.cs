namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>The names of effects' copies, made once for each material's name, so that a copy made again in play makes no string.</summary>
internal static class CopyNames
{
    private static readonly Dictionary<(string Prefix, string Name), string> Made = [];

    public static string Of(string prefix, string name)
    {
        if (!Made.TryGetValue((prefix, name), out var made))
            Made[(prefix, name)] = made = prefix + name;
        return made;
    }
}
