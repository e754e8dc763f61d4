/*
 * Invokes complete, unless null, before Setup returns.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class AnnouncementsScreen : AbstractScreen<AnnouncementsScreen>
{
    public void Setup(Action? complete, bool outsideScreenFlow) => complete?.Invoke();
}
