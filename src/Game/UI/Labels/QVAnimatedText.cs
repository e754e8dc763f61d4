/*
 * Supplies the canvas side of TypewriterText: the base composes, wraps and types out the text,
 * calling back here to measure characters and to show the result.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>Drives the canvas text on its own object.</summary>
public sealed class QVAnimatedText : TypewriterText
{
    public static float LineSpacing => 1;

    public Bounds CompleteTextRect => UGUIUtils.GetTextBounds(mText);

    /// <summary>
    /// At font size 24 a line is 25 high, so three lines give a Height of 7.5 before scaling.
    /// </summary>
    protected override float LineHeight => mText.FontSize + LineSpacing;

    private Text mText => field ??= SceneObject.RequireComponent<Text>();

    /// <summary>Colours the words between stars. Every text that may hold them passes through here.</summary>
    public static string InsertHighlightColorTag(string text) => TaggedText.Highlight(text, HighlightTag, EndTag);

    public void SetAlignment(TextAnchor alignment) => mText.Alignment = alignment;

    protected override void OnCreated()
    {
        // Goes through the base setter, so a translation is coloured, highlighted and wrapped like
        // other text.
        if (TranslationKey.Length > 0)
            Text = TranslationsDataManager.GetKeyValue(TranslationKey);
    }

    protected override void Show(string text) => mText.Value = text;

    protected override void SetFont(Font font) => mText.Font = font;

    protected override float AdvanceOf(char character) =>
        FontWidthCacher.Instance.GetCachedWidth(mText, character, out var width) ? width : 0;

    protected override (string Opening, string Closing) HighlightTags => (HighlightTag, EndTag);
}
