namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>A step of the start-up queue that loads one manager's data.</summary>
public interface IQVDataLoader
{
    /// <summary>The name of the file's entry in the security data; empty when it has none.</summary>
    string Char1KeyName { get; }

    bool DownloadsData { get; }

    void LoadData(Action success, Action<string> error);

    /// <summary>Loads the shipped data at once.</summary>
    void LoadData();
}
