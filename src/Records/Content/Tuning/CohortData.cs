namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>A group of users, chosen by user id, whose settings differ.</summary>
public sealed class CohortData
{
    [Field(1)] public string? cohort_name;

    /// <summary>Pairs of inclusive bounds of user ids, low then high, one pair after the other.</summary>
    [Field(2)] public long[]? user_id_range;

    /// <summary>Numeric settings that replace those of the global settings for this cohort.</summary>
    [Field(3)] public Dictionary<string, float>? override_parameters;

    /// <summary>Text settings that replace those of the global settings for this cohort.</summary>
    [Field(4)] public Dictionary<string, string>? override_string_parameters;
}
