namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>The widget library's name for a text.</summary>
public class QVText : Text;
