namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>One entry of a character's dialogue: a mission, or a line that raises a key or gives something.</summary>
public sealed class MissionStep
{
    public required string Name { get; init; }

    /// <summary>The character's name, as its texts and a "speak to" mission know it.</summary>
    public string Speaker { get; init; } = "";

    public required DialogueData Dialogue { get; init; }

    /// <summary>The island that the speaker stands on.</summary>
    public required int Island { get; init; }

    /// <summary>Those of the speaker, its set and the entry itself.</summary>
    public required IReadOnlyList<DialogueCondition> Conditions { get; init; }

    /// <summary>Of a sequence, played once through, rather than a pool drawn from.</summary>
    public bool IsInSequence { get; init; }

    /// <summary>Of the story: a sequence that is no side quest.</summary>
    public bool IsStory { get; init; }

    /// <summary>The entry before it in its sequence, which must be done first.</summary>
    public MissionStep? After { get; init; }

    /// <summary>Drawn from a pool, again and again, once procedural missions have begun.</summary>
    public bool IsProcedural { get; init; }

    public DialogueRequirementType Requirement => (DialogueRequirementType)Dialogue.DialogueRequirement;

    public DialogueResultType Result => (DialogueResultType)Dialogue.DialogueResult;

    public int Arg(int index) => Dialogue.DialogueRequirementData is { } data && index < data.Count ? data[index] : 0;

    public int ResultArg(int index) => Dialogue.DialogueResultData is { } data && index < data.Count ? data[index] : 0;

    /// <summary>An island argument, with "this island" read as the speaker's.</summary>
    public int IslandArg(int index) => Arg(index) == DialogueManager.SameIslandTarget ? Island : Arg(index);
}
