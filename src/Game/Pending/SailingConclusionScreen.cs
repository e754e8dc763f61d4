/*
 * Accepts a request to hide the conclusion screen, instant or not.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class SailingConclusionScreen : SingletonUIBehaviour<SailingConclusionScreen>
{
    public void Hide(bool instant) { }
}
