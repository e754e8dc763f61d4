namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>The owned count of one accessory.</summary>
public sealed class PurchasedClothingDefinition
{
    [Field(1), RefersTo(IdSpace.BoatCategory)] public int category;
    [Field(2), RefersTo(IdSpace.BoatAccessory)] public int id;

    /// <summary>How many the player owns; a change adds a signed amount to it, and an accessory without an entry counts as 0.</summary>
    [Field(3)] public int amount;
}
