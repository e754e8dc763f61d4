using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Themes;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Content;

// The home island's reputation as the game counts it from the save: the island assets' reputations, the themes, and the default
// interior of each building that the player added, from the content the server serves.
public sealed partial class PriceBook
{
    /// <summary>The interior that the game takes for a building that the decorations name none for.</summary>
    private const string FallbackInterior = "SmallHouse";

    private Reputations? mReputations;

    private Reputations ReputationBook => LazyInitializer.EnsureInitialized(ref mReputations, () => Reputations.Read(content));

    /// <summary>The reputation of the save's home island; null where the content has no home island level.</summary>
    public int? Reputation(GameSaveData save)
    {
        if (mBook.Value.Levels.GetValueOrDefault(HomeIsland) is not { } template)
            return null;

        var book = ReputationBook;
        var diff = save.HomeIslandMapDiff ?? new();
        return book.Count.Of(HomeIslandReputation.WithInteriors(template, diff, book.Interior), diff);
    }

    private sealed record Reputations(HomeIslandReputation Count, Dictionary<int, string> Interiors, ContentFiles Content)
    {
        private static readonly ProtoSerializer Serializer = new();

        public static Reputations Read(ContentFiles content)
        {
            var reputations = new Dictionary<int, int>();
            foreach (var asset in content.Definition<IslandAssetList>("IslandAssets").island_asset_list ?? [])
                reputations.TryAdd(asset.id, asset.reputation);

            var interiors = new Dictionary<int, string>();
            foreach (var building in content.Definition<DecorationsData>("Decorations").building_templates ?? [])
                interiors.TryAdd(building.id, building.template ?? FallbackInterior);

            var count = new HomeIslandReputation(asset => reputations.TryGetValue(asset, out var reputation) ? reputation : null, content.Definition<ThemesData>("Themes"));
            return new Reputations(count, interiors, content);
        }

        /// <summary>A fresh copy of a building's default interior, or null where the content has none.</summary>
        public SerializedMapData? Interior(int building) =>
            Content.BuildingInterior(Interiors.GetValueOrDefault(building, FallbackInterior)) is { } bytes ? Serializer.Deserialize<SerializedMapData>(bytes) : null;
    }
}
