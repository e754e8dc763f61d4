namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>A template from which a procedural mission is generated.</summary>
public sealed class ProceduralDialogueTemplate
{
    /// <summary>The dialogue to copy; its own conditions gate the template.</summary>
    [Field(1)] public DialogueData? DialogueDataTemplate;

    /// <summary>Weight of the template among the usable options.</summary>
    [Field(2)] public float Probability;

    /// <summary>Unused.</summary>
    [Field(3)] public List<int>? ReplacementRequirementOptions;
}
