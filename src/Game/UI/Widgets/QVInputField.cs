using System.Text;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>The game's text field. It takes only characters that the game can show; Enter submits, and anything else abandons.</summary>
public sealed class QVInputField : InputField
{
    /// <summary>These mean something to the game's text markup.</summary>
    private const string InvalidChars = "*<>=";

    /// <summary>For a field with a button beside it: clicking elsewhere only pauses the edit.</summary>
    public bool KeepsTextOnDeselect;

    private Action<bool, string>? mInputFieldSubmitted;

    /// <summary>Cleans a text that did not come through a field, and cuts it to a length.</summary>
    public static string ValidateInputString(string? textToValidate, int maxChars, StringBuilder? sb = null)
    {
        var clean = (sb ?? new StringBuilder()).Clear().Append(Clean(textToValidate, replacement: ""));
        clean.Length = Math.Min(clean.Length, maxChars);
        return clean.ToString();
    }

    /// <summary>Cleans a text, with a stand-in for each emoji or other character of several code units.</summary>
    public static string ReplaceBadChars(string? textToValidate, string replacementChar) => Clean(textToValidate, replacementChar);

    public void SetValue(string text) => Value = text;

    /// <summary>The callback is told whether the edit was submitted, and the text that it left.</summary>
    public void SetSubmitDelegate(Action<bool, string>? submitted) => mInputFieldSubmitted = submitted;

    public void StopEditing() => Cancel();

    public override void Append(string text) => base.Append(Clean(text, replacement: ""));

    public override void Submit()
    {
        OriginalText = Value;
        base.Submit();
        mInputFieldSubmitted?.Invoke(true, Value);
    }

    public override void Cancel()
    {
        if (!IsEditing)
            return;
        base.Cancel();
        mInputFieldSubmitted?.Invoke(false, Value);
    }

    public override void OnDeselect()
    {
        if (KeepsTextOnDeselect)
            EndEdit();
        else
            Cancel();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ValidateInput = (_, _, typed) => typed == '\n' || Label.Font.HasCharacter(typed) ? typed : '\0';
    }

    private static string Clean(string? text, string replacement) => string.Concat(text.TextElements()
        .OfType<string>()
        .SelectMany(element => element.Length == 1 ? element : replacement)
        .Where(character => !InvalidChars.Contains(character)));
}
