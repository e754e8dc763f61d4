namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>An island object that a dialogue comes from or points at.</summary>
public sealed class DialogueTarget
{
    [Field(1), RefersTo(IdSpace.Island)] public int IslandId;

    /// <summary>The target's part of the mission is done.</summary>
    [Field(2)] public bool completed;

    /// <summary>The object's uid in that island's map.</summary>
    [Field(3)] public int uid;
}
