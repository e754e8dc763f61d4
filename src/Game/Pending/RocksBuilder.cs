/*
 * Takes its turn as a scene builder but adds no assets.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class RocksBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
