/*
 * Reports the interaction complete immediately, so the intro holds up nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class TutorialStartPosition : GridSceneInteractionObject
{
    public void PlayIntroAnimation() => GridSceneInteractionController.Instance.ObjectInteractionCompleted();
}
