namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

/// <summary>A gate whose cell can be walked through once it is mended.</summary>
public sealed class RepairableGate : ConstructionObject
{
    public override void RefreshConstructionStatus()
    {
        if (!IsBuilt)
            return;

        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
        gridSceneManager.ResetSolver();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshConstructionStatus();
    }
}
