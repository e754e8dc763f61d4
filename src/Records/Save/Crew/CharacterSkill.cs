namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>One skill.</summary>
public sealed class CharacterSkill
{
    [Field(1), Holds<SkillType>] public int type;
    [Field(2)] public int level;

    /// <summary>Experience gathered towards the next level, never more than that level needs.</summary>
    [Field(3)] public int experience;
}
