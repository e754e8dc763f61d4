/*
 * Accepts speech lines and hide requests, and returns from both without touching the arguments.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class SpeechBubbleController : SingletonUIBehaviour<SpeechBubbleController>
{
    public void ForceHide() { }

    public void DisplayText(string line, bool animated, Action? playbackComplete, SceneObject? source, string? rawName) { }
}
