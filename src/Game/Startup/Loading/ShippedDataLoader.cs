namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>The base of a manager whose definitions have no entry in the security data, and that runs its own start-up step.</summary>
public abstract class ShippedDataLoader<T> : SingletonComponent<T>, IQVDataLoader
    where T : ShippedDataLoader<T>
{
    public string Char1KeyName => "";

    public bool DownloadsData => false;

    public abstract void LoadData(Action success, Action<string> error);

    public abstract void LoadData();
}
