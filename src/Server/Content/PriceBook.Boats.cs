using Quillhaven.Kelpmoor.Game.Records.Content.Boats;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the boatyard sells: boats, and fittings of each category.
public sealed partial class PriceBook
{
    /// <summary>The category under which the save counts the boats the player has in store, beside the fittings of each category.</summary>
    public const int BoatCategory = 100;

    private Dictionary<(int Category, int Id), Price>? mBoatyard;

    private Dictionary<(int Category, int Id), Price> Boatyard => LazyInitializer.EnsureInitialized(ref mBoatyard, () =>
    {
        var data = content.Definition<BoatAccessoriesData>("BoatAccessories");
        var prices = new Dictionary<(int, int), Price>();
        foreach (var boat in data.boat_definitions ?? [])
            prices.TryAdd((BoatCategory, boat.id), new Price(boat.currency, boat.cost));
        foreach (var category in data.boat_assets ?? [])
        {
            foreach (var fitting in category.assets ?? [])
                prices.TryAdd((category.category, fitting.id), new Price(fitting.currency, fitting.cost));
        }

        return prices;
    });

    /// <summary>What the boat (of <see cref="BoatCategory"/>) or the fitting costs; null for one the content lacks.</summary>
    public Price? BoatyardPrice(int category, int id) => Boatyard.TryGetValue((category, id), out var price) ? price : null;
}
