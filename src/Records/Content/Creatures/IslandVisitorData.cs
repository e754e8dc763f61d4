namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>One visitor.</summary>
public sealed class IslandVisitorData
{
    [Field(1), Defines(IdSpace.Visitor)] public int id;

    /// <summary>The visitor's name, also its crew name when hired; visitors are also looked up by it.</summary>
    [Field(2), TextKey("characters/")] public string? name;

    [Field(3), Holds("GameData.Visitors.IslandVisitorManager+VisitorType")] public int VisitorType;

    /// <summary>
    /// The visitor's dialogue; for a hirable visitor the first intro line of the first manual dialogue of the first set is the hire
    /// question.
    /// </summary>
    [Field(4)] public List<DialogueSet>? DialogueSets;

    /// <summary>All must hold for the visitor to be chosen.</summary>
    [Field(5)] public List<DialogueCondition>? DialogueConditions;

    [Field(6)] public CharacterDefinition? AvatarDefinition;

    [Field(7), Holds("GameData.Visitors.IslandVisitorManager+MapPosition")] public int MapPosition;

    /// <summary>The skill types (<c>SkillType</c> values) the visitor brings as crew, each at level 0.</summary>
    [Field(8), Holds<SkillType>] public List<int>? Skills;

    /// <summary>Price of hiring the visitor.</summary>
    [Field(9)] public int HireCost;

    /// <summary>Currency of <c>HireCost</c>: 0 coins, any other value pearls.</summary>
    [Field(10), Holds<eCurrencyType>] public int HireCurrency;

    /// <summary>Experience level needed to hire the visitor, counted from 0 (the hire screen shows it plus 1).</summary>
    [Field(11)] public int RequiredLevel;
}
