/*
 * Goes over the map's cells, sets a rock piece under the builder on a random share of the free
 * sand cells, and then has the pieces merged. Merging comes last because it works on what is
 * already in place.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Scatters pebbles and shells over free sand.</summary>
public sealed class RocksBuilder : AbstractSceneBuilder
{
    private const int totalRocks = 5;
    private const int SandTerrain = 2;
    private const int CellsPerRock = 10;

    private int rockIndex;

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        foreach (var cell in ActiveMapSource.Cells())
        {
            if (ActiveMapSource.GetTile(cell.x, cell.y) is not { height: > 0, item: 0, terrain: SandTerrain }
                || Rng.Range(0, CellsPerRock) != 0)
                continue;

            // Moves on before use, so the first piece is rock_2, and rock_1 follows rock_5.
            rockIndex = (rockIndex + 1) % totalRocks;
            var position = GridToWorld(cell) - Vector3.Right * (ActiveMapSource.gridUnitSize / 2);
            Transform.Place($"Rocks/rock_{rockIndex + 1}", position, Rng.Range(0, 360));
        }

        QVStaticBatcher.CombineStaticObjects([SceneObject], Transform, deactivateSources: true);
    }
}
