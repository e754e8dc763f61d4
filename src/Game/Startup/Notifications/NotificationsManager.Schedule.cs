/*
 * Turns the game's running timers into local notices that the provider shows later.
 * SetupAllNotifications is the entry: it clears the old schedule, stops if there is no server
 * time, then adds the refuel, modification, come-back and mandate notices and refreshes the
 * provider's cache last. Refuel and come-back notices are given to the provider as delays from
 * now, while modifications and mandates have UTC time stamps that AddLocalNotificationForTimeStamp
 * turns into delays. A modification first passes through Describe, which picks a text builder by
 * type or returns null when there is nothing to tell.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>The schedule built at each pause, from the fuel, the island timers, the come-back reminders and the mandates.</summary>
public sealed partial class NotificationsManager
{
    private const string Anchor = "⚓️", Building = "🏗", Coins = "💰", Scroll = "📜";
    /// <summary>
    /// One hour, which the "1hr" mandate texts state in words, so the two have to change together.
    /// </summary>
    private const int MandateWarningSeconds = 3600;

    /// <summary>
    /// Days count from the moment of scheduling, so a new pause starts them all again.
    /// </summary>
    private static readonly (int Days, string Title, string Text, string Identifier)[] ComeBackReminders =
    [
        (1, "notification/notification_24_hours_title", "notification/notification_24_hours", "comeback_notification_1"),
        (7, "notification/notification_7_days_title", "notification/notification_7_days", "comeback_notification_7"),
        (14, "notification/notification_14_days_title", "notification/notification_14_days", "comeback_notification_14"),
    ];

    /// <summary>Cancels every notice, then schedules what will finish while the game is away.</summary>
    public void SetupAllNotifications()
    {
        if (m_NotificationsProvider is not { } provider)
            return;
        // Clearing comes before the clock check, so a pause without server time leaves no notices
        // at all, come-back reminders included.
        provider.ClearAndCancelAllLocalNotifications();

        // Without a trusted clock the timers say nothing true about when things finish.
        if (!GameStateManager.Instance.Exists || !GameStateManager.HasServerTime)
            return;

        ScheduleRefuel(provider);
        if (IslandObjectModificationManager.Instance.Exists && IslandObjectModificationManager.Instance.GetAllModifications() is { } modifications)
            ScheduleModifications(modifications);
        ScheduleComeBackReminders(provider);
        ScheduleMandateWarnings();
        provider.RefreshLocalNotificationsCache();
    }

    /// <summary>Schedules the notice for a UTC time stamp, when that lies ahead.</summary>
    public void AddLocalNotificationForTimeStamp(int timeStamp, string emoji, string title, string text, string identifier)
    {
        // Both stamps are in seconds: at 1000, a stamp of 1600 gives a delay of ten minutes, while
        // 1000 or less is dropped without a notice.
        var now = GameStateManager.UTCTimeStamp;
        if (timeStamp > now)
            m_NotificationsProvider?.AddLocalNotification(TimeSpan.FromSeconds(timeStamp - now), emoji, title, text, identifier);
    }

    public static string ProcessBasicSubstitutions(string text) => text
        .Replace("[HOME_ISLAND_TITLE]", SaveDataManager.Instance.HomeIslandTitle, StringComparison.Ordinal)
        .Replace("[NAME]", GridScenePartyController.Instance.Exists ? GridScenePartyController.Instance.CaptainName : "", StringComparison.Ordinal);

    private static string Text(string key) => TranslationsDataManager.GetKeyValue(key);

    private static void ScheduleRefuel(INotificationsProvider provider)
    {
        // A missing manager counts as 0 seconds and is turned away below. The finite test is
        // needed as well, because NaN passes the comparison with 0 and TimeSpan.FromSeconds throws
        // on NaN and infinity.
        var seconds = RegenerationManager.Instance.Exists ? RegenerationManager.Instance.GetRefuelTime() : 0;
        // A tank that never refills, with no rate set, has no time to tell.
        if (seconds <= 0 || !float.IsFinite(seconds))
            return;
        var body = GameStateManager.Instance.AirshipTravelFree ? "notification/tokens_replenished_body" : "notification/refuel_complete";
        provider.AddLocalNotification(TimeSpan.FromSeconds(seconds), Anchor, Text("notification/tokens_replenished_title"), Text(body),
            NotificationType.REFUEL_COMPLETE);
    }

    private void ScheduleModifications(List<ObjectModification> modifications)
    {
        // Sales are told in the order they finish, each with the takings so far.
        var total = 0;
        // The order matters because total grows from one sale to the next: sales of 30 and then 50
        // report totals of 30 and 80. Describe runs before the time is checked, so a sale that has
        // already expired gets no notice but still counts in the later totals.
        foreach (var modification in modifications.OrderBy(modification => modification.time_expire).ToList())
        {
            if (Describe(modification, ref total) is { } notice)
                AddLocalNotificationForTimeStamp(modification.time_expire, notice.Emoji, notice.Title, notice.Text, notice.Identifier);
        }
    }

    private static Notice? Describe(ObjectModification modification, ref int total)
    {
        // Missing data becomes an empty array, so the length guards below fail and the result is
        // null instead of an exception. The restyle arm must stay above the general construction
        // arm: it takes its zone from data[3], and with too little data it gives null rather than
        // letting data[0] be read as a building. The trader arm compares numeric values, so the
        // ten supply statuses have to stay contiguous in the enum.
        var data = modification.data_array ?? [];
        return (ModificationType)modification.modification_type switch
        {
            ModificationType.Crafting or ModificationType.Spawning when data.Length > 0 => Crafted(modification.island_id, data[0]),
            ModificationType.ConstructionBuildingProgress when modification.uid == ThemesDataManager.RESTYLE_ARCHITECT_UID =>
                data.Length > 3 ? Restyled(data[3]) : null,
            ModificationType.ConstructionBuildingProgress when data.Length > 0 => Built(data[0]),
            ModificationType.SkillUpgradeProgress when data.Length > 2 => Upgraded(data[0], data[1], data[2]),
            >= ModificationType.TraderSupplyStatus0 and <= ModificationType.TraderSupplyStatus9 when data.Length > 1 => Sold(data, ref total),
            _ => null,
        };
    }

    private static Notice Crafted(int islandId, int item)
    {
        // An item without a definition or title key still gets its notice, with an empty title in
        // the text.
        var title = InventoryManager.Instance.GetItemDefinitionForItem(item)?.title_key is { } key ? Text(key) : "";
        return new(ItemEmojiMap.GetEmojiForItem(item),
            Text("notification/spawning_crafting_complete_title").Replace("[ITEM_TITLE]", title, StringComparison.Ordinal),
            Text("notification/spawning_crafting_complete_body").Replace("[ITEM_TITLE]", title, StringComparison.Ordinal)
                .Replace("[ISLAND_TITLE]", MapDataManager.Instance.GetSeaObjectName(islandId), StringComparison.Ordinal),
            NotificationType.CRAFTING_COMPLETE);
    }

    private static Notice Built(int asset)
    {
        var title = IslandObjectDataManager.GetIslandAssetData(asset)?.title is { } key ? Text(key) : "";
        return new(Building,
            Text("notification/construction_complete_title").Replace("[BUILDING_TITLE]", title, StringComparison.Ordinal),
            Text("notification/construction_complete_body").Replace("[BUILDING_TITLE]", title, StringComparison.Ordinal)
                .Replace("[HOME_ISLAND_TITLE]", SaveDataManager.Instance.HomeIslandTitle, StringComparison.Ordinal),
            NotificationType.CONSTRUCTION_COMPLETE);
    }

    /// <summary>
    /// Unlike Built, this gives no notice when the zone is unknown. The body is left empty, so the
    /// title alone carries the message.
    /// </summary>
    private static Notice? Restyled(int zoneId) => ThemesDataManager.Instance.Exists && ThemesDataManager.Instance.GetMapZoneData(zoneId) is { } zone
        ? new(Building, Text("notification/zone_restyle_complete_title").Replace("[TARGET]", Text(zone.title_key ?? ""), StringComparison.Ordinal),
            "", NotificationType.CONSTRUCTION_COMPLETE)
        : null;

    private static Notice Upgraded(int crewId, int skill, int level)
    {
        // A crew id that matches no character leaves the name empty; the notice is still made.
        var name = GridScenePartyController.Instance.GetCharacterDataWithId(crewId) is { } member ? CrewScreen.GetCharName(member) : "";
        var skillName = Text("skills/skill" + skill.ToString(CultureInfo.InvariantCulture));
        // The level is shown one higher than the stored number, so a stored 2 reads as 3.
        return new(ItemEmojiMap.GetEmojiForSkill(skill),
            Text("notification/skill_upgrade_complete_title").Replace("[NAME]", name, StringComparison.Ordinal),
            Text("notification/skill_upgrade_complete_body").Replace("[NAME]", name, StringComparison.Ordinal)
                .Replace("[SKILL]", skillName, StringComparison.Ordinal)
                .Replace("[LEVEL]", (level + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            NotificationType.SKILL_UPGRADE_COMPLETE);
    }

    private static Notice Sold(int[] data, ref int total)
    {
        // The array holds the price, then the item, then any further values for the item's title;
        // with just two entries the last slice is empty. Adding to total is a side effect that the
        // next sale's text relies on, so call this once per sale, in order of expiry.
        var value = data[0];
        total += value;
        var item = InventoryManager.Instance.GetTitleForItem(data[1], data[2..]);
        var coins = value.ToString(CultureInfo.InvariantCulture);
        return new(Coins,
            Text("notification/trader_item_sold_title").Replace("[ITEM_TITLE]", item, StringComparison.Ordinal)
                .Replace("[VALUE]", coins, StringComparison.Ordinal),
            Text("notification/trader_item_sold_body").Replace("[ITEM_TITLE]", item, StringComparison.Ordinal)
                .Replace("[ISLAND_TITLE]", SaveDataManager.Instance.HomeIslandTitle, StringComparison.Ordinal)
                .Replace("[VALUE]", coins, StringComparison.Ordinal)
                .Replace("[TOTAL]", total.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            NotificationType.TRADER_ITEM_SOLD);
    }

    private static void ScheduleComeBackReminders(INotificationsProvider provider)
    {
        // Only the body has its [HOME_ISLAND_TITLE] and [NAME] placeholders filled in; the title
        // is shown as translated.
        foreach (var (days, title, text, identifier) in ComeBackReminders)
            provider.AddLocalNotification(TimeSpan.FromDays(days), Anchor, Text(title), ProcessBasicSubstitutions(Text(text)), identifier);
    }

    private void ScheduleMandateWarnings()
    {
        if (!MandateDataManager.Instance.Exists)
            return;
        var now = GameStateManager.UTCTimeStamp;
        foreach (var mandate in MandateDataManager.Instance.GetAllMandatesForCollection(MandateDataManager.GENERAL_MANDATES_NAME) ?? [])
        {
            // With an expiry of 10000 the warning is due at 6400, so a pause at 7000 skips this
            // mandate: less than an hour is left.
            var warnAt = MandateDataManager.Instance.GetTimeStampForMandateExpiration(
                MandateDataManager.GENERAL_MANDATES_NAME, (MandateDataManager.MandateType)mandate.id) - MandateWarningSeconds;
            // AddLocalNotificationForTimeStamp would refuse such a stamp too; testing here saves
            // looking up the texts.
            if (now >= warnAt)
                continue;
            var title = Text(mandate.title ?? "");
            AddLocalNotificationForTimeStamp(warnAt, Scroll,
                Text("notification/mandate_expire_1hr_title").Replace("[MANDATE]", title, StringComparison.Ordinal),
                Text("notification/mandate_expire_1hr_body").Replace("[MANDATE]", title, StringComparison.Ordinal),
                NotificationType.MANDATE_EXPIRE_WARNING);
        }
    }

    /// <summary>
    /// Carries no time of its own: ScheduleModifications pairs it with the modification's expiry.
    /// </summary>
    private sealed record Notice(string Emoji, string Title, string Text, string Identifier);
}
