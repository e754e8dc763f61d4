namespace Quillhaven.Kelpmoor.Game.UI.Speech;

/// <summary>One answer to a question. Only its label is shown.</summary>
public readonly record struct ResponseBarOption(string label, int currency_type = 0, int currency_value = 0);
