namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>The accessory variations of one race.</summary>
public sealed class RaceAccessorySet
{
    [Field(1), Defines(IdSpace.Race)] public int race;
    [Field(2)] public AccessoryVariation[]? accessories;

    /// <summary>Text appended to an accessory's <c>asset</c> name for this race when the accessory has <c>race_variations</c>.</summary>
    [Field(3)] public string? path_suffix;

    [Field(4), TextKey] public string? name;

    /// <summary>The first slot with this number (not position), if the race has one.</summary>
    public AccessoryVariation? GetAccessoryVariation(int index)
    {
        foreach (var variation in accessories ?? [])
        {
            if (variation.index == index)
                return variation;
        }

        return null;
    }
}
