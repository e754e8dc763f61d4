namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>The creatures of a set in one world.</summary>
public sealed class CreatureSetWorldVariation
{
    [Field(1), RefersTo(IdSpace.World)] public int world_id;

    /// <summary>The creatures that can be drawn, in draw order.</summary>
    [Field(2)] public CreatureProbabilityDefinition[]? creatures;
}
