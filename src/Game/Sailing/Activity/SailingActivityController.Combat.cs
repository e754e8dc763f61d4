/*
 * Fires the boat's shots from a pool for each kind, gives them back when they are spent, and
 * settles what a knock does to the boat. Launch notes which pool lent a shot, and
 * DestroyProjectile uses that note to return it. A knock either wears down the shield or switches
 * collisions off for a short spell, which CountDownToCollisions ends. Once the boat is destroyed,
 * mPlayingConclusion keeps further knocks from counting.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// The boat's shots, and the knocks that it takes.
public sealed partial class SailingActivityController
{
    public const float INVULNERABLE_COUNTDOWN = 0.5f;
    public const float DEFAULT_RELOAD_TIME = 0.8f, QUICK_RELOAD_TIME = 0.4f;

    private const float ShakeAmount = 3, ShakeSeconds = 1, WreckedSeconds = 1;

    private readonly List<SeaProjectile> ProjectileList = [];
    private readonly List<SeaProjectile> PlayerProjectileList = [];
    /// <summary>A pool for each kind of shot the game fires, so that each shot flies as the kind it was fired as.</summary>
    private readonly Dictionary<ProjectileType, QVResourcePool<SceneObject>> mProjectilePools = [];

    private readonly Dictionary<SeaProjectile, QVResourcePool<SceneObject>> mProjectileOwners = [];
    private SceneObject? mCanonFireEffect;
    private SceneObject? mBoatShield;
    /// <summary>
    /// Knocks the shield can still take; 0 means that the boat is unshielded.
    /// </summary>
    private int mBoatShieldStrength;
    private float mCollisionDisableCountdown;

    public enum ProjectileType
    {
        CanonBall,
        SushiGreen,
        SushiOrange,
        SushiPink,
        SushiYellow,
    }

    public bool CollisionsEnabled { get; private set; }
    public float TimeBetweenProjectiles { get; private set; } = DEFAULT_RELOAD_TIME;

    public int NumPlayerProjectiles => PlayerProjectileList.Count;
    public bool CollisionsDamageBoat => !mPlayingConclusion && CollisionsEnabled && mBoatShieldStrength == 0;

    public static string GetTemplatePathForProjectile(ProjectileType projectileType) => projectileType switch
    {
        ProjectileType.CanonBall => "Projectiles/SimpleCannonball",
        ProjectileType.SushiGreen => "Projectiles/SushiProjectileGreen",
        ProjectileType.SushiOrange => "Projectiles/SushiProjectileOrange",
        ProjectileType.SushiPink => "Projectiles/SushiProjectilePink",
        ProjectileType.SushiYellow => "Projectiles/SushiProjectileYellow",
        _ => "",
    };

    public static void HarpoonedObjectReturned(SceneObject? returnedObject)
    {
        // Only the mesh is switched off; the object itself stays in the scene.
        if (returnedObject.Exists && returnedObject.GetComponent<MeshRenderer>() is { } mesh)
            mesh.Enabled = false;
    }

    public void PlayCannonFireEffect(Vector3 position)
    {
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        // The vibration above comes even when there is no effect to show.
        if (!mCanonFireEffect.Exists)
            return;

        mCanonFireEffect.Transform.Position = position;
        Replay(mCanonFireEffect);
    }

    /// <summary>
    /// The aim position only sets the shot's first heading; Fire is handed the target itself.
    /// </summary>
    public SeaProjectile? FireProjectileAtTarget(Vector3 startPosition, SeaProjectileTarget target, ProjectileType? projectileType = null) =>
        Launch(startPosition, target.GetAimPosition(), projectileType, shot => shot.Fire(startPosition, target));

    public SeaProjectile? MissFireProjectileAtPosition(Vector3 startPosition, Vector3 endPosition, ProjectileType? projectileType = null) =>
        Launch(startPosition, endPosition, projectileType, shot => shot.MisFire(startPosition, endPosition));

    public void DestroyProjectile(SeaProjectile projectile)
    {
        ProjectileList.Remove(projectile);
        PlayerProjectileList.Remove(projectile);
        projectile.ProcessHitObject();
        // The note is removed as it is read, so destroying the same shot twice does not return it
        // to the pool twice. The return comes last, after ProcessHitObject has finished with the
        // shot.
        if (mProjectileOwners.Remove(projectile, out var pool))
            pool.ReturnToPool(projectile.SceneObject);
    }

    public void ProcessBoatCollision(NearBoatObjectData data)
    {
        // The minigame must be told before the damage is processed, because that changes
        // CollisionsDamageBoat. With a shield of 1 the knock is reported as harmless; asked
        // afterwards, with the shield at 0 and collisions still on, the answer would be true.
        MinigameController?.ProcessNearBoatElementCollisionWithBoat(data.nearBoatElement, CollisionsDamageBoat);
        ProcessBoatDamage();
    }

    public void ProcessEnemyProjectileCollision() => ProcessBoatDamage();

    public void ProcessBoatDamage()
    {
        if (mPlayingConclusion || !CollisionsEnabled)
            return;

        // Only an unshielded knock shakes the camera and starts the half second without
        // collisions; a shielded one leaves collisions on.
        if (mBoatShieldStrength == 0)
        {
            DisableCollisionsFor(INVULNERABLE_COUNTDOWN);
            BasicCameraController.Instance.ShakeCamera(ShakeAmount, ShakeSeconds);
        }
        else if (--mBoatShieldStrength == 0 && mBoatShield.Exists)
        {
            mBoatShield.Destroy();
            mBoatShield = null;
        }
    }

    public void ProcessBoatDestroyed()
    {
        // Set before the delayed skip, so that knocks in the second before the airship comes do
        // nothing.
        mPlayingConclusion = true;
        Route.SlowDownBoatDestroyed();
        Invoke(SkipJourneyWithAirship, WreckedSeconds);
    }

    private void DisableCollisionsFor(float seconds) => (CollisionsEnabled, mCollisionDisableCountdown) = (false, seconds);

    private void CountDownToCollisions()
    {
        // Clamping at 0 makes the equality test below dependable: 0.5 seconds in steps of 0.2 runs
        // 0.3, 0.1, 0, and collisions return on the third step.
        mCollisionDisableCountdown = MathF.Max(0, mCollisionDisableCountdown - Time.Delta);
        CollisionsEnabled = mCollisionDisableCountdown == 0;
    }

    /// <summary>Without a kind, or with one that has no pool, the shot is of the kind that the game fires first.</summary>
    private SeaProjectile? Launch(Vector3 start, Vector3 aim, ProjectileType? kind, Action<SeaProjectile> fire)
    {
        var chosen = kind is { } wanted ? mProjectilePools.GetValueOrDefault(wanted) : null;
        // With no projectile pools at all there is nothing to fire, so callers must allow for a
        // null shot.
        if ((chosen ?? mProjectilePools.Values.FirstOrDefault()) is not { } pool)
            return null;

        PlayCannonFireEffect(start);
        // The height difference is dropped so that the shot starts level: an aim of (3, 5, 4) from
        // the origin gives the heading (3, 0, 4).
        var shot = pool.GetPoolObject(start, Quaternion.LookRotation((aim - start).WithY(0))).RequireComponent<SeaProjectile>();
        mProjectileOwners[shot] = pool;
        fire(shot);
        shot.Transform.SetParent(SeaSceneBuilder.Instance.Transform, keepWorldPlacement: true);
        PlayerProjectileList.Add(shot);
        return shot;
    }

    private void SinkSpentProjectiles()
    {
        // Runs backwards because DestroyProjectile removes the shot from this list.
        for (var i = ProjectileList.Count - 1; i >= 0; i--)
        {
            var shot = ProjectileList[i];
            if (shot.Transform.Position.Y >= Waves.GetSimulatedWaveHeight(shot.Transform.Position))
                continue;

            AddSplashAt(shot.Transform.Position);
            // A harpoon that is still firing is pulled back to its origin instead of going back to
            // a pool.
            if (shot.GetComponent<HarpoonBehaviour>() is { IsFiring: true } harpoon)
                harpoon.PullbackToOrigin();
            else
                DestroyProjectile(shot);
        }
    }
}
