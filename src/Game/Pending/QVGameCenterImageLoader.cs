/*
 * Offers one shared instance whose pause requests leave image loading unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class QVGameCenterImageLoader
{
    public static QVGameCenterImageLoader Instance { get; } = new();

    public void SetImageLoadingPaused(bool paused) { }
}
