/*
 * Scene builder whose override of the asset step adds nothing to the scene.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class FencesBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
