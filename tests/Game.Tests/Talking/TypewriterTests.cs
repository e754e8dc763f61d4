/*
 * Tests how speech text is marked up, wrapped and typed out. The first two theories check the
 * string work alone: stars turned into colour tags, and a tagged text cut at a letter. The others
 * build a live QVAnimatedText through Speech, which needs the running TestHost.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Talking;

public sealed class TypewriterTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first star opens and the second closes. In "*a* *b" the third star opens again and
    /// nothing closes it, so the tag stays open.
    /// </summary>
    [Theory]
    [InlineData("a *b* c", "a <color=#CA3000>b</color> c")]
    [InlineData("*a* *b", "<color=#CA3000>a</color> <color=#CA3000>b")]
    public void StarsTakeTurnsToOpenAndCloseTheHighlight(string text, string expected) =>
        Assert.Equal(expected, QVAnimatedText.InsertHighlightColorTag(text));

    /// <summary>
    /// Positions count letters and spaces, not tags: 5 gives "Hi th". Tags still open are closed in
    /// the order they were opened, so color closes before b. At 8 the word is whole, and the
    /// closing tag and line break after it come along. What follows the prefix is not checked.
    /// </summary>
    [Theory]
    [InlineData(2, "<color=#fff>Hi</color>")]
    [InlineData(5, "<color=#fff>Hi <b>th</color></b>")]
    [InlineData(8, "<color=#fff>Hi <b>there</b>\n</color>")]
    public void APartlyTypedTextClosesItsOpenTags(int position, string expected) =>
        Assert.StartsWith(expected, new TaggedText("<color=#fff>Hi <b>there</b>\n!</color>").UpTo(position), StringComparison.Ordinal);

    [Fact]
    public void WordsWrapAtTheWidthAndTagsTakeNoRoom()
    {
        var speech = Speech("gull gull");
        // Just room for two words; the small margin keeps float rounding from wrapping the second.
        // The third word then wraps, and the written line break makes line three.
        speech.maxWidth = speech.Width + 0.01f;

        speech.Text = "*gull* <b>gull</b> gull\ngull";

        Assert.Equal("<color=#ffffff><color=#CA3000>gull</color> <b>gull</b> \ngull\ngull</color>", speech.Text);
        Assert.Equal(3, speech.nrOfLines);
    }

    [Fact]
    public void EveryKindOfLineEndBreaksALineAndTheSameTextKeepsItsString()
    {
        var sign = Speech("a\r\nb\rc\u2028d");
        var shown = sign.Text;

        // Setting an unchanged text must not build the string again, which Assert.Same below
        // checks.
        sign.SetText("a\r\nb\rc\u2028d");

        Assert.Equal("<color=#ffffff>a\nb\nc\nd</color>", shown);
        Assert.Equal(4, sign.nrOfLines);
        Assert.Same(shown, sign.Text);
    }

    [Fact]
    public void TypingTakesTwentyLettersASecondAndReportsOnce()
    {
        var speech = Speech(new string('x', 60));
        var reports = 0;

        speech.AnimateText(20, 0, () => reports++, SpeechType.None);
        _host.Run(1);
        // About 40 of the 60 letters are out, so typing is still under way and no report may have
        // come.
        Assert.InRange(speech.CharAnimationPosition, 38, 41);
        Assert.Equal(0, reports);

        // Cancelling shows the whole text and still reports; the further run would reveal a second
        // report.
        speech.CancelAnimation();
        _host.Run(2);
        Assert.Equal(1, reports);
        Assert.Equal(speech.Text, speech.RequireComponent<Text>().Value);
    }

    private static QVAnimatedText Speech(string text)
    {
        // The Text component goes on first, because QVAnimatedText writes its result to it.
        var speech = SceneObject.Create("Speech").With(new Text()).AddComponent<QVAnimatedText>();
        speech.Text = text;
        return speech;
    }
}
