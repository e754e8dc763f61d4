namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>Every creature, and the sets from which one is drawn.</summary>
public sealed class CreatureData
{
    [Field(1)] public CreatureSet[]? creature_sets;
    [Field(2)] public CreatureDefinition[]? creature_definitions;
}
