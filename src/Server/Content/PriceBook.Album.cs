using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

namespace Quillhaven.Kelpmoor.Server.Content;

// What each size of the album costs in pearls.
public sealed partial class PriceBook
{
    private int[]? mAlbumStepCosts;

    /// <summary>The pearls that buy each of the album's size steps, from the first, which is had free; the last is the album's largest.</summary>
    public IReadOnlyList<int> AlbumStepCosts => LazyInitializer.EnsureInitialized(ref mAlbumStepCosts, () =>
        [.. content.Definition<GlobalSettingsData>("GlobalSettings").inventory_size_data?
            .Find(sizes => sizes.id == InventorySizeCollection.PhotoGallerySizes)?.inventory_data?.Select(step => step.cost) ?? []]);
}
