namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>The names of effects' copies, made once for each material's name, so that a copy made again in play makes no string.</summary>
/// <remarks>
/// Keyed by strings alone, a table a prefix: a table keyed by a pair is code of its own that the runtime compiled as the first
/// objects faded in play, a fifth of a millisecond and more of their frames.
/// </remarks>
internal static class CopyNames
{
    private static readonly Dictionary<string, Dictionary<string, string>> Made = [];

    public static string Of(string prefix, string name)
    {
        if (!Made.TryGetValue(prefix, out var names))
            Made[prefix] = names = [];
        if (!names.TryGetValue(name, out var made))
            names[name] = made = prefix + name;
        return made;
    }
}
