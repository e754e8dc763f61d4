namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Stands for a crew member on a friend's island, where it can only be looked at.</summary>
public sealed class SocialCrewCharacter : GridSceneInteractionObject
{
    public int characterIndex { get; set; }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;
}
