/*
 * Selects the cells whose connection marks a building plot and passes them to the base's DrawMesh.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Overlays;

/// <summary>Shows the ground that the player can build on.</summary>
public sealed class ConstructionSlotSceneBuilder : TiledSheetBuilder
{
    public const byte BuildingPlot = 1;

    protected override string MaterialPath => "GridMaterials/GridConstructionSlotsMaterial";

    protected override bool Belongs(int x, int y) => ActiveMapSource.GetTile(x, y).connection == BuildingPlot;

    /// <summary>
    /// Reachability is tested only while an edit mode manager exists; Belongs ignores it, so edges
    /// are shaped by plots alone.
    /// </summary>
    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) => DrawMesh([.. ActiveMapSource.Cells()
        .Where(cell => Belongs(cell.x, cell.y) && (!EditModeManager.Instance.Exists || EditModeManager.Instance.TestAreaIsReachable(cell.x, cell.y)))]);
}
