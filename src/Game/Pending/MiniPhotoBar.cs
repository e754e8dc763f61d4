/*
 * Photo bar that callers reach through one shared instance.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class MiniPhotoBar : BaseMiniBar
{
    public static MiniPhotoBar Instance { get; } = new();
}
