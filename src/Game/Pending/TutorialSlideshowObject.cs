/*
 * Holds the character name for a slideshow, empty until set.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class TutorialSlideshowObject : GridSceneInteractionObject
{
    public string mCharacterName = "";
}
