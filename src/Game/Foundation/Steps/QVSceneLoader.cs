/*
 * Hands the load to a helper component on an object of its own and passes the helper's success on
 * as progress, then success. It counts as one unit of work, finished when SceneLoaded runs.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Steps;

/// <summary>A queue step that loads a scene. A synchronous load always replaces the loaded scenes, whatever <c>additive</c> says.</summary>
public sealed class QVSceneLoader(string sceneName, bool additive, bool loadAsync) : IQVQueueItem
{
    private Action? mSuccessDelegate;
    private Action? mProgressDelegate;
    private QVSceneLoaderHelper? mQVSceneLoaderHelper;

    /// <summary>
    /// Reads 0 until Start has made the helper, then the helper's own figure, which is either 0 or
    /// 1.
    /// </summary>
    public float PercentComplete => mQVSceneLoaderHelper is null ? 0 : mQVSceneLoaderHelper.GetLoadingProgress();

    public int Size => 1;

    public int TotalSize => 1;

    public int Completed => 0;

    public void Start(Action? successDelegate, Action<string>? errorDelegate, Action? progressDelegate)
    {
        mSuccessDelegate = successDelegate;
        mProgressDelegate = progressDelegate;
        mQVSceneLoaderHelper = SceneObject.Create("SceneLoadHelper").AddComponent<QVSceneLoaderHelper>();
        mQVSceneLoaderHelper.LoadLevelWithParams(sceneName, additive, loadAsync, SceneLoaded, errorDelegate);
    }

    /// <summary>
    /// The helper carries on loading; SceneLoaded then finds both delegates null.
    /// </summary>
    public void Cancel() => mSuccessDelegate = mProgressDelegate = null;

    private void SceneLoaded()
    {
        mProgressDelegate?.Invoke();
        mSuccessDelegate?.Invoke();
    }
}
