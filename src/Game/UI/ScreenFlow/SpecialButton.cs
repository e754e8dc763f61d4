namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

/// <summary>The device buttons that are passed to screens.</summary>
public enum SpecialButton
{
    BACK = 0,
    SELECT = 1,
    MENU = 2,
    PLAYPAUSE = 3,
    MICROPHONE = 4,
}
