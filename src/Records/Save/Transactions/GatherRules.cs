using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// The island objects that give an item into the bag as they are used up, by the name of their look's asset, which the game server
/// holds a catch, a block's ore, a bed's crop and a find on the ground to: what each gives, which record of its end goes with the item, and how soon it
/// comes back.
/// </summary>
public static class GatherRules
{
    /// <summary>What an object gives as it is used up.</summary>
    public enum Yield
    {
        /// <summary>A fish: the item of one of the species that its level lets it be, or of <see cref="DefaultFish"/>.</summary>
        Fish,

        /// <summary>A block of stone: one of the <see cref="OreItems"/>.</summary>
        Ore,

        /// <summary>A crop bed: one of the crops of the <see cref="CropSet"/>, grown back by <see cref="CropHour"/> local time.</summary>
        Crop,

        /// <summary>
        /// A thing lying where a level lays it: the item its cell's variation names, else the one it gives, else one of its drop set
        /// where it gives none of its own.
        /// </summary>
        Find,
    }

    /// <summary>One kind of object that gives an item.</summary>
    /// <param name="Yield">What it gives.</param>
    /// <param name="EndRecord">The kind of record with which its end is saved.</param>
    /// <param name="Regrowth">The setting of the seconds before it comes back; null where it grows back by the local hour.</param>
    public readonly record struct Source(Yield Yield, ModificationType EndRecord, string? Regrowth);

    public static IReadOnlyDictionary<string, Source> Sources { get; } = new Dictionary<string, Source>
    {
        ["fish"] = new(Yield.Fish, ModificationType.Destroyed, "regen_fish"),
        ["quarry_block"] = new(Yield.Ore, ModificationType.ResourceLevel, "regen_mining"),
        ["seam_block"] = new(Yield.Ore, ModificationType.ResourceLevel, "regen_mining"),
        ["farm_plot"] = new(Yield.Crop, ModificationType.Destroyed, null),
        ["pickup"] = new(Yield.Find, ModificationType.Destroyed, "regen_pickup_item"),
    };

    /// <summary>
    /// The things that lie about only while a job readies them, by the name of their look's asset, with the item that each gives
    /// once picked up: litter, a garbage bag.
    /// </summary>
    public static IReadOnlyDictionary<string, int> JobFinds { get; } = new Dictionary<string, int> { ["litter"] = 399 };

    /// <summary>The species that a fish may be where its level names none, by creature id.</summary>
    public static IReadOnlyList<int> DefaultFish { get; } = [30, 31, 68, 37, 39, 66, 67, 36];

    /// <summary>The ore of each kind a block may hold, from the first: the items it gives.</summary>
    public static IReadOnlyList<int> OreItems { get; } = [271, 272, 273, 274];

    /// <summary>The drop set that the crop beds offer their crops from, one a day in turn.</summary>
    public const int CropSet = 325;

    /// <summary>The local hour by which a picked bed has grown back.</summary>
    public const int CropHour = 6;
}
