using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Foundation.Pools;

/// <summary>Sits on a pool's parent object and runs its delayed returns.</summary>
public sealed class QVResourcePoolBehaviour : Component
{
    public void ReturnToPool<T>(Action<T> returnDelegate, T objectToReturn, float seconds) =>
        StartRoutine(ReturnToPoolInSeconds(returnDelegate, objectToReturn, seconds));

    private static IEnumerator ReturnToPoolInSeconds<T>(Action<T> returnDelegate, T objectToReturn, float seconds)
    {
        yield return Wait.Seconds(seconds);
        returnDelegate(objectToReturn);
    }
}
