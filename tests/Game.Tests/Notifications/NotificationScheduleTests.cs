/*
 * Checks which phone notices NotificationsManager schedules from the island's pending
 * modifications, and with what delays and texts. The constructor loads two translated bodies and
 * puts a recording provider in the static PhoneServices before the manager is added; Dispose puts
 * the earlier provider back. Tests add modifications through Modify, run the manager and read what
 * the recorder kept. Item emojis and the permission request are checked beside this.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Notifications;

public sealed class NotificationScheduleTests : IDisposable
{
    private readonly PlayerFixture _game = new PlayerFixture().Start();
    private readonly INotificationsProvider _providerBefore = PhoneServices.Notifications;
    private readonly KeptNotifications _notices = new();
    private readonly NotificationsManager _manager;

    public NotificationScheduleTests()
    {
        _game.Host.Add(new TranslationsDataManager()).ProcessData(LoaderHost.BytesOf(new TranslationData
        {
            translation_items = new()
            {
                ["notification/trader_item_sold_body"] = "Sold for [VALUE] coins, [TOTAL] coins waiting.",
                ["notification/skill_upgrade_complete_body"] = "[NAME] is now level [LEVEL] at [SKILL].",
            },
        }));
        PhoneServices.Notifications = _notices;
        _manager = _game.Host.Add(new NotificationsManager());
    }

    /// <summary>
    /// Read from the game's clock in seconds, so an expiry of Now + 100 should give a notice 100
    /// seconds ahead.
    /// </summary>
    private static int Now => GameStateManager.UTCTimeStamp;

    [Fact]
    public void EachPauseReplacesTheScheduleWithWhatFinishesInOrderAndTheComeBackReminders()
    {
        // The sales go in out of order, the later one first, so the expected order can only come
        // from sorting by expiry.
        Modify(ModificationType.TraderSupplyStatus1, Now + 200, 50, PlayerFixture.Cod);
        Modify(ModificationType.TraderSupplyStatus0, Now + 100, 30, PlayerFixture.Apple);
        Modify(ModificationType.TraderSupplyStatus2, Now - 5, 20, PlayerFixture.Apple);
        Modify(ModificationType.SkillUpgradeProgress, Now + 300, 0, (int)SkillType.Combat, 2);
        // Nothing in the expected list answers to this record: construction progress under the
        // architect's uid gives no notice of its own.
        Modify(ModificationType.ConstructionBuildingProgress, Now + 400, [0, 0, 0, 987654], ThemesDataManager.RESTYLE_ARCHITECT_UID);

        // The second call must replace what the first scheduled; if it only added, the list below
        // would hold each notice twice.
        _manager.SetupAllNotifications();
        _manager.SetupAllNotifications();

        Assert.Equal(
            ["trader_item_sold", "trader_item_sold", "skill_upgrade_complete", "comeback_notification_1", "comeback_notification_7",
                "comeback_notification_14"],
            _notices.Scheduled.Select(notice => notice.Identifier));
        Assert.Equal((100, 200), ((int)_notices.Scheduled[0].FromNow.TotalSeconds, (int)_notices.Scheduled[1].FromNow.TotalSeconds));

        // The sale that has already gone is no notice, but it still counts towards the takings.
        Assert.Equal("Sold for 30 coins, 50 coins waiting.", _notices.Scheduled[0].Text);
        // The total runs on in order of expiry: 20 from the expired sale and 30 from the first
        // make 50, and this sale's 50 makes 100.
        Assert.Equal("Sold for 50 coins, 100 coins waiting.", _notices.Scheduled[1].Text);
        // The record carries level 2, and the notice names the level that the finished upgrade
        // brings, 3.
        Assert.Contains("level 3", _notices.Scheduled[2].Text, StringComparison.Ordinal);
        Assert.StartsWith("⚔️", _notices.Scheduled[2].Title, StringComparison.Ordinal);
        Assert.Equal(TimeSpan.FromDays(14), _notices.Scheduled[^1].FromNow);
        // A bracket left in a title or text would mean that a placeholder such as [VALUE] was not
        // filled in.
        Assert.DoesNotContain("[", string.Concat(_notices.Scheduled.Select(notice => notice.Title + notice.Text)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(61, "🥚")]
    [InlineData(415, "🍲")]
    [InlineData(367, "⛵️")]
    [InlineData(99999, "📦")]
    public void ANoticeOfAnItemStartsWithItsPicture(int item, string emoji) => Assert.Equal(emoji, ItemEmojiMap.GetEmojiForItem(item));

    [Fact]
    public void AComputerWithoutNoticesIsNeverAskedForPermission()
    {
        _notices.IsAvailable = false;
        var completed = false;
        // The callback runs even though no request is shown and the result is false, so a caller
        // waiting on it can carry on.
        Assert.False(_manager.ShowNotificationsRequestIfRequired(() => completed = true));
        Assert.True(completed);
        Assert.Equal("NotRequested / False / ", NotificationsManager.NotificationsStatus);
    }

    public void Dispose()
    {
        PhoneServices.Notifications = _providerBefore;
        _game.Dispose();
    }

    /// <summary>
    /// Lets a call list its data values loosely and gives the record uid 1; the architect's record
    /// uses the other overload because its uid matters.
    /// </summary>
    private static void Modify(ModificationType type, int expires, params int[] data) => Modify(type, expires, data, uid: 1);

    /// <summary>
    /// Adds straight to the live list of modifications, so a record counts from the next
    /// SetupAllNotifications.
    /// </summary>
    private static void Modify(ModificationType type, int expires, int[] data, int uid) =>
        IslandObjectModificationManager.Instance.GetAllModifications().Add(new ObjectModification
        {
            island_id = PlayerFixture.Home,
            uid = uid,
            modification_type = (int)type,
            time_expire = expires,
            data_array = data,
        });
}
