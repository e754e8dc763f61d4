using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Foundation.Steps;

/// <summary>Waits for a <see cref="QVSceneLoader"/>'s scene, from an object that outlives the load.</summary>
public sealed class QVSceneLoaderHelper : Component
{
    private SceneLoad? mLevelLoader;

    public float GetLoadingProgress() => mLevelLoader is { IsDone: false } ? 0 : 1;

    public void LoadLevelWithParams(string levelName, bool additive, bool loadAsync, Action loadSuccess, Action<string>? loadError)
    {
        SceneObject.SurviveSceneLoads();
        if (loadAsync)
        {
            mLevelLoader = additive ? SceneManager.LoadAdded(levelName) : SceneManager.Load(levelName);
            StartRoutine(AwaitLoad(mLevelLoader, loadSuccess, loadError));
            return;
        }

        // Success is reported before the scene arrives, so one that turns out to be broken reports its error afterwards.
        StartRoutine(AwaitLoad(SceneManager.Load(levelName), loadSuccess: null, loadError));
        if (SceneManager.RegisteredScenes.Contains(levelName, StringComparer.OrdinalIgnoreCase))
            loadSuccess();
    }

    private IEnumerator AwaitLoad(SceneLoad load, Action? loadSuccess, Action<string>? loadError)
    {
        yield return load;

        SceneObject.Destroy();
        if (load.Error is { } error)
            loadError?.Invoke(error);
        else
            loadSuccess?.Invoke();
    }
}
