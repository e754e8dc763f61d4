using System.Xml.Linq;

namespace Quillhaven.Kelpmoor.ContentCompiler.Art;

/// <summary>One texture to draw: an SVG document that holds all that it needs, and nothing else.</summary>
internal sealed record Picture(string Path, XElement Svg, SourceLocation Source);
