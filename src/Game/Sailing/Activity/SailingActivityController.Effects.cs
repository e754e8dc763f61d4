using Kind = Quillhaven.Kelpmoor.Game.Sailing.Activity.SeaObjectDefinition.SeaObjectType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// Splashes and bursts, from pools that last for one journey.
public sealed partial class SailingActivityController
{
    private const int PoolSize = 10;
    private const float SplashLift = 0.225f, SplashScale = 2, SplashSeconds = 0.5f;
    private const float EffectSeconds = 3;

    private static readonly Vector3 ParkingPlace = new(0, -200, 0);

    private readonly Dictionary<string, QVResourcePool<SceneObject>> mEffectPools = [];
    private readonly Dictionary<string, QVResourcePool<SceneObject>> mBriefPools = [];

    /// <summary>Room for every copy that the pools of a journey lend, so that noting one allocates nothing.</summary>
    private const int BorrowedRoom = 128;

    /// <summary>Pooled objects that are out on the map, which a disposed pool would never take back.</summary>
    private readonly HashSet<SceneObject> mBorrowed = new(BorrowedRoom);

    private QVResourcePool<SceneObject>? mSplashPool;

    /// <summary>Splashes asked for later, under what will then be breaking the surface; room for more than a course asks at once.</summary>
    private readonly List<(Transform Splashing, double Due)> mDelayedSplashes = new(capacity: 32);

    public void AddSplashAt(Vector3 splashPosition)
    {
        if (mSplashPool is null)
            return;

        var splash = Borrow(mSplashPool, splashPosition + Vector3.Up * SplashLift, SplashSeconds);
        splash.Transform.LocalScale = new(SplashScale);
        splash.Transform.SetParent(Transform, keepWorldPlacement: true);
        splash.RequireComponent<WaterSplashEffect>().Play(WaterSplashEffect.eSplashAnimType.CHEAPER_MOVE);
    }

    public void AddSplashForTransformAfterDelay(Transform splashing, float delay) => mDelayedSplashes.Add((splashing, Time.PreciseElapsed + delay));

    public void AddSplashUnder(Transform splashing)
    {
        if (splashing.Exists)
            AddSplashAt(Waves.SurfaceUnder(splashing.Position));
    }

    public void EnsureEffectParticleExists(string resourcePath)
    {
        if (resourcePath.Length > 0 && !mEffectPools.ContainsKey(resourcePath))
            mEffectPools[resourcePath] = new(resourcePath, PoolSize, deactivateObjects: false, ParkingPlace);
    }

    public QVResourcePool<SceneObject>? GetParticleEffectPool(string resourcePath) => mEffectPools.GetValueOrDefault(resourcePath);

    public SceneObject? GetParticleEffect(string resourcePath, Vector3 position, Quaternion rotation) =>
        GetParticleEffectPool(resourcePath)?.GetPoolObject(position, rotation);

    /// <summary>Plays an effect on the map, if it has a pool.</summary>
    public void PlayPooledEffect(string resourcePath, Vector3 position)
    {
        if (GetParticleEffectPool(resourcePath) is not { } pool)
            return;

        var effect = Borrow(pool, position, EffectSeconds);
        effect.Transform.SetParent(Transform, keepWorldPlacement: true);
        effect.Transform.LocalScale = Vector3.One;
        Replay(effect);
    }

    /// <summary>Puts a copy of a template on the map, in map units, for a while.</summary>
    /// <summary>Shows a copy of the template for a time; the copies come from a pool, made before play where the course asks for them.</summary>
    public void SpawnBriefly(string path, Vector3 position, Quaternion rotation, float seconds)
    {
        var made = Borrow(BriefPool(path), position, seconds);
        made.Transform.SetParent(Transform, keepWorldPlacement: true);
        (made.Transform.Position, made.Transform.Rotation, made.Transform.LocalScale) = (position, rotation, Vector3.One);
    }

    /// <summary>Makes the pools of what the course's objects show as they are wrecked or collected, before the game starts.</summary>
    private void PrepareBriefEffects()
    {
        foreach (var data in ActiveSeaObjects)
        {
            if (data.nearBoatElement is { DestructionPrefab.Length: > 0 } element)
                BriefPool(element.DestructionPrefab);
            if (data.ObjectDefinition.ObjectType == Kind.PickupCoin)
                BriefPool(CoinCollectedEffect);
        }
    }

    private QVResourcePool<SceneObject> BriefPool(string path)
    {
        if (!mBriefPools.TryGetValue(path, out var pool))
            mBriefPools[path] = pool = new(path, PoolSize, deactivateObjects: true, ParkingPlace);
        return pool;
    }

    private static void Replay(SceneObject effect)
    {
        if (effect.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Stop();
            particles.Play();
        }

        effect.GetComponent<AudioSource>()?.Play();
    }

    private void SplashWhenDue()
    {
        var kept = 0;
        for (var i = 0; i < mDelayedSplashes.Count; i++)
        {
            if (mDelayedSplashes[i].Due > Time.PreciseElapsed)
                mDelayedSplashes[kept++] = mDelayedSplashes[i];
            else
                AddSplashUnder(mDelayedSplashes[i].Splashing);
        }

        mDelayedSplashes.RemoveRange(kept, mDelayedSplashes.Count - kept);
    }

    private SceneObject Borrow(QVResourcePool<SceneObject> pool, Vector3 position, float seconds)
    {
        var borrowed = pool.GetPoolObject(position, Quaternion.Identity);
        mBorrowed.Add(borrowed);
        pool.ReturnToPool(borrowed, seconds);
        return borrowed;
    }

    private void CreatePools(IEnumerable<ProjectileType> projectileTypes)
    {
        mCanonFireEffect = Resources.Load<SceneObject>("Effects/SimpleCannonFire").Instantiate();
        foreach (var kind in projectileTypes)
            mProjectilePools.TryAdd(kind, new(GetTemplatePathForProjectile(kind), PoolSize, deactivateObjects: false, ParkingPlace));
        mSplashPool = new("Effects/water_splash", PoolSize);
        Tween.Reserve<WaterSplashEffect, float>(PoolSize);
        mSplashPool.ReadyEach(static splash => splash.RequireComponent<WaterSplashEffect>().ReadySinking());
    }

    private void CleanupPools()
    {
        foreach (var leftover in mBorrowed.Append(mCanonFireEffect))
        {
            if (leftover.Exists)
                leftover.Destroy();
        }

        foreach (var pool in mEffectPools.Values.Concat(mBriefPools.Values).Concat(mProjectilePools.Values).Append(mSplashPool))
            pool?.Dispose();
        mBriefPools.Clear();
        mBorrowed.Clear();
        mDelayedSplashes.Clear();
        mEffectPools.Clear();
        mProjectilePools.Clear();
        mProjectileOwners.Clear();
        (mCanonFireEffect, mSplashPool) = (null, null);
    }
}
