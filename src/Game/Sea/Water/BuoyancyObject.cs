/*
 * Casts a ray straight down each frame and takes tilt and height from the hit; with no waves
 * running or no water within 20, the prop keeps its pose.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Water;

/// <summary>Rests a prop on whatever water collider lies under it.</summary>
public sealed class BuoyancyObject : Component
{
    private const int WaterLayer = 15;
    private const float Reach = 20, Freeboard = 0.5f;

    protected override void OnUpdate()
    {
        if (!WavesController.AreRunning
            || !Physics.Raycast(new Ray(Transform.Position, -Vector3.Up), out var hit, Reach, LayerMask.Of(WaterLayer)))
            return;

        Transform.Rotation = Quaternion.FromTo(Vector3.Up, hit.Normal);
        // Sideways position is left alone.
        Transform.Position = Transform.Position.WithY(hit.Point.Y + Freeboard);
    }
}
