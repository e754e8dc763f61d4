namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class EditModeScreen : AbstractScreen<EditModeScreen>
{
    public void Setup() { }
}
