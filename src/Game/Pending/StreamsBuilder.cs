/*
 * Takes its turn as a scene builder without adding any assets.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

public partial class StreamsBuilder : AbstractSceneBuilder
{
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) { }
}
