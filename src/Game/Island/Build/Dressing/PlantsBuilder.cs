/*
 * Covers the map in blocks of 20 by 20 cells and merges each block's plants into one mesh object
 * under the builder. The build first loads the plant templates for the active world and then calls
 * BuildRegion for each block, which tests its cells and has NextPlant make a placed mesh part for
 * those that the draw picks. The templates must be loaded before a region is built, since meshes
 * and material both come from that list.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Scatters small plants over free grass, as one mesh for each region.</summary>
public sealed class PlantsBuilder : AbstractSceneBuilder
{
    private const int totalPlants = 3;
    private const int RegionWidth = 20, RegionHeight = 20;
    private const int GrassTerrain = 0, MeadowTerrain = 7;
    private const int CellsPerPlant = 10;
    private const int LaterWorld = 3;

    private List<MeshRenderer> _plants = [];
    private int plantIndex;

    public void BuildRegion(int regionx, int regiony)
    {
        List<MeshPart> parts = [];
        // The last region stops at the map's edge: with an active height of 50, region 2 covers
        // rows 40 to 49.
        for (var y = regiony * RegionHeight; y < Math.Min((regiony + 1) * RegionHeight, ActiveMapSource.activeHeight); y++)
        {
            for (var x = regionx * RegionWidth; x < Math.Min((regionx + 1) * RegionWidth, ActiveMapSource.activeWidth); x++)
            {
                var isFertile = ActiveMapSource.GetTile(x, y) is { terrain: GrassTerrain or MeadowTerrain, item: < 1, walkheight: > 0 };
                if (isFertile && Rng.Range(0, CellsPerPlant) == 0)
                    parts.Add(NextPlant(new GridPoint(x, y)));
            }
        }

        // One merged mesh takes one material, so the first template's serves for all the plants.
        SceneObject.Create($"PlantRegion{regionx}-{regiony}", Transform)
            .AddComponent(new MeshRenderer { Mesh = Mesh.Combine(parts), Material = _plants[0].Material, CastsShadows = false });
    }

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        var stem = ActiveMapSource.ActiveWorldId == LaterWorld ? "Plants/w4/small_plant_" : "Plants/w1/small_plant_";
        _plants = [.. Enumerable.Range(1, totalPlants).Select(number => Resources.Load<MeshRenderer>(stem + number))];
        for (var regiony = 0; regiony * RegionHeight < ActiveMapSource.activeHeight; regiony++)
        {
            for (var regionx = 0; regionx * RegionWidth < ActiveMapSource.activeWidth; regionx++)
                BuildRegion(regionx, regiony);
        }
    }

    private MeshPart NextPlant(GridPoint cell)
    {
        // The index moves on before it is used and carries over between regions, so the first
        // plant is template 2, then 3, then 1.
        plantIndex = (plantIndex + 1) % totalPlants;
        var plant = _plants[plantIndex];
        // Scale and turn come before the move, so that they act about the plant's own origin and
        // not the grid's.
        var placement = Matrix4x4.CreateScale(plant.Transform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(0, Rng.Range(0, 360), 0))
            * Matrix4x4.CreateTranslation(GridToWorld(cell) - Vector3.Right * (ActiveMapSource.gridUnitSize / 2));
        return new MeshPart(plant.Mesh ?? new Mesh(), placement);
    }
}
