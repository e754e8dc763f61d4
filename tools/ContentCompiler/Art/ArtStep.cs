/*
 * Turns SVG sources into PNG outputs in two passes. Run parses every sheet first, because any
 * drawn sheet may need the libraries, and then passes the pictures of the other sheets to Emit.
 * Each file and each sheet has its own Attempt.
 */
using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.ContentCompiler.Art;

/// <summary>Draws each SVG under <c>art/</c> as a PNG at the same path, or each of its symbols as a PNG in the same folder.</summary>
public sealed partial class ArtStep : IContentStep
{
    [GeneratedRegex(@"\{([\w.]+)\}")]
    private static partial Regex NamedId { get; }

    public void Run(ContentBuild build)
    {
        List<SvgSheet> sheets = [];
        foreach (var file in build.Sources("art", "*.svg"))
            build.Attempt(() => sheets.Add(new SvgSheet(file)));

        var libraries = sheets.FindAll(sheet => sheet.IsLibrary);
        foreach (var sheet in sheets.Except(libraries))
            build.Attempt(() => sheet.Pictures(libraries).ForEach(picture => Emit(build, picture)));
    }

    private static void Emit(ContentBuild build, Picture picture)
    {
        var numbers = build.Binder.Numbers;
        // Each {name} in the path is replaced by the integer that the binder's Numbers gives for
        // it.
        var path = NamedId.Replace(picture.Path, name => $"{numbers.Integer(new ScalarNode(picture.Source, name.Groups[1].Value))}");
        var options = new PictureOptions(picture);
        var svg = picture.Svg.ToString();
        // The rasteriser version is joined to the SVG text, so this value changes when either
        // does.
        build.Emit($"{path}.png", SvgRasteriser.Version + svg, () => SvgRasteriser.ToPng(svg, options, picture.Source), picture.Source);
        // Import settings are written beside the picture only when they differ from the defaults.
        if (options.Import != new TextureImport())
            build.Emit(path + TextureImport.Extension, options.Import.ToBytes(), picture.Source);
    }
}
