namespace Quillhaven.Kelpmoor.Game.Foundation.Pools;

/// <summary>Reusable instances of one template. Scene objects are parked and placed by the pool; components are left as they are.</summary>
public sealed class QVResourcePool<T> : IDisposable, IDelayedReturns where T : SceneElement
{
    private readonly QVResourcePoolBehaviour mResourcePoolBehaviour;
    private readonly bool mDeactivateObjects;
    private readonly Vector3 mDefaultPosition;
    private readonly string mResourcePath;
    private readonly List<T> mPoolObjects = [];
    private readonly List<(T Instance, double Due)> mDelayedReturns = [];
    private T? mObjectToInstantiate;

    public QVResourcePool(string resourcePath, int defaultPoolSize, bool deactivateObjects = true, Vector3 defaultLocation = default)
    {
        mResourcePath = resourcePath;
        mDeactivateObjects = deactivateObjects;
        mDefaultPosition = defaultLocation;
        mResourcePoolBehaviour = SceneObject.Create(PoolName).AddComponent<QVResourcePoolBehaviour>();
        mResourcePoolBehaviour.Pool = this;
        mObjectToInstantiate = Resources.Find<T>(resourcePath);
        if (mObjectToInstantiate is null)
            return;

        // All are made before any is parked: what a copy takes from a shared store as it is enabled, such as a particle buffer, is
        // then made once for each copy and given back as it parks, ready for when they all play together.
        mDelayedReturns.Capacity = defaultPoolSize;
        var made = new T[defaultPoolSize];
        for (var i = 0; i < made.Length; i++)
            made[i] = Made(mObjectToInstantiate);
        foreach (var instance in made)
            Park(instance);

        // The pool's code is compiled as each method is first called, since it is generic over the engine's types, which the build
        // cannot compile ahead for it: returns of nothing and of a free instance, and a delayed return of one that never falls due,
        // now ready the paths of the first delayed return in play, which reads and keeps the list's entries.
        ReturnToPool(null);
        if (made is [var first, ..])
        {
            ReturnToPool(first);
            mDelayedReturns.Add((first, double.PositiveInfinity));
        }

        ReturnDue(double.NegativeInfinity);
        mDelayedReturns.Clear();
    }

    public string PoolName => $"QVResourcePool__{mResourcePath}";

    /// <summary>False once the scene that held the pool has gone, and with it the instances it kept.</summary>
    public bool IsOpen => mResourcePoolBehaviour.Exists;

    /// <summary>Readies each free instance, as for a first use that should cost nothing.</summary>
    public void ReadyEach(Action<T> ready) => mPoolObjects.ForEach(ready);

    /// <summary>Makes one more free instance.</summary>
    public T InstantiateObject()
    {
        var instance = Made(mObjectToInstantiate ?? throw new InvalidOperationException($"The pool has no template at \"{mResourcePath}\"."));
        Park(instance);
        return instance;
    }

    private T Made(T template)
    {
        var instance = template.Instantiate();
        if (instance is SceneObject sceneObject)
            sceneObject.Transform.Position = mDefaultPosition;
        return instance;
    }

    /// <summary>Takes the instance that has been free longest, or a new one when none is free.</summary>
    public T GetPoolObject()
    {
        if (mPoolObjects.Count == 0)
        {
            Debug.Log($"Not enough objects in pool - increasing {mResourcePath}");
            InstantiateObject();
        }

        var instance = mPoolObjects[0];
        mPoolObjects.RemoveAt(0);
        return instance;
    }

    public T GetPoolObject(Vector3 position, Quaternion rotation)
    {
        var instance = GetPoolObject();
        if (instance is not SceneObject sceneObject)
            return instance;

        sceneObject.Transform.SetParent(null);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.Rotation = rotation;
        if (mDeactivateObjects)
            sceneObject.SetActive(true);
        return instance;
    }

    public void ReturnToPool(T? objectToPool)
    {
        if (objectToPool.Exists && !mPoolObjects.Contains(objectToPool))
            Park(objectToPool);
    }

    public void ReturnToPool(T objectToPool, float time)
    {
        if (!mResourcePoolBehaviour.Exists)
            return;

        mDelayedReturns.Add((objectToPool, Time.PreciseElapsed + time));
        mResourcePoolBehaviour.Expect();
    }

    /// <summary>Takes back what was lent for a time that has now passed, in the order it was lent.</summary>
    public bool ReturnDue(double now)
    {
        var kept = 0;
        for (var i = 0; i < mDelayedReturns.Count; i++)
        {
            var (instance, due) = mDelayedReturns[i];
            if (due > now)
                mDelayedReturns[kept++] = mDelayedReturns[i];
            else
                ReturnToPool(instance);
        }

        mDelayedReturns.RemoveRange(kept, mDelayedReturns.Count - kept);
        return kept > 0;
    }

    /// <summary>Destroys the free instances. Those handed out stay with whoever took them.</summary>
    public void Dispose()
    {
        mObjectToInstantiate = null;
        if (mResourcePoolBehaviour.Exists)
            mResourcePoolBehaviour.SceneObject.Destroy();

        foreach (var instance in mPoolObjects.Where(instance => instance.Exists))
            instance.Transform.SceneObject.Destroy();
        mPoolObjects.Clear();
        mDelayedReturns.Clear();
    }

    /// <remarks>
    /// An instance is switched off before it is moved under the pool, as it is placed before it is switched on again: moved while on, each
    /// of its components would hear of its new parent and its renderers of their new place, for an object about to be switched off.
    /// </remarks>
    private void Park(T instance)
    {
        mPoolObjects.Add(instance);
        if (instance is not SceneObject sceneObject)
            return;

        if (mDeactivateObjects)
            sceneObject.SetActive(false);
        sceneObject.Transform.SetParent(mResourcePoolBehaviour.Exists ? mResourcePoolBehaviour.Transform : null);
        if (mDeactivateObjects)
            sceneObject.Transform.Position = mDefaultPosition;
    }
}
