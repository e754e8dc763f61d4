/*
 * Moves the dropped items once a frame. UpdateCraftingObject calls MoveItems with the surface's
 * turn in radians and the frame's seconds, and each entry's falling flag sends it to Fall or
 * Float. Fall clears the flag on landing, so an item floats from the next frame on.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

// The dropped items: each falls into the liquid with a splash, then floats round with the surface, bobbing.
public sealed partial class StirringCraftingObject
{
    private const string SplashTemplate = "Effects/water_splash";
    private const float Gravity = -0.1f, BobSpeed = 2, BobHeight = 0.04f, SplashScale = 0.05f, SplashLifetime = 1;
    private static readonly Vector3 SplashLift = new(0, 0.09f, 0);

    private void MoveItems(float step, float deltaSeconds)
    {
        foreach (var entry in CraftingItems)
        {
            if (!entry.gameObject.Exists)
                continue;

            var transform = entry.gameObject.Transform;
            if (entry.falling)
                Fall(entry, transform, deltaSeconds);
            else
                Float(entry, transform, step, deltaSeconds);
        }
    }

    /// <summary>The speed is added once a frame, not scaled by its length.</summary>
    private void Fall(CraftingItem entry, Transform transform, float deltaSeconds)
    {
        var height = transform.LocalPosition.Y;
        if (height <= entry.AimPosition.Y)
            return;

        // From rest, at 0.02 seconds a frame, the speed changes by -0.002 each frame: the item
        // sinks 0.002, then 0.004, then 0.006.
        entry.yVelocity += deltaSeconds * Gravity;
        var next = height + entry.yVelocity;
        if (next >= entry.AimPosition.Y)
        {
            transform.LocalPosition = transform.LocalPosition.WithY(next);
            return;
        }

        // The next step would pass the aim, so the item is set exactly on it.
        entry.falling = false;
        transform.LocalPosition = entry.AimPosition;
        Splash(entry.AimPosition);
    }

    /// <summary>
    /// The position is rebuilt from the angle round CenterPos, not moved on from the last one, so
    /// errors do not pile up. Angle 0 lies towards +Z, a quarter turn towards +X.
    /// </summary>
    private static void Float(CraftingItem entry, Transform transform, float step, float deltaSeconds)
    {
        entry.CurrentAngle += step;
        // At 2 radians a second a bob takes about 3.14 seconds; wrapping at a full turn keeps the
        // phase small without a jump in the sine.
        entry.animationPerc = (entry.animationPerc + BobSpeed * deltaSeconds) % MathF.Tau;
        transform.LocalPosition = new Vector3(
            entry.CenterPos.X + entry.DistanceFromCenter * MathF.Sin(entry.CurrentAngle),
            entry.CenterPos.Y + MathF.Sin(entry.animationPerc) * entry.ScaleFactor * BobHeight,
            entry.CenterPos.Z + entry.DistanceFromCenter * MathF.Cos(entry.CurrentAngle));
    }

    private void Splash(Vector3 aim)
    {
        var splash = Resources.Load<WaterSplashEffect>(SplashTemplate).Instantiate(Transform);
        splash.Transform.LocalPosition = aim + SplashLift;
        splash.Transform.LocalScale = Vector3.One * SplashScale;
        splash.Play(WaterSplashEffect.eSplashAnimType.FULL_ANIM);
        splash.SceneObject.Destroy(SplashLifetime);
    }
}
