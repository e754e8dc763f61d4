namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>The dialogues that one placed object offers.</summary>
public sealed class DialoguePropertyList
{
    [Field(1)] public List<DialogueSet>? DialogueSets;
    [Field(2)] public int uid;
}
