namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>The collection count of one creature.</summary>
public sealed class CollectionCount
{
    [Field(1), RefersTo(IdSpace.Creature)] public int id;

    /// <summary>How often the creature was collected.</summary>
    [Field(2)] public int count;
}
