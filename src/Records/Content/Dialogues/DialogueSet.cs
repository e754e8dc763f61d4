namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>A set of dialogues attached to an island object or visitor.</summary>
public sealed class DialogueSet
{
    /// <summary>How a set yields its next dialogue.</summary>
    public enum DialogueSetType
    {
        /// <summary>A manual dialogue or a procedural template, drawn by weight.</summary>
        RandomPool = 0,

        /// <summary>The manual dialogues in order; the position is saved for each object.</summary>
        ConsumableSequence = 1,
    }

    /// <summary>All must hold for the set to be chosen.</summary>
    [Field(1)] public List<DialogueCondition> Conditions = [];

    /// <summary>Dialogues written out by hand.</summary>
    [Field(2)] public List<DialogueData> ManualDialogue = [];

    /// <summary>Ids of procedural dialogue pools (<c>ProceduralDialoguePool.id</c>) from which dialogues may be generated.</summary>
    [Field(3)] public List<string> ProceduralContentPools = [];

    /// <summary>How the set yields its next dialogue.</summary>
    [Field(4)] public DialogueSetType SetType;

    /// <summary>In a ConsumableSequence, 1 or more makes each dialogue a side quest, 0 a story quest.</summary>
    [Field(5)] public int Priority;
}
