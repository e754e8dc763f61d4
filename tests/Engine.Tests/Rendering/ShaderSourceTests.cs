using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class ShaderSourceTests
{
    /// <summary>
    /// A keyword set names its words in the order that the process first met them, which differs between launches. A driver finds
    /// what it compiled at the launch before by the program's text, so the same set must give the same text in any order.
    /// </summary>
    [Fact]
    public void TheSameKeywordsGiveTheSameProgramWhicheverCameFirst()
    {
        const string Source = "void main() {}\n";
        var text = ShaderSource.ForStage(Source, "FRAGMENT", ["SMALL_TRIANGLES", "TEXTURED", "SHADOWS", "ONE_LEVEL"]);

        Assert.Equal(text, ShaderSource.ForStage(Source, "FRAGMENT", ["SHADOWS", "ONE_LEVEL", "SMALL_TRIANGLES", "TEXTURED"]));
        Assert.StartsWith("#version 330 core\n#define FRAGMENT\n", text, StringComparison.Ordinal);
    }
}
