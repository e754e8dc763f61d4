/*
 * Accepts a title and duration to show, and returns at once.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class ResumeScreen : SingletonUIBehaviour<ResumeScreen>
{
    public void Show(string title, bool displayTime, float duration) { }
}
