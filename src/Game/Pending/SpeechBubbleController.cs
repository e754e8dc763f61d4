namespace Quillhaven.Kelpmoor.Game.UI;

public partial class SpeechBubbleController : SingletonUIBehaviour<SpeechBubbleController>
{

    public void ForceHide() { }
}
