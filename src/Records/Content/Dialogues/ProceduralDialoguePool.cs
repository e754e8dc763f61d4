namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>A named pool of templates.</summary>
public sealed class ProceduralDialoguePool
{
    /// <summary>Pool id, named by <c>DialogueSet.ProceduralContentPools</c>.</summary>
    [Field(1)] public string? id;

    /// <summary>All must hold for the pool to be used.</summary>
    [Field(2)] public List<DialogueCondition> Conditions = [];

    [Field(3)] public List<ProceduralDialogueTemplate> DialogueTemplates = [];
}
