/*
 * Adds nothing to the scene, as its build step is empty.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class BoardwalkBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
