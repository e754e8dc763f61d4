/*
 * Colours the text between asterisks: "a *b* c" splits into three pieces and piece 1, "b", is
 * wrapped.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class QVAnimatedText
{
    public static string InsertHighlightColorTag(string text) =>
        string.Concat(text.Split('*').Select((part, index) => index % 2 == 0 ? part : $"<color=#CA3000>{part}</color>"));
}
