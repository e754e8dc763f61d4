namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>The accessory in one slot.</summary>
public sealed class CharacterAccessoryDefinition
{
    [Field(1), RefersTo(IdSpace.AccessorySlot)] public int variation;

    /// <summary>Accessory id within the slot's category; a negative id wears nothing there.</summary>
    [Field(2), RefersTo(IdSpace.Accessory)] public int accessory;
}
