namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>The desktop game comes from no store.</summary>
internal sealed class NoAppStore : IAppStore
{
    public bool IsAvailable => false;

    public void OpenPage(string storeLink) => Debug.LogWarning($"There is no store to open {storeLink}");
}
