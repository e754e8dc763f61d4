namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>The pools from which procedural missions are generated.</summary>
public sealed class AllDialogueData
{
    /// <summary>Every procedural dialogue pool; the dialogue manager looks a pool up by its id.</summary>
    [Field(1)] public List<ProceduralDialoguePool> DialoguePools = [];
}
