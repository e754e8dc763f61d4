/*
 * Scene-building component whose water edge material is null, so callers must cope with having
 * none.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class GridSceneBuilder : Component
{
    public Material? GetWaterEdgeMaterial() => null;

    public void RecreateItemAt(int x, int y, bool editorMode, bool animate, int objectSideProperties, int stepsRotation, bool recordInGrid) { }
}
