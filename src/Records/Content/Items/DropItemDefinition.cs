namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>One item of a drop list with its weights.</summary>
public sealed class DropItemDefinition
{
    [Field(1), RefersTo(IdSpace.Item)] public int id;

    /// <summary>Weights of the item, one per drop rotation: a draw uses the weight at the player's current drop rotation.</summary>
    [Field(2)] public float[]? p;
}
