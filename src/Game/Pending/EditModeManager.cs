namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class EditModeManager : SingletonComponent<EditModeManager>
{
    public bool TestAreaIsReachable(int x, int y) => true;

    public void DeleteSourceObjectAt(int x, int y, List<SaveTransaction>? transactions) { }
    public void SetupForEditModeScreen() { }
}
