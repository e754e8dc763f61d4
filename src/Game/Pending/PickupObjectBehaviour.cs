/*
 * Component with a public weight that its throw and aim methods do not read.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class PickupObjectBehaviour : Component
{
    public int Weight;

    public void PerformAutoThrow() { }

    public void UpdateCarryAimPaths() { }

    public void HitTarget() { }
}
