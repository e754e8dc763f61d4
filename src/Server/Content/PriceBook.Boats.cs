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

    private Dictionary<int, (int Category, int Id)[]>? mStands;

    private Dictionary<int, (int Category, int Id)[]> Stands => LazyInitializer.EnsureInitialized(ref mStands, () =>
        (content.Definition<BoatAccessoriesData>("BoatAccessories").boat_definitions ?? []).DistinctBy(boat => boat.id).ToDictionary(
            boat => boat.id,
            boat => BoatStand.ShownFittings(boat).Select((fitting, category) => (category, fitting)).Where(shown => shown.fitting != BoatStand.NoFitting).ToArray()));

    /// <summary>The fittings that the boat's stand shows, by category, which come with the boat when it is bought; none for a boat the content lacks.</summary>
    public IReadOnlyList<(int Category, int Id)> StandFittings(int boat) => Stands.GetValueOrDefault(boat) ?? [];

    /// <summary>What the boat (of <see cref="BoatCategory"/>) or the fitting costs; null for one the content lacks.</summary>
    public Price? BoatyardPrice(int category, int id) => Boatyard.TryGetValue((category, id), out var price) ? price : null;
}
