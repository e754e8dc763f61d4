/*
 * Scene builder that leaves the scene as it finds it in its asset step.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class FlagsBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
