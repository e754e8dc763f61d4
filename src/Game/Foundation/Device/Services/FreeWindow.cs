namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>A window is portrait or landscape as the player sizes it.</summary>
internal sealed class FreeWindow : IScreenRotation
{
    public bool IsAvailable => false;

    public void Allow(bool portrait, bool landscape)
    {
    }
}
