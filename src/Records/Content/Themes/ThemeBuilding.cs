namespace Quillhaven.Kelpmoor.Game.Records.Content.Themes;

/// <summary>The restyle of one building by a theme.</summary>
public sealed class ThemeBuilding
{
    [Field(1), RefersTo(IdSpace.Asset)] public int asset_id_to_restyle;

    /// <summary>Price of the restyle in <c>currency</c>.</summary>
    [Field(2)] public int cost;

    /// <summary>Materials the restyle needs, as pairs: item type, then count.</summary>
    [Field(3), RefersTo(IdSpace.Item, IdSpace.None)] public List<int>? materials_required;

    /// <summary>Duration of the restyle in seconds.</summary>
    [Field(4)] public int restyle_time;

    /// <summary>Reputation the restyled building gains on top of the building's own.</summary>
    [Field(5)] public int reputation;

    [Field(8), Holds<eCurrencyType>] public int currency;
}
