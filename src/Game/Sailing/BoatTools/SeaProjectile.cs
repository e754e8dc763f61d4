/*
 * Flies one shot from its start to a moving target or a fixed point and settles its arrival. Fire
 * and MisFire both go through Launch, which resets the flight state, so a shot can be launched
 * again; until then mFinished keeps OnUpdate idle. On arrival a willing target takes over through
 * HitByProjectile and has to call ProcessImpact, since nothing else there marks the flight as
 * finished.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

/// <summary>One shot, flying to a target or to a point; a long one is lifted into an arc. Distances are world units.</summary>
public class SeaProjectile : Component
{
    private const float MIN_DISTANCE_FOR_ARC = 100, DISTANCE_FOR_BEST_ARC = 200;

    public bool IsEnemyProjectile;
    public int FireDamage = 1;
    public float VelocityToHit = 1500;
    public float VelocityToMiss = 1000;
    public float ArcHeight;

    private SeaProjectileTarget? mTarget;
    private Vector3 mStartPos, mEndPos;
    private float mFireTime, mFireTotalTime, mTotalDistance;
    private bool mFinished = true;

    public void Fire(Vector3 startPos, SeaProjectileTarget target) => Launch(startPos, target.GetAimPosition(), target, VelocityToHit);

    public void MisFire(Vector3 startPos, Vector3 endPos) => Launch(startPos, endPos, null, VelocityToMiss);

    public virtual void ProcessImpact()
    {
        mFinished = true;
        SailingActivityController.Instance.DestroyProjectile(this);
    }

    public void ProcessHitObject() => SetInFlight(false);

    protected override void OnUpdate()
    {
        if (mFinished)
            return;

        // With the target's object gone there is nothing left to aim at, so the shot ends where it
        // is, without a hit.
        if (mTarget is not null && !mTarget.GetAimTransform().Exists)
        {
            ProcessImpact();
            return;
        }

        mFireTime += Time.Delta;
        // Held at 1 so that the last frame lands on the end point and not beyond it; a flight of
        // no length goes straight there, without dividing by zero.
        Transform.Position = PositionAt(mFireTime < mFireTotalTime ? mFireTime / mFireTotalTime : 1);
        if (mFireTime > mFireTotalTime)
            Arrive();
    }

    private void Launch(Vector3 start, Vector3 end, SeaProjectileTarget? target, float speed)
    {
        (mStartPos, mEndPos, mTarget, mTotalDistance) = (start, end, target, Vector3.Distance(start, end));
        (mFireTime, mFireTotalTime, mFinished) = (0, mTotalDistance / speed, false);
        Transform.Position = start;
        // Cleared after the jump to the start, so no trail is drawn from where the shot last was.
        GetComponent<ParticleSystem>()?.Clear();
        GetComponent<TrailRenderer>()?.Clear();
        SetInFlight(true);
    }

    private void SetInFlight(bool isFlying)
    {
        GetComponentsInChildren<MeshRenderer>().ForEach(mesh => mesh.Enabled = isFlying);
        GetComponent<Collider>()?.Enabled = isFlying;
        if (GetComponent<ParticleSystem>() is not { } smoke)
            return;

        smoke.EmissionEnabled = isFlying;
        if (isFlying)
            smoke.Play();
        else
            smoke.Stop();
    }

    private Vector3 PositionAt(float progress)
    {
        // A flight of 150 units gets 150 / 200 = 0.75 of ArcHeight, one of 200 or more gets the
        // whole, and one under 100 stays flat.
        var arc = mTotalDistance < MIN_DISTANCE_FOR_ARC ? 0 : MathF.Min(mTotalDistance / DISTANCE_FOR_BEST_ARC, 1) * ArcHeight;
        // The target's place is read again each frame, which is what makes the shot follow it. The
        // sine is 0 at both ends, so the arc moves neither the start nor the landing.
        return Vector3.Lerp(mStartPos, mTarget?.GetAimPosition() ?? mEndPos, progress) + Vector3.Up * (arc * MathF.Sin(progress * MathF.PI));
    }

    private void Arrive()
    {
        if (mTarget is not { OkToHit: true })
        {
            ProcessImpact();
            return;
        }

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        mTarget.HitByProjectile(this);
    }
}
