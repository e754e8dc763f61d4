/*
 * Takes its turn as a scene builder, adding no assets.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class WaterEdgeBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
