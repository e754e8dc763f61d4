/*
 * Parses an SVG file and cuts it into pictures that each stand alone as a document. The
 * constructor visits every element once to refuse text, index ids and replace palette names, so a
 * finished sheet can be searched by others. Pictures then gives one picture for the whole file, or
 * one for each top-level symbol if there are any. WithReferences completes each of them with
 * copies of the elements it refers to, found in this sheet or in the libraries.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Quillhaven.Kelpmoor.ContentCompiler.Art;

/// <summary>An SVG source file, with its palette names replaced by colours.</summary>
internal sealed partial class SvgSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly SourceFile file;
    private readonly XElement root;
    /// <summary>
    /// Holds elements of this sheet's own tree, which other sheets reach through Find; they are
    /// copied before they go into a picture, so the tree stays as it was prepared.
    /// </summary>
    private readonly Dictionary<string, XElement> byId = [];

    public SvgSheet(SourceFile file)
    {
        this.file = file;
        root = Parse(file);
        foreach (var element in root.DescendantsAndSelf())
            Prepare(element);
    }

    /// <summary>A library is not drawn; every other sheet may refer to what it holds.</summary>
    public bool IsLibrary => Path.GetFileName(file.Name).StartsWith('_');

    [GeneratedRegex(@"url\(#([^)\s]+)\)")]
    private static partial Regex UrlReference { get; }

    public List<Picture> Pictures(IReadOnlyList<SvgSheet> libraries)
    {
        var symbols = root.Elements(Svg + "symbol").ToList();
        if (symbols.Count == 0)
            return [new Picture(file.Name, WithReferences(new XElement(root), root, libraries), Where(root))];

        // Keeps the slash: the symbol "coin" in "ui/icons.svg" is named "ui/coin". Without a
        // slash, LastIndexOf gives -1 and the folder is empty.
        var folder = file.Name[..(file.Name.LastIndexOf('/') + 1)];
        return symbols.ConvertAll(symbol =>
        {
            var id = (string?)symbol.Attribute("id") ?? throw new ContentException(Where(symbol), "Expected an id, to name the texture.");
            return new Picture(folder + id, WithReferences(AsDocument(symbol), symbol, libraries), Where(symbol));
        });
    }

    private static XElement Parse(SourceFile file)
    {
        try
        {
            // Where depends on SetLineInfo; without it, elements would have no line numbers to
            // report.
            var root = XElement.Parse(file.ReadText(), LoadOptions.SetLineInfo);
            return root.Name == Svg + "svg" ? root : throw new ContentException(file.At(1), $"Expected <svg xmlns=\"{Svg}\">.");
        }
        catch (XmlException error)
        {
            throw new ContentException(file.At(error.LineNumber), $"This is not valid XML: {error.Message}");
        }
    }

    /// <summary>
    /// Comparing the local name catches both href and xlink:href. The value of an href is taken as
    /// an id whatever it holds, so an outside address ends as an unknown id in Find.
    /// </summary>
    private static IEnumerable<string> References(XElement element) => element.Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href" ? [attribute.Value.TrimStart('#')] : UrlsIn(attribute.Value))
        .Concat(element.Name == Svg + "style" ? UrlsIn(element.Value) : []);

    private static IEnumerable<string> UrlsIn(string text) => UrlReference.Matches(text).Select(match => match.Groups[1].Value);

    /// <summary>
    /// The first sheet that has the id wins. The caller puts its own sheet in front, so a local id
    /// hides a library's id of the same name.
    /// </summary>
    private static XElement Find(ScalarNode id, SvgSheet[] sheets) =>
        sheets.FirstOrDefault(sheet => sheet.byId.ContainsKey(id.Text))?.byId[id.Text]
        ?? throw id.Unknown("id", sheets.SelectMany(sheet => sheet.byId.Keys));

    private SourceLocation Where(IXmlLineInfo node) => file.At(node.LineNumber);

    private void Prepare(XElement element)
    {
        if (element.Name == Svg + "text")
            throw new ContentException(Where(element), "Expected paths: text would depend on the fonts of the machine that builds it.");
        // TryAdd keeps the first element, so the message can point to both places.
        if ((string?)element.Attribute("id") is { } id && !byId.TryAdd(id, element))
            throw new ContentException(Where(element), $"The id '{id}' is already given at {Where(byId[id])}.");

        foreach (var attribute in element.Attributes())
            attribute.Value = PaletteNames.Replace(attribute.Value, Where(attribute));
        if (element.Name == Svg + "style")
            element.Value = PaletteNames.Replace(element.Value, Where(element));
    }

    /// <summary>A symbol as a document of its own, with the sheet's attributes and styles as its defaults.</summary>
    private XElement AsDocument(XElement symbol)
    {
        // LINQ to XML copies nodes that already have a parent, so the sheet loses nothing here.
        // The symbol's attributes are set afterwards because the constructor throws on a repeated
        // name; this way the symbol's viewBox replaces the root's.
        var document = new XElement(root.Name, root.Attributes(), root.Elements(Svg + "style"), symbol.Elements());
        foreach (var attribute in symbol.Attributes())
            document.SetAttributeValue(attribute.Name, attribute.Value);
        return document;
    }

    /// <summary>Adds only what the picture refers to, so that editing one symbol redraws no other.</summary>
    private XElement WithReferences(XElement document, XElement original, IReadOnlyList<SvgSheet> libraries)
    {
        // Ids that the document already holds, and so need no borrowing; it grows with each
        // borrowed element.
        var present = document.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        var borrowed = new XElement(Svg + "defs");
        var pending = new Queue<XElement>(document.DescendantsAndSelf());
        while (pending.TryDequeue(out var element))
        {
            // The filter runs as the loop advances, so a second reference to an id that was just
            // borrowed is skipped.
            foreach (var id in References(element).Where(id => !present.Contains(id)))
            {
                // The location comes from the original, since copied elements carry no line info.
                var target = Find(new ScalarNode(Where(original), id), [this, .. libraries]);
                borrowed.Add(new XElement(target));
                present.UnionWith(target.DescendantsAndSelf().Attributes("id").Select(own => own.Value));
                // Borrowed parts may refer further: a use of "badge" brings the badge, whose fill
                // "url(#gold)" then brings the gradient. The check against present ends the loop
                // even if references form a circle.
                foreach (var part in target.DescendantsAndSelf())
                    pending.Enqueue(part);
            }
        }

        document.AddFirst(borrowed);
        return document;
    }
}
