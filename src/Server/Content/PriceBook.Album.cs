using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

namespace Quillhaven.Kelpmoor.Server.Content;

// What each size of the album, of the bag and of a warehouse's slots costs in pearls.
public sealed partial class PriceBook
{
    private const string BagSizes = "inventory_sizes", WarehouseSizes = "warehouse_sizes";

    private int[]? mAlbumStepCosts, mBagStepCosts, mWarehouseStepCosts;

    /// <summary>The pearls that buy each of the album's size steps, from the first, which is had free; the last is the album's largest.</summary>
    public IReadOnlyList<int> AlbumStepCosts => LazyInitializer.EnsureInitialized(ref mAlbumStepCosts, () => StepCosts(InventorySizeCollection.PhotoGallerySizes));

    /// <summary>The pearls that buy each of the bag's size steps, from the first, which is had free; the last is the bag's largest.</summary>
    public IReadOnlyList<int> BagStepCosts => LazyInitializer.EnsureInitialized(ref mBagStepCosts, () => StepCosts(BagSizes));

    /// <summary>The pearls that buy a warehouse's slot at each step, from its first, which is had free.</summary>
    public IReadOnlyList<int> WarehouseStepCosts => LazyInitializer.EnsureInitialized(ref mWarehouseStepCosts, () => StepCosts(WarehouseSizes));

    private int[] StepCosts(string sizes) =>
        [.. content.Definition<GlobalSettingsData>("GlobalSettings").inventory_size_data?.Find(steps => steps.id == sizes)?.inventory_data?.Select(step => step.cost) ?? []];
}
