/*
 * Tests how TextLayout turns a string and its TextSettings into glyphs, lines and measured bounds.
 * Each test calls Build and reads the results from the layout: mark-up in force per character,
 * wrapping within a width, shrinking to fit, missing characters and heap use. The settings are
 * variations of Plain, at size 20, and the font is shared, so glyphs made by one layout serve
 * later ones.
 */
using CsCheck;

namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class TextLayoutTests
{
    private static readonly TextSettings Plain = new(Font.Default, 20);

    /// <summary>Each shown character is followed by what is in force there: b, i, c for a colour and s for a size.</summary>
    [Theory]
    [InlineData("x<b>y</b>z", "x yb z")]
    [InlineData("<color=#CA3000><b>x</color>y</b>z", "xbc yb z")]
    [InlineData("</b></color>x<i><size=30>y", "x yis")]
    [InlineData("<color=red><color=#00FF00>x</color>y", "xc yc")]
    [InlineData("<3<u>", "< 3 < u >")]
    public void MarkUpToleratesUnclosedMisnestedAndUnknownTags(string text, string expected)
    {
        // Yields one word per glyph, its character and then its marks, so "x<b>y</b>z" reads "x yb
        // z". A size mark means only that the size differs from Plain's 20.
        var shown = new TextLayout().Build(text, Plain).Glyphs.ToArray().Select(glyph => glyph.Character).Select(character =>
            (char)character.CodePoint
            + (character.Style.HasFlag(FontStyle.Bold) ? "b" : "")
            + (character.Style.HasFlag(FontStyle.Italic) ? "i" : "")
            + (character.Color is null ? "" : "c")
            + (character.Size == Plain.Size ? "" : "s"));

        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void AnyStringWrapsInsideItsBox()
    {
        // Chosen to be joined in any order: unfinished tags, half a surrogate pair, and a run of
        // w's with no space to break at.
        string[] pieces = ["sail", " ", "\n", "<b>", "</b>", "<", "\u6D77", "\uD83D", "\U0010FFFD", "wwwwwwwwwwww"];
        var settings = Plain with { Wrap = true, Area = new Rect(0, 0, 90, 0) };
        // The extra 0.01 allows for float rounding in the summed widths.
        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array
            .Sample(parts => new TextLayout().Build(string.Concat(parts), settings).Size.X <= 90.01f, threads: 1);
    }

    [Fact]
    public void BestFitShrinksRatherThanSplitAWordAndCentresTheInk()
    {
        // The box is centred on the origin, so the length of the ink's centre is its distance from
        // the middle.
        var settings = Plain with { Wrap = true, MinSize = 8, Area = new Rect(-40, -50, 80, 100), Alignment = TextAnchor.MiddleCenter };
        var layout = new TextLayout().Build("HARBOUR", settings);

        Assert.Equal(1, layout.LineCount);
        // The lower bound catches shrinking further than the 80 wide box demands.
        Assert.InRange(layout.Size.X, 74, 80);
        Assert.InRange(layout.InkBounds.Center.Length(), 0, 1);
    }

    [Fact]
    public void ACharacterThatNoFontHasShowsAsABoxAndIsReportedMissing()
    {
        Assert.False(new TextLayout().Build("\uFDD0", Plain).Glyphs[0].Glyph.IsBlank);
        Assert.False(Font.Default.HasCharacter('\uFDD0'));
        Assert.True(Font.Default.HasCharacter('é'));
    }

    [Fact]
    public void ALongerTextWithinTheRoomMadeForItTakesNothingFromTheHeap()
    {
        const string Short = "+Grain", Longer = "+Chicken Feed, wrapped";

        // The font's glyphs are made once, by a first layout of the text.
        var settings = Plain with { Wrap = true, Area = new Rect(0, 0, 150, 0) };
        // Both layouts build the short text first, so the reserved room is the only difference
        // between them.
        var (reserved, grown) = (new TextLayout(), new TextLayout());
        new TextLayout().Build(Longer, settings);
        reserved.Reserve(Longer.Length, lines: 2);
        foreach (var layout in new[] { reserved, grown })
            layout.Build(Short, settings);

        var before = GC.GetAllocatedBytesForCurrentThread();
        reserved.Build(Longer, settings);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, reserved.LineCount);

        // The same text without the room grows its lists, which is what the room is for.
        before = GC.GetAllocatedBytesForCurrentThread();
        grown.Build(Longer, settings);
        Assert.NotEqual(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Reserving may change only where memory comes from, not the glyphs.
        Assert.Equal(reserved.Glyphs.ToArray(), grown.Glyphs.ToArray());
    }
}
