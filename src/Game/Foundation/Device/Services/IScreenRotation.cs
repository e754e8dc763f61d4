namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>Turns the picture as the device is turned.</summary>
public interface IScreenRotation
{
    /// <summary>Whether the game has any say in the screen's orientation.</summary>
    bool IsAvailable { get; }

    /// <summary>Rotates automatically among the allowed orientations, each of them either way up.</summary>
    void Allow(bool portrait, bool landscape);
}
