using System.Text;
using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>The shader files built into this assembly.</summary>
public static partial class ShaderSource
{
    private const string Extension = ".glsl";
    private const string IncludeFolder = "include/";

    /// <summary>The files that are whole shaders, not includes.</summary>
    public static IEnumerable<string> Names => typeof(ShaderSource).Assembly.GetManifestResourceNames()
        .Where(file => !file.StartsWith(IncludeFolder, StringComparison.Ordinal))
        .Select(file => file[..^Extension.Length]);

    /// <summary>A shader's text with its includes filled in, each once.</summary>
    internal static string Load(string name) => Expand(name + Extension, []);

    /// <remarks>
    /// The keywords are defined in the order of their names, not the order that this launch first met them: a driver finds the
    /// programs that it compiled at a launch before by their text, and a set written in another order is compiled again, in play.
    /// </remarks>
    internal static string ForStage(string source, string stage, IEnumerable<string> keywords)
    {
        var text = new StringBuilder("#version 330 core\n");
        foreach (var macro in keywords.Order(StringComparer.Ordinal).Prepend(stage))
            text.Append("#define ").Append(macro).Append('\n');
        return text.Append(source).ToString();
    }

    private static string Expand(string file, HashSet<string> included) =>
        included.Add(file) ? Include().Replace(Read(file), match => Expand(IncludeFolder + match.Groups[1].Value, included)) : "";

    private static string Read(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidDataException($"There is no shader file {file}.");
        return new StreamReader(stream).ReadToEnd();
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
