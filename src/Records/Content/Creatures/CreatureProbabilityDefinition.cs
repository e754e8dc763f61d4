namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>One creature of a set's list with its weights.</summary>
public sealed class CreatureProbabilityDefinition
{
    [Field(1), RefersTo(IdSpace.Creature)] public int id;

    /// <summary>
    /// Weights of the creature, one per drop rotation: a draw uses the weight at the player's current drop rotation; a creature without
    /// weights is never drawn.
    /// </summary>
    [Field(2)] public float[]? p;
}
