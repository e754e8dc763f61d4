namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridSceneManager : Component
{
    public required MapSource currentMapSource;

    public SceneObject? GetObjectAtGrid(int x, int y) => null;
}
