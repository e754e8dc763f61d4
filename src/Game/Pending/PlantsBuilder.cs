/*
 * Scene builder whose asset step places no plants in the scene.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class PlantsBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
