/*
 * Shares one instance that accepts photos, sends nothing and reports no grace period.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class SharingManager
{
    public static SharingManager Instance { get; } = new();

    public bool ActiveWithinResetGracePeriod => false;

    public void SharePhoto(string path, string message) { }
}
