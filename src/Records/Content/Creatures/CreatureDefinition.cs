namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>One creature.</summary>
public sealed class CreatureDefinition
{
    [Field(1), Defines(IdSpace.Creature)] public int id;

    /// <summary>Translation key of the creature's name.</summary>
    [Field(2), TextKey] public string? title;

    /// <summary>Resource name of the creature's model.</summary>
    [Field(3)] public string? template_path;

    [Field(4), RefersTo(IdSpace.Item)] public int item;
    [Field(5)] public int level;

    /// <summary>Conditions that must all hold for the creature to be drawn; none means always.</summary>
    [Field(6)] public List<DialogueCondition>? conditions;

    /// <summary>Weight of the creature in draws from a list of creature ids; the fishing screen also shows it.</summary>
    [Field(7)] public float rarity;
}
