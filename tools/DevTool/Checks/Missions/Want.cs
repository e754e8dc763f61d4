namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>The kinds of thing that a mission asks for and that the world hands out.</summary>
public enum WantKind
{
    Item,

    /// <summary>Any item that carries the tag.</summary>
    Tag,

    Coins,
    Pearls,
    Region,
    Island,

    /// <summary>A recipe known, by its output.</summary>
    Recipe,

    /// <summary>An item made at a station, as a crafting errand asks.</summary>
    Crafted,

    /// <summary>The captain's level, counted from 0.</summary>
    Level,

    /// <summary>A station that works the crafting set.</summary>
    Station,

    /// <summary>A teacher who sells the crafting set's recipes.</summary>
    Teacher,

    /// <summary>As many recipes of the crafting set learned as the count.</summary>
    KnownRecipes,

    /// <summary>Someone in the crew with the skill, by its <c>SkillType</c>.</summary>
    Skill,
}

/// <summary>One thing that a player can have, or be asked for.</summary>
public readonly record struct Want(WantKind Kind, int Id = 0, int Count = 0)
{
    public static readonly Want Coins = new(WantKind.Coins);
    public static readonly Want Pearls = new(WantKind.Pearls);

    public static Want Item(int id) => new(WantKind.Item, id);

    public static Want Island(int id) => new(WantKind.Island, id);

    public static Want Region(int id) => new(WantKind.Region, id);

    public static Want Skill(SkillType skill) => new(WantKind.Skill, (int)skill);
}

/// <summary>A way that the world gives things, once the player has what it needs.</summary>
public sealed record Offer(string Name, IReadOnlyList<Want> Needs, IReadOnlyList<Want> Gives)
{
    /// <summary>The coins that it costs, once.</summary>
    public int Price { get; init; }

    /// <summary>Gives again and again, as a pickup that comes back or a game played once more does.</summary>
    public bool Repeats { get; init; }

    /// <summary>Event keys that must hold, as the object that offers it appears only under them.</summary>
    public IReadOnlyList<DialogueCondition> Conditions { get; init; } = [];
}
