namespace Quillhaven.Kelpmoor.Game.GameData.Creatures;

/// <summary>A monster of island combat. The time limits are the seconds the player has to strike or to parry.</summary>
public sealed record MonsterDefinition
{
    public int id { get; init; }

    public int level { get; init; }

    /// <summary>A translation key.</summary>
    public string title { get; init; } = "";

    public int hit_points { get; init; }

    /// <summary>The character race of its body.</summary>
    public int race { get; init; }

    /// <summary>An item type; 0 for none.</summary>
    public int drop_item { get; init; }

    public int drop_key_item { get; init; }

    /// <summary>Its weight in the random pick.</summary>
    public float probability { get; init; }

    public float critical_attack_time_limit { get; init; }

    public float normal_attack_time_limit { get; init; }

    public float critical_defend_time_limit { get; init; }

    public float normal_defend_time_limit { get; init; }

    public int critical_attack_points { get; init; }

    public int normal_attack_points { get; init; }

    public int critical_defend_points { get; init; }

    public int normal_defend_points { get; init; }
}
