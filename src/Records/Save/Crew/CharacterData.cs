namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>One party member.</summary>
public sealed class CharacterData
{
    /// <summary>Member id, unique within the save (issued from the save's <c>MaxCrewId</c>).</summary>
    [Field(1)] public int id;

    /// <summary>Name shown for the character.</summary>
    [Field(2)] public string? name;

    /// <summary>The character's skills; a lookup by skill type takes the first entry of that type.</summary>
    [Field(3)] public List<CharacterSkill> skills = [];

    /// <summary>Appearance; pets are told apart by their race.</summary>
    [Field(4)] public CharacterDefinition? avatar_definition;

    [Field(5), RefersTo(IdSpace.Island)] public int island;

    /// <summary>Uid of the island object the character came from; for an island visitor the visitor's id plus 1000000.</summary>
    [Field(6)] public int uid;

    [Field(7)] public bool captain;
    [Field(8)] public float hitpoints;
    [Field(9)] public int max_hitpoints;

    /// <summary>A temporary party member; the party has room for one.</summary>
    [Field(10)] public bool temporary;

    /// <summary>Unused.</summary>
    [Field(11)] public bool retired;

    /// <summary>Unused.</summary>
    [Field(12)] public int expire_timestamp;

    [Field(13), Holds<CharacterStatus>] public int status;

    /// <summary>Uid of the house on the home island given to the character.</summary>
    [Field(14)] public int home_uid;
}
