using System.Globalization;
using System.Text;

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

    public bool wrapText = true;

    /// <summary>In measuring units.</summary>
    public float maxWidth = 50;

    public string TranslationKey = "";
    public string defaultColor = "#ffffff";
    public Font? ArialFont;

    private TaggedText _text = new("");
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
        set
        {
            var text = InsertHighlights($"<color={defaultColor}>{value}{EndTag}").Trim();
            _text = new TaggedText(wrapText ? ParseText(text) : text);
            Fit();
            Show(_text.Value);
        }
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

    protected abstract string InsertHighlights(string text);

    /// <summary>A chance to resize the font to the text just assigned.</summary>
    protected virtual void Fit() { }

    /// <summary>As one run, in measuring units.</summary>
    protected float GetTotalWidthFor(string text) => new TaggedText(text).Sum(AdvanceOf) / MeasuringUnit;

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

    private string ParseText(string text)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n').SelectMany(Wrap).ToList();
        (_width, nrOfLines) = (lines.Max(line => GetTotalWidthFor(line.TrimEnd())), lines.Count);
        return string.Join('\n', lines);
    }

    /// <summary>A broken line keeps the space that it broke at. Its first word stays, however wide.</summary>
    private IEnumerable<string> Wrap(string paragraph)
    {
        var words = paragraph.Split(' ');
        var line = new StringBuilder(words[0]);
        foreach (var word in words.Skip(1))
        {
            line.Append(' ');
            if (GetTotalWidthFor(line + word) > maxWidth)
            {
                yield return line.ToString();
                line.Clear();
            }

            line.Append(word);
        }

        yield return line.ToString();
    }
}
