namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>Drives the text mesh on its own object: a sign, a price or a name on the sea map.</summary>
public sealed class QVTextMesh : TypewriterText
{
    public const int UPDATES_TO_WAIT_AFTER_START = 2;

    /// <summary>Takes the largest size at which the whole text, as one run, is no wider than the maximum.</summary>
    public bool BestFit;

    public int MinFontSize = 10, MaxFontSize = 10;
    public string highlightColorTag = HighlightTag, endColorTag = EndTag;

    private bool mStarted;
    private string? mTextWhenStarted;
    private int mUpdatesUntilSet = UPDATES_TO_WAIT_AFTER_START;

    /// <summary>A text given before the start is shown shortly after it.</summary>
    [Cloned(false)]
    public override string Text
    {
        get => mTextWhenStarted ?? base.Text;
        set
        {
            mTextWhenStarted = mStarted ? null : value;
            if (mStarted)
                base.Text = value;
        }
    }

    public override void SetText(ReadOnlySpan<char> value)
    {
        if (mStarted)
            base.SetText(value);
        else
            Text = new string(value);
    }

    protected override float LineHeight => _textMesh.LineSpacing + _textMesh.FontSize;

    private TextMesh _textMesh => field ??= SceneObject.RequireComponent<TextMesh>();

    public string InsertHighlightColorTag(string text) => TaggedText.Highlight(text, highlightColorTag, endColorTag);

    public void SetAnchor(TextAnchor anchor) => _textMesh.Anchor = anchor;

    /// <summary>A text mesh lines its rows up by its anchor.</summary>
    public void SetAlignment(TextAnchor alignment) => SetAnchor(alignment);

    protected override void OnCreated()
    {
        if (TranslationKey.Length > 0)
            Text = TranslationsDataManager.GetKeyValue(TranslationKey);
    }

    protected override void OnStarted() => mStarted = true;

    protected override void OnUpdate()
    {
        // Once started, a label shows what it is given at once, so it has nothing more to do here.
        if (mTextWhenStarted is not { } pending)
            Rest();
        else if (--mUpdatesUntilSet == 0)
            Text = pending;
    }

    protected override void Fit()
    {
        if (!BestFit || MinFontSize >= MaxFontSize)
            return;

        _textMesh.FontSize = MaxFontSize;
        while (_textMesh.FontSize > MinFontSize && GetTotalWidthFor(Text) > maxWidth)
            _textMesh.FontSize--;
    }

    protected override void Show(string text) => _textMesh.Value = text;

    protected override void SetFont(Font font) => _textMesh.Font = font;

    protected override float AdvanceOf(char character) =>
        FontWidthCacher.Instance.GetCachedWidth(_textMesh, character, out var width) ? width : 0;

    protected override (string Opening, string Closing) HighlightTags => (highlightColorTag, endColorTag);
}
