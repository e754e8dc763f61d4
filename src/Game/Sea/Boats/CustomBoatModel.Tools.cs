/*
 * Mounts a game's tool on the cannon holder, and aims and recoils whatever that holder carries.
 * DisplayTool goes through RemoveTool, so a new tool replaces the old one and the fitted cannon is
 * shown again whenever no tool is mounted. Aiming turns the holder itself, and RestoreOrientation
 * then blends it back to its rest rotation.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

// The cannon or crane that a sailing game puts on the deck.
public sealed partial class CustomBoatModel
{
    private const float AimHoldSeconds = 0.5f, SwingBackSeconds = 2;
    private const float RecoilScale = 1.5f, RecoilSeconds = 0.5f;
    /// <summary>
    /// Must match the cannon holder's place in BoatAccessoryHodlers, since the fitted cannon is
    /// found by the name made from its slot.
    /// </summary>
    private const int CannonSlot = 5;

    private SceneObject? ActiveToolAsset;
    private Quaternion startCannonFireOrientation = Quaternion.Identity;

    public enum ToolType
    {
        None,
        Cannon,
        Crane,
    }

    /// <summary>From 0, aimed, to 1, at rest.</summary>
    public float RestoreOrientation
    {
        get;
        set
        {
            field = value;
            if (CannonHolder.Exists)
                CannonHolder.Transform.LocalRotation = Quaternion.SlerpClamped(startCannonFireOrientation, Quaternion.Identity, value);
        }
    } = 1;

    public SceneObject? GetActiveToolAsset() => ActiveToolAsset;

    /// <summary>A sailing game's tool stands in for the deck cannon that the player fitted, while it is out.</summary>
    public void DisplayTool(ToolType tool)
    {
        RemoveTool();
        if (tool == ToolType.None || !CannonHolder.Exists)
            return;

        ActiveToolAsset = Mount(tool == ToolType.Crane ? "boat_accessories/BoatCrane" : "boat_accessories/BoatCannon", CannonHolder);
        ShowFittedCannon(false);
    }

    public void RemoveTool()
    {
        if (ActiveToolAsset.Exists)
            ActiveToolAsset.Destroy();
        ActiveToolAsset = null;
        ShowFittedCannon(true);
    }

    private void ShowFittedCannon(bool shown)
    {
        if (CannonHolder.Exists && CannonHolder.Transform.Find(AccessoryName(CannonSlot)) is { } cannon)
            cannon.SceneObject.SetActive(shown);
    }

    public SceneObject? GetProjectileMarkerForAction() =>
        CannonHolder.Exists ? CannonHolder.GetComponentInChildren<BoatCannonTool>()?.ProjectileMarker : null;

    public void AimProjectileToolAtPosition(Vector3 targetPosition)
    {
        if (!CannonHolder.Exists)
            return;

        var cannon = CannonHolder.Transform;
        // A swing back from the previous shot would keep overwriting the new aim.
        Tween.StopAll(this);
        cannon.LookAt(targetPosition);
        // Taken after LookAt, as it is the end of the blend that the next line returns to; the
        // holder keeps it for 0.5 seconds and then takes 2 to swing back.
        startCannonFireOrientation = cannon.LocalRotation;
        RestoreOrientation = 0;
        Tween.Progress(this, value => RestoreOrientation = value, SwingBackSeconds).Eased(Ease.QuadInOut).Delayed(AimHoldSeconds);

        cannon.LocalScale = new(RecoilScale);
        cannon.TweenLocalScale(Vector3.One, RecoilSeconds).Eased(Ease.QuadInOut);
    }
}
