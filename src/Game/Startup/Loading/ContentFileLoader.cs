namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>The usual loader: its file ships with the game, and a newer one may be on the content server under the same name.</summary>
public abstract class ContentFileLoader<T> : QVDataLoaderSingleton<T>
    where T : ContentFileLoader<T>
{
    public override bool DownloadsData => true;

    public override string DataURL => GlobalSettingsManager.DATA_URL_PREFIX + FileForData;

    public override void LoadData()
    {
        base.LoadData();
        if (GetShippedData() is { } shipped)
            ProcessData(shipped);
    }
}
