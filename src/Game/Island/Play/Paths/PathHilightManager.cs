/*
 * Moves the emitter towards one point after another at MoveRate units a second, and stops the
 * emission at the last.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Paths;

/// <summary>Runs an emitter of dots along a path.</summary>
public class PathHilightManager : Component
{
    public required ParticleSystem DotParticleSystem;
    public float MoveRate = 40;

    private List<Vector3> PointPathList = [];
    private int CurrentPointIndex;

    public bool TrailActive { get; private set; }

    public virtual void FollowPath(List<Vector3> points)
    {
        (PointPathList, CurrentPointIndex) = (points, 0);
        // Needs at least one point. The caller's list is kept, not copied, so it must not be
        // emptied while the trail is active.
        Transform.Position = points[0];
        TrailActive = DotParticleSystem.EmissionEnabled = true;
    }

    protected override void OnCreated() => DotParticleSystem.EmissionEnabled = false;

    protected override void OnUpdate()
    {
        if (!TrailActive)
            return;

        var next = PointPathList[Math.Min(CurrentPointIndex + 1, PointPathList.Count - 1)];
        var step = MoveRate * Time.Delta;
        var arrives = Vector3.Distance(Transform.Position, next) <= step;
        Transform.Position = Vector3.MoveTowards(Transform.Position, next, step);
        // Of three points, reaching the second makes the index 1 and goes on; reaching the third
        // makes it 2 and ends the trail.
        if (arrives && ++CurrentPointIndex >= PointPathList.Count - 1)
            TrailActive = DotParticleSystem.EmissionEnabled = false;
    }
}
