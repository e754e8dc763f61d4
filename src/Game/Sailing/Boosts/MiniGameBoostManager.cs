namespace Quillhaven.Kelpmoor.Game.Sailing.Boosts;

/// <summary>
/// The boosts that a sailing game can be started with: their names, tutorials and icons, how many the player holds, and which a course
/// offers. No course offers any yet, so the list for every course is empty.
/// </summary>
public sealed partial class MiniGameBoostManager : SingletonTemplate<MiniGameBoostManager>
{
    public const int MAX_SAILING_BOOSTS_PER_GAME = 3;

    private const string KeyPrefix = "minigame/";
    private const string IconFolder = "UGUI/minigame_powerups/";

    public static SailingBoostType GetSailingBoostForIndex(int index) =>
        index is >= (int)SailingBoostType.TripleShot and <= (int)SailingBoostType.Quick_Reload ? (SailingBoostType)index : SailingBoostType.Invalid;

    public static string GetSailingBoostTranslationKey(SailingBoostType boost) => NameOf(boost) is { } name ? KeyPrefix + name : "";

    public static string GetSailingBoostTranslationKeyForIndex(int index) => GetSailingBoostTranslationKey(GetSailingBoostForIndex(index));

    public static string GetSailingBoostTutorialTranslationKey(SailingBoostType boost) =>
        NameOf(boost) is { } name ? $"{KeyPrefix}{name}_tutorial" : "";

    public static string GetSailingBoostIconPath(SailingBoostType boost) => boost switch
    {
        SailingBoostType.TripleShot => IconFolder + "powerup_triple_shot",
        SailingBoostType.Shield => IconFolder + "powerup_shield",
        SailingBoostType.Missile => IconFolder + "powerup_missile",
        SailingBoostType.Quick_Reload => IconFolder + "powerup_quick_reload",
        _ => "",
    };

    /// <summary>Each boost held is one item of the boost type whose first value is the boost; an item without values is none.</summary>
    public static int GetSailingBoostInventoryCount(SailingBoostType boost) =>
        InventoryManager.Instance.GetAllItemsForCollection(InventoryManager.CREW_INVENTORY_INDEX)?
            .Count(item => item.item_type == InventoryManager.SailingBoostType && item.item_data is [var held, ..] && held == (int)boost) ?? 0;

    public static string GetBoostNameKey(MiniGameType miniGame, int boostType) =>
        miniGame == MiniGameType.Sailing ? GetSailingBoostTranslationKey(GetSailingBoostForIndex(boostType)) : "";

    public static string GetBoostIconPath(MiniGameType miniGame, int boostType) =>
        miniGame == MiniGameType.Sailing ? GetSailingBoostIconPath(GetSailingBoostForIndex(boostType)) : "";

    public static int GetBoostInventoryCount(MiniGameType miniGame, int boostType) =>
        miniGame == MiniGameType.Sailing ? GetSailingBoostInventoryCount(GetSailingBoostForIndex(boostType)) : 0;

    public static List<SailingBoostType> GetAllSailingBoostsForCourseType(CourseType courseType) => [];

    /// <summary>At most <paramref name="maximum"/>, the others left out at random.</summary>
    public static List<SailingBoostType> GetSailingBoostsForCourseType(CourseType courseType, int maximum)
    {
        var boosts = GetAllSailingBoostsForCourseType(courseType);
        while (boosts.Count > maximum)
            boosts.RemoveAt(Rng.Range(0, boosts.Count));
        return boosts;
    }

    private static string? NameOf(SailingBoostType boost) => boost switch
    {
        SailingBoostType.TripleShot => "sailing_triple_shot_boost",
        SailingBoostType.Shield => "sailing_shield_boost",
        SailingBoostType.Missile => "sailing_missile_boost",
        SailingBoostType.Quick_Reload => "sailing_quick_reload",
        _ => null,
    };
}
