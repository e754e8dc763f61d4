namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>One accessory.</summary>
public sealed class AccessoryAssetDefinition
{
    /// <summary>Unique within its category.</summary>
    [Field(1), Defines(IdSpace.Accessory)] public int id;

    /// <summary>Translation key of the accessory's name.</summary>
    [Field(2), TextKey] public string? title_key;

    /// <summary>Name of the accessory's model resource.</summary>
    [Field(3)] public string? asset;

    /// <summary>Price in <c>currency</c> when bought for a character.</summary>
    [Field(4)] public int cost;

    [Field(5), Holds<eCurrencyType>] public int currency;
    [Field(6), RefersTo(IdSpace.Accessory)] public int rig;

    /// <summary>Extra body scale while worn: the body is scaled by 1 + <c>bodyscale</c>.</summary>
    [Field(7)] public float bodyscale;

    [Field(8)] public float yoffset;
    [Field(9)] public float xscale;

    /// <summary>How the character holds the accessory when it is a held tool.</summary>
    [Field(10)] public int tool_hold_type;

    /// <summary>Ids of <c>AccessoryTag</c>s the accessory carries.</summary>
    [Field(11), RefersTo(IdSpace.AccessoryTag)] public int[]? tags;

    /// <summary>Player level from which the accessory is for sale.</summary>
    [Field(12)] public int level;

    [Field(13)] public int group;

    /// <summary>The model exists per race: its name gets the race set's <c>path_suffix</c> appended.</summary>
    [Field(14)] public bool race_variations;

    /// <summary>The model exists in a male and a female version (name suffixes "_male" and "_fem").</summary>
    [Field(15)] public bool gender_variations;

    [Field(16)] public bool takeover;

    /// <summary>Accessory id, in category 1, of the body shape whose mesh the character gets while wearing this accessory.</summary>
    [Field(17), RefersTo(IdSpace.Accessory)] public int bodyshape;

    /// <summary>
    /// Content version of the accessory: the manager does not index accessories above the build's content version, and the resource
    /// loader uses it to find the model.
    /// </summary>
    [Field(18)] public int hex_version;

    /// <summary>Power tags of the accessory, counted by the power badges.</summary>
    [Field(19), RefersTo(IdSpace.ClothingPower)] public int[]? power_tags;
}
