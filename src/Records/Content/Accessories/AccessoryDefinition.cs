namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>One accessory that a race may wear in a slot, with its restrictions.</summary>
public sealed class AccessoryDefinition
{
    /// <summary><c>id</c> of the <c>AccessoryAssetDefinition</c> within the slot's category.</summary>
    [Field(1), RefersTo(IdSpace.Accessory)] public int id;

    /// <summary>Sexes that may wear it: 1 male, 2 female; 0 any.</summary>
    [Field(2)] public int sex;

    /// <summary>Ages that may wear it: 1 young, 2 adult, 4 old; 0 any.</summary>
    [Field(3)] public int age;

    /// <summary>Hair colours of the characters that may wear it: 1 grey, 2 blond, 4 dark; 0 any.</summary>
    [Field(4)] public int colour;

    [Field(5)] public int probability;
    [Field(6)] public string? path_prefix;

    /// <summary>Body size it fits (1 regular, 2 strong body, 3 skinny legs); 0 any.</summary>
    [Field(7)] public int bodysize;
}
