/*
 * Runs the cannon, from a touch to a shot and its reload. FireIfReady lets through the gesture the
 * game fires on, and Fire looks for the nearest touched target, or sends the shot past them all
 * through FireForMiss. A shot is taken from the magazine only if a projectile came back.
 * UpdateShooting then refills the magazine one shot at a time. SetupShooting reads Difficulty, so
 * the course definition must be set up first.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

// The cannon's magazine, and what a touch aims it at.
public partial class BaseSailingMinigameController
{
    public const int DEFAULT_MAGAZINE_SIZE = 6;

    private const float MAX_FIRE_DISTANCE = 150, MISS_FIRE_DISTANCE = 600;
    private const float NON_RETINA_TOUCH_RADIUS = 40;

    private float mReloadTime;

    public enum eFiringMethod
    {
        TOUCH_DOWN,
        TAP,
    }

    public int NumShotsInMagazine { get; private set; }
    public float TimeSinceLastShot { get; private set; }
    public bool HasShotChangedSinceFired { get; protected set; }

    public virtual bool HasCanon => false;
    public virtual eFiringMethod FiringMethod => eFiringMethod.TAP;

    /// <summary>
    /// While a triple shot in flight can still be changed, a new one is held back, even with shots
    /// left.
    /// </summary>
    public bool ReadyToFire => NumShotsInMagazine > 0 && !CanChangeShotMidAir;
    public bool IsHomingMissile => ActiveBoost == MiniGameBoostManager.SailingBoostType.Missile;
    /// <summary>
    /// The timer counts down, so with a reload time of 0.5 a remaining 0.1 reads as 0.8.
    /// </summary>
    public float ReloadPercent => 1 - mReloadTime / Difficulty.ReloadTime;

    public bool CanChangeShotMidAir =>
        ActiveBoost == MiniGameBoostManager.SailingBoostType.TripleShot && !HasShotChangedSinceFired && Voyage.NumPlayerProjectiles > 0;

    public static float GetTouchRadiusForDevice() => NON_RETINA_TOUCH_RADIUS * DeviceSettings.Instance.RetinaScale;

    public virtual SailingActivityController.ProjectileType GetProjectileType() => SailingActivityController.ProjectileType.CanonBall;

    /// <summary>Every kind of shot that the game may fire, each of which gets a pool for the journey.</summary>
    public virtual IEnumerable<SailingActivityController.ProjectileType> GetProjectileTypes() => [GetProjectileType()];

    public void Fire(Vector2 screenPosition)
    {
        // No projectile comes back when, for instance, the boat has no model or muzzle; the
        // magazine and timer are then left untouched.
        if (FireProjectileFromScreenPos(screenPosition) is null)
            return;

        // Each shot restarts the reload, so firing with 0.1 seconds left puts the wait back to its
        // full length.
        NumShotsInMagazine--;
        (TimeSinceLastShot, mReloadTime, HasShotChangedSinceFired) = (0, Difficulty.ReloadTime, false);
    }

    protected SeaProjectile? FireForMiss(Vector2 screenPosition)
    {
        if (Boat.CustomModel is not { } boat || boat.GetProjectileMarkerForAction() is not { } muzzle)
            return null;

        var ray = CameraRig.MainCamera.ScreenPointToRay(screenPosition);
        // A miss has no target to fly to, so the touch is given a point in the world: where the
        // camera's ray leaves an upright cylinder around the boat. The shot goes from the muzzle
        // through that point and on to 600 units, beyond the cylinder's 150.
        if (!GeometryUtils.TestRayCylinderCollision(ray.Origin, ray.Direction, boat.Transform.Position, Vector3.Up, MAX_FIRE_DISTANCE, out _, out var exit))
            return null;

        var (start, wall) = (muzzle.Transform.Position, ray.Origin + ray.Direction * exit);
        var shot = Voyage.MissFireProjectileAtPosition(start, start + (wall - start).Normalized * MISS_FIRE_DISTANCE, GetProjectileType());
        boat.AimProjectileToolAtPosition(wall.WithY(0));
        return shot;
    }

    /// <summary>Whether a touch is on something of that size on the screen, however small it is.</summary>
    protected virtual bool InTouchRadius(Vector2 touch, Vector3 screenPosition, Rect screenRect = default)
    {
        // Each axis takes the larger of the touch size and the object's size, then half of it to
        // either side. At a scale of 1, an object of 100 by 20 is hit within 50 across and 20 up
        // or down; without a rectangle the reach is 20 both ways.
        var reach = Vector2.Max(new(GetTouchRadiusForDevice()), screenRect.Size) / 2;
        return MathF.Abs(touch.X - screenPosition.X) <= reach.X && MathF.Abs(touch.Y - screenPosition.Y) <= reach.Y;
    }

    protected virtual SeaProjectile? FireProjectileFromScreenPos(Vector2 touch) =>
        FireAtNearest(touch, Voyage.GetActiveSeaObjects(), static (game, touch, data, onScreen) =>
        {
            Bounds? bounds = null;
            return game.InTouchRadius(touch, onScreen, data.GetBoundsInScreenSpace(CameraRig.MainCamera, ref bounds));
        });

    protected virtual SeaProjectile? FireProjectileAtSailingTargetObjects(Vector2 touch, List<SailingTargetObject> targets) =>
        FireAtNearest(touch, targets, static (game, touch, target, onScreen) =>
        {
            // The target's face is the unit square round its aim transform, projected onto the
            // screen. The second test keeps a small or distant target within reach of a finger.
            var aim = target.GetAimTransform();
            var area = NearBoatObjectData.ScreenRect(CameraRig.MainCamera, aim.TransformPoint(new(-0.5f, 0.5f, 0)), aim.TransformPoint(new(0.5f, -0.5f, 0)));
            return area.Contains(touch) || game.InTouchRadius(touch, onScreen);
        });

    /// <summary>
    /// Fires at the nearest target in front of the camera that the touch is on, or past them all. A shot comes at every tap, so the
    /// test of a touch is given what it needs rather than capturing it.
    /// </summary>
    private SeaProjectile? FireAtNearest<T>(
        Vector2 touch, List<T> targets, Func<BaseSailingMinigameController, Vector2, T, Vector3, bool> isTouched) where T : class, SeaProjectileTarget
    {
        T? nearest = null;
        var nearestDepth = float.PositiveInfinity;
        foreach (var target in targets)
        {
            if (!target.OkToHit)
                continue;

            // The first of those equally near is kept.
            var onScreen = CameraRig.MainCamera.WorldToScreenPoint(target.GetAimPosition());
            // A depth of 0 or less is behind the camera. Depth is compared before the touch, so
            // the screen bounds are worked out just for targets that could still win.
            if (onScreen.Z > 0 && onScreen.Z < nearestDepth && isTouched(this, touch, target, onScreen))
                (nearest, nearestDepth) = (target, onScreen.Z);
        }

        if (nearest is null)
            return FireForMiss(touch);
        if (Boat.CustomModel is not { } boat || boat.GetProjectileMarkerForAction() is not { } muzzle)
            return null;

        boat.AimProjectileToolAtPosition(nearest.GetAimPosition());
        return Voyage.FireProjectileAtTarget(muzzle.Transform.Position, nearest, GetProjectileType());
    }

    private void SetupShooting() => (NumShotsInMagazine, mReloadTime) = (DEFAULT_MAGAZINE_SIZE, Difficulty.ReloadTime);

    private void FireIfReady(eFiringMethod method, Vector2 screenPosition)
    {
        // Callers pass the gesture that happened, and one that is not this game's firing method
        // does nothing.
        if (HasCanon && FiringMethod == method && ReadyToFire)
            Fire(screenPosition);
    }

    private void UpdateShooting()
    {
        TimeSinceLastShot += Time.Delta;
        // The timer is lowered inside the condition, and a full magazine skips that, so no reload
        // time is saved up. One call adds one shot at most; at 0.5 seconds each, an empty magazine
        // of 6 takes about 3 seconds to fill.
        if (NumShotsInMagazine >= DEFAULT_MAGAZINE_SIZE || (mReloadTime -= Time.Delta) > 0)
            return;

        NumShotsInMagazine++;
        mReloadTime = Difficulty.ReloadTime;
        MusicManager.PlaySoundResource("ReloadBullet");
    }
}
