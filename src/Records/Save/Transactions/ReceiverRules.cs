namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// The island objects that are fed an item from the bag and, after a wait, make another, by the name of their look's asset, which the
/// game server holds a receiver's wait to: what each is fed, what it makes, and the setting that times its wait. The receivers'
/// templates set the same, which `check` keeps so.
/// </summary>
public static class ReceiverRules
{
    /// <summary>One kind of receiver.</summary>
    /// <param name="Fed">The item it is fed.</param>
    /// <param name="Makes">The item it makes; none where it identifies what it is fed.</param>
    /// <param name="Wait">The setting of its wait's seconds.</param>
    /// <param name="Badged">Whether a crew member's badge shortens its wait.</param>
    /// <param name="Identifies">
    /// The drop set from which it draws what what it is fed turns out to be, or an antique that a mission looks for; null where it
    /// makes <paramref name="Makes"/>.
    /// </param>
    /// <param name="FillsBox">The island asset of the boxes that it puts what it makes in, the nearest with room; null where it keeps it.</param>
    public readonly record struct Receiver(int Fed, int Makes, string Wait, bool Badged = false, int? Identifies = null, int? FillsBox = null);

    /// <summary>The nest box, which a hen lays in.</summary>
    public const int NestBox = 143;

    public static IReadOnlyDictionary<string, Receiver> Receivers { get; } = new Dictionary<string, Receiver>
    {
        ["hen"] = new(110, 61, "hen_lay", Badged: true, FillsBox: NestBox),
        ["goat"] = new(74, 75, "goat_milk", Badged: true),
        ["pig"] = new(65, 145, "pig_root", Badged: true),
        ["farm_well"] = new(910, 911, "well_fill"),
        ["bread_oven"] = new(68, 912, "oven_bake"),
        ["hive"] = new(505, 543, "hive_fill"),
        ["bird_table"] = new(503, 540, "bird_table_visit"),
        ["microscope"] = new(1120, 0, "microscope_study", Identifies: 12),
    };

    /// <summary>The tag of the items that an identification may turn up where a mission looks for one.</summary>
    public const int AntiqueTag = 130;
}
