namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>The store that the game was installed from, where it can be rated.</summary>
public interface IAppStore
{
    bool IsAvailable { get; }

    void OpenPage(string storeLink);
}
