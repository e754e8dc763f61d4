/*
 * Looks up the translated texts and builds the picture paths for a badge from its type and tag.
 * Both rest on the description tables, where tag n stands at index n - 1. A tag without a row
 * there gets an empty description and falls back to picture 1.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

// What the badge screens show.
public sealed partial class PowerBadgeManager
{
    // Both in the order of their power tags, which count from 1.
    private static readonly string[] IslandDescriptionKeys =
    [
        "ui/power_badge_desc_island_fish_trade_wait",
        "ui/power_badge_desc_island_food_trade_wait",
        "ui/power_badge_desc_island_wood_trade_wait",
        "ui/power_badge_desc_island_monster_trade_wait",
        "ui/power_badge_desc_island_antique_trade_wait",
        "ui/power_badge_desc_island_metal_trade_wait",
    ];

    /// <summary>
    /// A key's position is its tag, so a new one goes where its tag number puts it. Ten rows cover
    /// tags 1 to 10.
    /// </summary>
    private static readonly string[] CrewDescriptionKeys =
    [
        "ui/power_badge_desc_acc_sailing_refuel",
        "ui/power_badge_desc_acc_farm_product_wait",
        "ui/power_badge_desc_acc_monster_respawn_wait",
        "ui/power_badge_desc_acc_combat_healing_wait",
        "ui/power_badge_desc_acc_fish_respawn_wait",
        "ui/power_badge_desc_acc_wood_craft_wait",
        "ui/power_badge_desc_acc_cook_time_wait",
        "ui/power_badge_desc_acc_milling_time_wait",
        "ui/power_badge_desc_acc_plant_respawn_wait",
        "ui/power_badge_desc_acc_mining_respawn_wait",
    ];

    public static string GetPowerBadgeDescription(PowerBadgeType type, int tag) =>
        DescriptionKey(type, tag) is { } key ? TranslationsDataManager.GetKeyValue(key) : "";

    public static string GetNotChangedText(PowerBadgeType type) => TranslationsDataManager.GetKeyValue(
        type == PowerBadgeType.IslandObject ? "ui/power_badge_island_no_change" : "ui/power_badge_crew_no_change");

    /// <summary>
    /// Level 0 has no text, so a badge that has not been earned shows an empty string.
    /// </summary>
    public static string GetLevelString(int level) => level switch
    {
        1 => TranslationsDataManager.GetKeyValue("ui/power_badge_level1"),
        2 => TranslationsDataManager.GetKeyValue("ui/power_badge_level2"),
        _ => "",
    };

    /// <summary>
    /// Island tag 3 gives power_badge_icon_io3 and crew tag 3 gives power_badge_icon3.
    /// </summary>
    public static string GetResourcePathForIcon(PowerBadgeType type, int tag) =>
        $"UGUI/power_badges/power_badge_icon{PictureInfix(type)}{PictureNumber(type, tag)}";

    public static string GetResourcePathForBG(PowerBadgeType type, int tag) =>
        type == PowerBadgeType.IslandObject
            ? $"UGUI/power_badges/power_badge_bar_io_bg{PictureNumber(type, tag)}"
            : $"UGUI/power_badges/power_badge_bar_bg{PictureNumber(type, tag)}";

    /// <summary>
    /// Tag 0 asks for index -1, and ElementAtOrDefault answers null for that as it does past the
    /// end, so no range check is needed.
    /// </summary>
    private static string? DescriptionKey(PowerBadgeType type, int tag) =>
        (type == PowerBadgeType.IslandObject ? IslandDescriptionKeys : CrewDescriptionKeys).ElementAtOrDefault(tag - 1);

    private static string PictureInfix(PowerBadgeType type) => type == PowerBadgeType.IslandObject ? "_io" : "";

    /// <summary>
    /// The description table doubles as the list of tags that have a picture. Island tag 7 is past
    /// its six rows and so gets picture 1.
    /// </summary>
    private static int PictureNumber(PowerBadgeType type, int tag) => DescriptionKey(type, tag) is null ? 1 : tag;
}
