using System.Buffers;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>What texts on the canvas and in the world share: starred words, word wrap, and typing out with a voice.</summary>
public abstract class TypewriterText : Component
{
    public const string HighlightColor = "#CA3000";

    /// <summary>Widths are measured in tens of font units.</summary>
    public const float MeasuringUnit = 10;

    protected const string HighlightTag = $"<color={HighlightColor}>", EndTag = "</color>";

    private const float CharactersPerSecond = 20;
    private const string VoicedLetters = "aeiouyAEIOUY";

    /// <summary>What the runtime takes for the end of a line.</summary>
    private static readonly SearchValues<char> LineEnds = SearchValues.Create("\r\n\f\u0085\u2028\u2029");

    public bool wrapText = true;

    /// <summary>In measuring units.</summary>
    public float maxWidth = 50;

    public string TranslationKey = "";
    public string defaultColor = "#ffffff";
    public Font? ArialFont;

    private readonly TaggedText _text = new("");
    private float _width;
    private bool _animating;
    private int _prevcharAnimPos = -1;
    private SpeechType mSpeechType = SpeechType.None;
    private Action? mAnimationCompleteDelegate;

    /// <summary>Reads back with its tags and line breaks.</summary>
    [Cloned(false)]
    public virtual string Text
    {
        get => _text.Value;
        set => SetText(value);
    }

    public int CharLength => _text.VisibleLength;

    /// <summary>How many visible characters are shown.</summary>
    [Cloned(false)]
    public int CharAnimationPosition
    {
        get;
        set
        {
            field = value;
            Blip(value);
            Show(_text.UpTo(value));
        }
    }

    public float Width => _width * Transform.LocalScale.X;

    public float Height => LineHeight * nrOfLines / MeasuringUnit * Transform.LocalScale.Y;

    public int nrOfLines { get; private set; } = 1;

    protected abstract float LineHeight { get; }

    public static string ColorToHex(Color32 color) => string.Create(CultureInfo.InvariantCulture, $"{color.R:X2}{color.G:X2}{color.B:X2}");

    public static string ColorToHex32(Color32 color) => ColorToHex(color) + color.A.ToString("X2", CultureInfo.InvariantCulture);

    public void SetDefaultColor(Color color)
    {
        static byte Channel(float value) => (byte)MathF.Round(Scalar.Clamp01(value) * byte.MaxValue);
        defaultColor = "#" + ColorToHex32(new Color32(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A)));
    }

    public void UseArial(bool useArial)
    {
        if (useArial && ArialFont is not null)
            SetFont(ArialFont);
    }

    public void AnimateText(int startPosition, float delay, Action? completed, SpeechType speechType)
    {
        mSpeechType = speechType;
        Tween.StopAll(this);
        CharAnimationPosition = startPosition;
        (mAnimationCompleteDelegate, _animating) = (completed, true);

        var seconds = Math.Max(CharLength - startPosition, 0) / CharactersPerSecond;
        Tween.Count(this, () => CharAnimationPosition, position => CharAnimationPosition = position, CharLength - 1, seconds)
            .Eased(Ease.Linear).Delayed(delay).OnComplete(AnimationComplete);
    }

    /// <summary>Shows the whole text, and reports the typing as finished.</summary>
    public void CancelAnimation()
    {
        Tween.StopAll(this);
        _animating = false;
        AnimationComplete();
    }

    protected abstract void Show(string text);

    protected abstract void SetFont(Font font);

    protected abstract float AdvanceOf(char character);

    /// <summary>What a starred word opens and closes with.</summary>
    protected abstract (string Opening, string Closing) HighlightTags { get; }

    /// <summary>A chance to resize the font to the text just assigned.</summary>
    protected virtual void Fit() { }

    /// <summary>As one run, in measuring units.</summary>
    protected float GetTotalWidthFor(string text) => WidthOf(text);

    private void AnimationComplete()
    {
        Show(_text.Value);
        var completed = mAnimationCompleteDelegate;
        mAnimationCompleteDelegate = null;
        completed?.Invoke();
    }

    private void Blip(int position)
    {
        if (!_animating || position <= 0 || position > CharLength || position == _prevcharAnimPos)
            return;

        _prevcharAnimPos = position;
        if (VoicedLetters.Contains(_text[position - 1], StringComparison.Ordinal) && MusicManager.Instance.Exists)
            MusicManager.Instance.PlaySpeechSound(mSpeechType);
    }

    /// <summary>
    /// Shows a text given as characters, in the default colour, its starred words highlighted and its lines wrapped. Only a text that
    /// differs from the one shown makes a new string.
    /// </summary>
    public virtual void SetText(ReadOnlySpan<char> value)
    {
        var composed = Compose(value);
        var shown = wrapText ? Wrap(composed) : composed;
        if (!shown.SequenceEqual(_text.Value))
            _text.Read(new string(shown));
        Fit();
        Show(_text.Value);
    }

    /// <summary>The text between the default colour's tags, its stars turned by turns into the highlight's tags.</summary>
    private ReadOnlySpan<char> Compose(ReadOnlySpan<char> value)
    {
        var (opening, closing) = HighlightTags;
        var composed = TextBuffers.Composed;
        composed.Clear();
        composed.Append("<color=").Append(defaultColor).Append('>');
        var stars = 0;
        foreach (var character in value)
        {
            if (character == '*')
                composed.Append(stars++ % 2 == 0 ? opening : closing);
            else
                composed.Append(character);
        }

        composed.Append(EndTag);
        return composed.Written.Trim();
    }

    /// <summary>
    /// Breaks each paragraph into lines no wider than the most, between words; a broken line keeps the space that it broke at, and
    /// its first word stays, however wide. Counts the lines and measures the widest.
    /// </summary>
    private ReadOnlySpan<char> Wrap(ReadOnlySpan<char> text)
    {
        var wrapped = TextBuffers.Wrapped;
        wrapped.Clear();
        (_width, nrOfLines) = (float.MinValue, 0);
        var rest = text;
        while (true)
        {
            var end = rest.IndexOfAny(LineEnds);
            WrapParagraph(end < 0 ? rest : rest[..end], wrapped);
            if (end < 0)
                break;

            var breadth = rest[end] == '\r' && end + 1 < rest.Length && rest[end + 1] == '\n' ? 2 : 1;
            rest = rest[(end + breadth)..];
        }

        return wrapped.Written;
    }

    private void WrapParagraph(ReadOnlySpan<char> paragraph, TextBuffer wrapped)
    {
        var lineStart = 0;
        var space = paragraph.IndexOf(' ');
        while (space >= 0)
        {
            var wordStart = space + 1;
            var next = paragraph[wordStart..].IndexOf(' ');
            var wordEnd = next < 0 ? paragraph.Length : wordStart + next;
            if (WidthOf(paragraph[lineStart..wordEnd]) > maxWidth)
            {
                AddLine(paragraph[lineStart..wordStart], wrapped);
                lineStart = wordStart;
            }

            space = next < 0 ? -1 : wordEnd;
        }

        AddLine(paragraph[lineStart..], wrapped);
    }

    private void AddLine(ReadOnlySpan<char> line, TextBuffer wrapped)
    {
        if (nrOfLines++ > 0)
            wrapped.Append('\n');
        wrapped.Append(line);
        _width = MathF.Max(_width, WidthOf(line.TrimEnd()));
    }

    /// <summary>The visible characters' advances, tags and line breaks aside, in measuring units.</summary>
    private float WidthOf(ReadOnlySpan<char> text)
    {
        var sum = 0d;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<')
                i = text[i..].IndexOf('>') is >= 0 and var end ? i + end : text.Length;
            else if (text[i] != '\n')
                sum += AdvanceOf(text[i]);
        }

        return (float)sum / MeasuringUnit;
    }
}
