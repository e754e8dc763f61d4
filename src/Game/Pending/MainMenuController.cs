namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class MainMenuController : UIBehaviour
{
    public enum GUISound
    {
        Select,
        Cancel,
        Back,
        Error,
        Reward,
        Whoosh,
        SmallDrag,
        ButtonMouseDown,
    }

    public static MainMenuController Instance => null!;

    public void PlayGUISound(GUISound sound)
    {
    }
}
