using Quillhaven.Kelpmoor.Game.Records.Content.Seas;

namespace Quillhaven.Kelpmoor.Server.Content;

// The sea map's regions, the places in them that a boat goes to, and the routes that join them.
public sealed partial class PriceBook
{
    private Sea? mSea;

    /// <summary>A place on the sea map: the region it lies in, and whether a boat may make for it.</summary>
    public readonly record struct SeaPlace(int Region, SeaObjectType Type, bool IsDestination);

    private Sea SeaMap => LazyInitializer.EnsureInitialized(ref mSea, () => Sea.Read(content));

    /// <summary>Whether the sea map has a region with the id.</summary>
    public bool IsSeaRegion(int id) => SeaMap.Regions.Contains(id);

    /// <summary>The sea map's object with the id, or null for an id that the map has not.</summary>
    public SeaPlace? PlaceAtSea(int id) => SeaMap.Places.TryGetValue(id, out var place) ? place : null;

    /// <summary>
    /// Whether a voyage from one place to the other follows the content's routes: a chain of them joins the two, or one of them
    /// lies on none, as a ship may, to or from which the boat sails straight.
    /// </summary>
    public bool RoutesJoin(int from, int to)
    {
        var routes = SeaMap.Routes;
        if (!routes.ContainsKey(from) || !routes.ContainsKey(to))
            return true;

        var reached = new HashSet<int> { from };
        var next = new Queue<int>([from]);
        while (next.TryDequeue(out var place))
        {
            if (place == to)
                return true;
            foreach (var further in routes[place].Where(reached.Add))
                next.Enqueue(further);
        }

        return false;
    }

    private sealed record Sea(Dictionary<int, SeaPlace> Places, Dictionary<int, List<int>> Routes, HashSet<int> Regions)
    {
        public static Sea Read(ContentFiles content)
        {
            var places = new Dictionary<int, SeaPlace>();
            var regions = new HashSet<int>();
            foreach (var region in content.Definition<IslandDataMap>("SeaMap").sea_regions ?? [])
            {
                regions.Add(region.id);
                foreach (var place in region.sea_objects ?? [])
                {
                    var destination = place.object_type is SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland or SeaObjectType.SeaObjectMonster
                        || place is { object_type: SeaObjectType.SeaObjectShip, active: true };
                    places.TryAdd(place.id, new SeaPlace(region.id, place.object_type, destination));
                }
            }

            var routes = new Dictionary<int, List<int>>();
            foreach (var path in content.Definition<AllSailingPathData>("SeaPaths").sailing_paths ?? [])
            {
                (routes.TryGetValue(path.start_island, out var from) ? from : routes[path.start_island] = []).Add(path.end_island);
                (routes.TryGetValue(path.end_island, out var to) ? to : routes[path.end_island] = []).Add(path.start_island);
            }

            return new Sea(places, routes, regions);
        }
    }
}
