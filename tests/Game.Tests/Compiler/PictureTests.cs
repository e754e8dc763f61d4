/*
 * Compiles small drawings written to a scratch content folder and checks what comes out: the
 * sprite's pixels and borders, which files are redrawn or removed, and the errors reported. Each
 * test has its own folder, which Dispose clears up. Svg wraps each drawing in the same 8 by 8 root
 * at scale 2, and the expected sizes and line numbers rest on that.
 */
using Quillhaven.Kelpmoor.Templates.Kit;

namespace Quillhaven.Kelpmoor.Game.Tests.Compiler;

public sealed class PictureTests : IDisposable
{
    private readonly ScratchContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void ASymbolBecomesASpriteInPaletteColours()
    {
        // The id 301 fills the placeholder in the symbol's name, which is why the output is
        // icon_301.png.
        content.Write("reserved-ids.yaml", "item: { plank: 301 }");
        content.Write("art/_shared.svg", Svg("""<rect id="top" width="8" height="4"/>"""));
        content.Write("art/Scratch/sheet.svg", Svg("""
            <symbol id="icon_{item.plank}" data-border="1 2 3 4" data-wrap="repeat"><use href="#top" fill="$Sand"/></symbol>
            """));

        content.Compile();
        TextureImport.Register("Scratch/icon", content.Output("Scratch/icon_301.png"));
        var sprite = Resources.Load<Sprite>("Scratch/icon");
        // The registry is static, so the entry is taken out before the checks; a failing check
        // then leaves nothing behind.
        Resources.Unregister("Scratch/icon");

        Assert.Equal((new Vector2(8, 8), 16, TextureWrap.Repeat), (sprite.Size, sprite.Texture.Width, sprite.Texture.Wrap));
        // The border is written top, right, bottom, left in drawing units and doubled by the
        // scale: 1 2 3 4 becomes 2, 4, 6, 8.
        Assert.Equal(new SpriteBorder(Left: 8, Bottom: 6, Right: 4, Top: 2), sprite.Border);
        // Pixel rows count from the bottom, so the rectangle over the top half fills rows 8 to 15.
        // Row 6 is clear but keeps the sand colour under zero alpha.
        Assert.Equal(Palette.Sand, sprite.Texture.GetPixel(8, 12));
        Assert.Equal(Palette.Sand.WithAlpha(0), sprite.Texture.GetPixel(8, 6));
    }

    [Fact]
    public void OnlyWhatChangedIsRedrawnAndWhatIsGoneIsRemoved()
    {
        const string Symbols = """
            <symbol id="plain"><circle r="4"/></symbol>
            <symbol id="borrower"><use href="#dot"/></symbol>
            """;
        content.Write("art/sheet.svg", Svg(Symbols + """<symbol id="gone"/><defs><circle id="dot" r="2"/></defs>"""));
        content.Compile();
        // The marker text survives only if the compiler leaves the file alone. The borrower's own
        // markup never changes, only the circle it refers to, so it must be redrawn through that
        // reference.
        File.WriteAllText(content.Output("plain.png"), "not redrawn");
        File.WriteAllText(content.Output("borrower.png"), "not redrawn");

        content.Write("art/sheet.svg", Svg(Symbols + """<defs><circle id="dot" r="3"/></defs>"""));
        content.Compile();

        Assert.Equal("not redrawn", File.ReadAllText(content.Output("plain.png")));
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(content.Output("borrower.png"))));
        Assert.False(File.Exists(content.Output("gone.png")));
    }

    [Theory]
    [InlineData("""<rect fill="$Sandy"/>""", "Unknown palette colour 'Sandy'. Expected one of: Sand,")]
    [InlineData("""<symbol id="a"><use href="#nothing"/></symbol>""", "Unknown id 'nothing'")]
    [InlineData("""<symbol id="a" data-border="1 2 3"/>""", "one, two or four numbers")]
    [InlineData("""<symbol id="../a"/>""", "not a resource path")]
    [InlineData("<text>Hi</text>", "Expected paths")]
    [InlineData("<g>", "not valid XML")]
    public void AMistakeNamesItsLine(string body, string complaint)
    {
        content.Write("art/bad.svg", Svg(body));

        var error = Assert.Single(content.TryCompile());

        Assert.Equal($"{content.Source("art/bad.svg")}(2)", $"{error.Location}");
        Assert.Contains(complaint, error.Message);
    }

    private static string Svg(string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\" data-scale=\"2\">\n{body}</svg>";
}
