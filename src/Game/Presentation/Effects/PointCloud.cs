/*
 * Shows one particle at each start point and, while the rotate rate isn't zero, turns and bobs
 * them. UpdatePoints builds the array and hands it to the particle system; OnUpdate then changes
 * that same array and hands it over again. Later changes to StartPoints or PointSize show only
 * once UpdatePoints is called.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>A fixed set of particles that spin and bob.</summary>
public sealed class PointCloud : Component
{
    private const float BobHeight = 0.2f;
    private const int MostStartDegrees = 160;

    public Vector3[] StartPoints = [];
    public float PointSize = 0.4f;

    /// <summary>Turns a second.</summary>
    public float RotateRate;

    private Particle[] cloud = [];

    public void UpdatePoints()
    {
        cloud = Array.ConvertAll(StartPoints, point =>
            new Particle { Position = point, Size = PointSize, Color = Color.White, Rotation = Rng.Range(0, MostStartDegrees) });
        RequireComponent<ParticleSystem>().SetParticles(cloud);
    }

    protected override void OnStarted() => UpdatePoints();

    protected override void OnUpdate()
    {
        if (RotateRate == 0)
            return;

        foreach (ref var point in cloud.AsSpan())
        {
            point.Rotation += Time.Delta * 360 * RotateRate;
            // The height comes from the rotation alone and swings twice a turn: at 45 degrees the
            // sine is of 90, so the point stands at 0.2.
            point.Position = point.Position.WithY(BobHeight * Scalar.SinDegrees(2 * point.Rotation));
        }

        RequireComponent<ParticleSystem>().SetParticles(cloud);
    }
}
