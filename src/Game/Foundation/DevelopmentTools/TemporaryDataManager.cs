namespace Quillhaven.Kelpmoor.Game.Foundation.DevelopmentTools;

/// <summary>Loads the island object and decoration definitions without the start-up sequence, until it is disposed.</summary>
public sealed class TemporaryDataManager : IDisposable
{
    private readonly SceneObject mTemporaryData = Resources.Load<SceneObject>("__GlobalDataManagers").Instantiate();

    public TemporaryDataManager()
    {
        Find<IslandObjectDataManager>().LoadData();
        Find<DecorationDataManager>().LoadData();
    }

    public void Dispose()
    {
        if (mTemporaryData.Exists)
            mTemporaryData.DestroyImmediate();
    }

    private T Find<T>() where T : Component =>
        mTemporaryData.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"The data managers lack a {typeof(T).Name}.");
}
