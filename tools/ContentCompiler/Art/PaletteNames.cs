/*
 * Expands palette names in a text into hex colours. Colours is built once by reflection from the
 * public static Color properties of Palette, so a property added there can be used by name at
 * once.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Quillhaven.Kelpmoor.Templates.Kit;

namespace Quillhaven.Kelpmoor.ContentCompiler.Art;

/// <summary>Turns <c>$Sand</c> into the palette's colour; <c>$Sand+20</c> is 20% of the way to white, <c>$Sand-20</c> to black.</summary>
internal static partial class PaletteNames
{
    private static readonly Dictionary<string, Color> Colours = typeof(Palette).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(property => property.PropertyType == typeof(Color))
        .ToDictionary(property => property.Name, property => property.GetValue(null) as Color? ?? default);

    [GeneratedRegex(@"\$(?<name>\w+)(?<shift>[+-]\d{1,3})?")]
    private static partial Regex Name { get; }

    public static string Replace(string text, SourceLocation location) => Name.Replace(text, match =>
    {
        var name = match.Groups["name"].Value;
        // An unknown name stops the replacement with an error that carries the location and the
        // known names.
        if (!Colours.TryGetValue(name, out var colour))
            throw new ScalarNode(location, name).Unknown("palette colour", Colours.Keys);

        // For $Sand-20 the shift is -0.2: the sign picks black and the size moves the colour a
        // fifth of the way. With no suffix it is 0 and the colour stays as it is.
        var shift = match.Groups["shift"] is { Success: true } percent ? int.Parse(percent.Value, CultureInfo.InvariantCulture) / 100f : 0;
        return "#" + Color.Lerp(colour, shift > 0 ? Color.White : Color.Black, MathF.Abs(shift)).ToHex();
    });
}
