namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>One variation slot of a race.</summary>
public sealed class AccessoryVariation
{
    [Field(1), Defines(IdSpace.AccessorySlot)] public int index;

    /// <summary>Translation key of the slot's name.</summary>
    [Field(2), TextKey] public string? title_key;

    /// <summary>0: any sex; otherwise the slot offers choices only to characters of this sex (1 male, 2 female).</summary>
    [Field(3)] public int only_for_sex;

    /// <summary>0: any age; otherwise only characters of this age value (1 young, 2 adult, 4 old).</summary>
    [Field(4)] public int only_for_age;

    /// <summary>
    /// Chance that random dressing fills the slot when the slot has no sex or age restriction: an index 0 to 7 into the list 0, 1, 2,
    /// 3, 5, 10, 15, 20, and the slot is filled with a chance of one in that number (always for 0 and 1).
    /// </summary>
    [Field(5)] public int probability;

    /// <summary>Category of the <c>AccessoryAsset</c> whose assets the choices refer to.</summary>
    [Field(6), RefersTo(IdSpace.AccessoryCategory)] public int category;

    /// <summary>The accessories the race may wear in this slot.</summary>
    [Field(7)] public AccessoryDefinition[]? accessories;
}
