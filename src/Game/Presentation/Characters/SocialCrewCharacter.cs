using Behaviour = Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain.BehaviourType;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>
/// Stands for a crew member on a friend's island, where it can only be looked at: the friend's captain, who strolls about the
/// island as its owner. The party walks up to it, and that is all.
/// </summary>
public sealed class SocialCrewCharacter : GridSceneInteractionObject
{
    /// <summary>The member's place in the friend's crew list.</summary>
    public int characterIndex { get; set; }

    public CharacterData? Member =>
        SaveDataManager.Instance.GetCachedSocialUserGameStateData()?.CrewData?.ElementAtOrDefault(characterIndex);

    private const float LookSeconds = 0.1f;

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter) =>
        StartRoutine(ReturnAfterDelay(LookSeconds));

    protected override void OnStarted()
    {
        if (GetComponent<CharacterBuilder>() is { } builder && Member is { } member)
        {
            builder.ActiveCharacterData = member;
            builder.BuildCharacter();
        }

        GetComponent<BehaviourBrain>()?.SetSimpleBehaviourList(Behaviour.LongWandering);
        base.OnStarted();
    }
}
