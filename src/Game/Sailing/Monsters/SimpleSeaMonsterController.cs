/*
 * Plays a firing animation about once a second while FiringEnabled holds, and takes hits one point
 * at a time. Firing ends for good when the boat comes close along the path or the last hit point
 * goes. The animations run as routines beside the update loop, each pulsing an animator flag.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Sailing.Monsters;

/// <summary>A creature among a course's objects that plays a firing animation every so often, flinches when hit and dies of its wounds.</summary>
public sealed class SimpleSeaMonsterController : Component
{
    /// <summary>Below this distance along the path from the boat it stops firing for good.</summary>
    public const float CeaseFireDistance = 3;

    private const float FireCountdownSeconds = 1, FlagSeconds = 0.1f, FireRecoverySeconds = 0.4f, DeathSeconds = 3;

    public MonsterType ActiveMonsterType;
    public int MaxHitPoints = 2;
    public float FireInterval = 5;

    private static readonly AnimatorId HitParamId = "Hit", FireParamId = "Fire", DieParamId = "Die";

    private Animator? avatar;

    public enum MonsterType
    {
        InSeaStatic,
        OnRockStatic,
        Charging,
    }

    public int HitPoints { get; private set; }
    public float FireCountdown { get; private set; }
    public bool FiringEnabled { get; private set; } = true;
    public float SplineDistanceFromPlayer { get; private set; } = 10;

    public void SetPathDistanceFromBoat(float distance)
    {
        if (!FiringEnabled)
            return;

        // Stored before the check, so the distance that ends the firing is kept: after 2.9 it
        // stays 2.9, as later calls return early.
        SplineDistanceFromPlayer = distance;
        if (distance < CeaseFireDistance)
            FiringEnabled = false;
    }

    public void ResetFireCountdown() => FireCountdown = FireCountdownSeconds;

    /// <summary>Firing is only shown: the creature's shots never leave it.</summary>
    public void FireProjectileAtPlayer()
    {
    }

    public void ProcessProjectileCollision(float strength, Vector3 position, SeaProjectile? projectile)
    {
        // Zero marks a creature already dying, so further shots don't start Die again. Strength
        // plays no part: with 2 points, the first hit makes it flinch and the second kills.
        if (HitPoints == 0)
            return;

        if (--HitPoints > 0)
        {
            StartRoutine(Flag(HitParamId));
            return;
        }

        FiringEnabled = false;
        StartRoutine(Die());
    }

    protected override void OnCreated()
    {
        avatar = GetComponentInChildren<Animator>();
        HitPoints = MaxHitPoints;
        ResetFireCountdown();
    }

    protected override void OnUpdate()
    {
        if (!FiringEnabled)
            return;

        FireCountdown -= Time.Delta;
        if (FireCountdown > 0)
            return;

        StartRoutine(Fire());
        ResetFireCountdown();
    }

    private IEnumerator Flag(AnimatorId parameter)
    {
        avatar?.SetBool(parameter, true);
        yield return Wait.Seconds(FlagSeconds);
        avatar?.SetBool(parameter, false);
    }

    /// <summary>
    /// Takes about 0.1 + 0.4 + 0.1 = 0.6 seconds, less than the one-second countdown restarted
    /// beside it, so one firing ends before the next begins.
    /// </summary>
    private IEnumerator Fire()
    {
        yield return Flag(FireParamId);
        yield return Wait.Seconds(FireRecoverySeconds);
        FireProjectileAtPlayer();
        yield return Wait.Seconds(FlagSeconds);
    }

    /// <summary>
    /// The object is switched off, not destroyed, about 3.1 seconds after the last hit.
    /// </summary>
    private IEnumerator Die()
    {
        yield return Flag(DieParamId);
        yield return Wait.Seconds(DeathSeconds);
        SceneObject.SetActive(false);
    }
}
