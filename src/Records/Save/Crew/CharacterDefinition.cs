namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>A character's appearance.</summary>
public sealed class CharacterDefinition
{
    /// <summary>The first race that is a pet's; every race below it is a person's.</summary>
    public const int FirstPetRace = 100;

    /// <summary>Race, the key of the race's accessory set in the accessory content.</summary>
    [Field(1), RefersTo(IdSpace.Race)] public int race;

    [Field(2)] public int age;
    [Field(3)] public int sex;
    [Field(4)] public int colour;

    /// <summary>One entry per accessory slot of the race.</summary>
    [Field(5)] public CharacterAccessoryDefinition[]? accessories;

    [Field(6)] public int bodyshape;
}
