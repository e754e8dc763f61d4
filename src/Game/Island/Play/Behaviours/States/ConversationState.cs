namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Holds still, and leaves the acting to the conversation.</summary>
public sealed class ConversationState : BehaviourState;
