using SkiaSharp;

namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Finds characters that the game's typeface lacks in the fonts installed on the computer.</summary>
internal static class SystemFonts
{
    /// <summary>Without a font configuration library, Skia knows of no installed fonts on Linux; their files are here.</summary>
    private const string LinuxFolder = "/usr/share/fonts";

    private static readonly List<Typeface> InUse = [];

    private static readonly Lazy<SKTypeface[]> FolderFaces = new(() => Directory.Exists(LinuxFolder)
        ? [.. Directory.EnumerateFiles(LinuxFolder, "*.?t?", new EnumerationOptions { RecurseSubdirectories = true })
            .Order(StringComparer.Ordinal).Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>()]
        : []);

    public static Glyph? Find(int codePoint)
    {
        if (InUse.Select(typeface => typeface.Find(codePoint)).OfType<Glyph>().FirstOrDefault() is { } glyph)
            return glyph;

        var face = SKFontManager.Default.MatchCharacter(codePoint) ?? FolderFaces.Value.FirstOrDefault(face => Has(face, codePoint));
        if (face is null)
            return null;

        InUse.Add(new Typeface(face));
        return InUse[^1].Find(codePoint);
    }

    private static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return !face.IsItalic && font.ContainsGlyph(codePoint);
    }
}
