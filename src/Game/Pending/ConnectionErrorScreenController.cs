/*
 * Remembers which connection error is active and its code, in one shared instance. Each change
 * goes through Show, which sets the mode and the code together; Hide is Show with the Hidden mode.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class ConnectionErrorScreenController
{
    public enum ConnectionErrorScreenMode
    {
        BuildOutdated,
        ServerError,
        DeviceOffline,
        Hidden,
        LoggedInOnAnotherDevice,
        ErrorDuringInitialisation,
        BuildUnderMaintenance,
        SendingInitialTransactionsError,
    }

    public enum eErrorLocation
    {
        GLOBAL_SETTINGS_MANAGER,
        GAME_STATE_MANAGER,
        SAVE_DATA_MANAGER,
        PHOTO_DATA_MANAGER,
        TRADE_DATA_MANAGER,
        FOR_SALE_OBJECT,
        PHOTO_CAMERA_CONTROLLER,
        COMPOSE_NOTICEBOARD_CONTROLLER,
        NOTICEBOARD_SCREEN,
        SOCIAL_DATA_MANAGER,
        SAVE_CONFLICT_RESOLVER,
        GAMECENTER_MANAGER,
        FACEBOOK_MANAGER,
        QVDATA_LOADER,
        FOR_SALE_ITEM_DEFINITION_MANAGER,
        TRANSLATIONS_DATA_MANAGER,
        DAILY_REWARD_DATA_MANAGER,
        PRIZE_DATA_MANAGER,
        ITEM_DROP_DEFINITION_MANAGER,
        MANDATE_DATA_MANAGER,
        ASSET_BUNDLE_DATA_MANAGER,
        GAME_INITIALISATION_MANAGER,
        ANNOUNCEMENTS_MANAGER,
        INVENTORY_MANAGER,
        CRAFTING_COMBINATION_MANAGER,
    }

    public static ConnectionErrorScreenController Instance { get; } = new();

    public ConnectionErrorScreenMode ActiveScreenMode { get; private set; } = ConnectionErrorScreenMode.Hidden;

    public string ErrorCode { get; private set; } = "";

    /// <summary>
    /// The enum member's name becomes part of the text, so renaming one changes the code:
    /// SAVE_DATA_MANAGER with "7" gives "XX | SAVE_DATA_MANAGER | 7". A null extra leaves the last
    /// part blank.
    /// </summary>
    public static string GetErrorCode(eErrorLocation errorLocation, string? extra) => $"XX | {errorLocation} | {extra}";

    /// <summary>
    /// A later error replaces an earlier one; nothing is queued.
    /// </summary>
    public void Show(ConnectionErrorScreenMode screenMode, string errorCode) => (ActiveScreenMode, ErrorCode) = (screenMode, errorCode);

    public void Hide() => Show(ConnectionErrorScreenMode.Hidden, "");

    /// <summary>
    /// The mode depends on accepted alone: 0 of 3 packets with 5 queued and "timeout" gives
    /// SendingInitialTransactionsError and "SaveDataManager|0|3|5|timeout", while 2 accepted gives
    /// ServerError.
    /// </summary>
    public void ShowTransactionSendFailure(int accepted, int packets, int queued, string error) => Show(
        accepted == 0 ? ConnectionErrorScreenMode.SendingInitialTransactionsError : ConnectionErrorScreenMode.ServerError,
        $"SaveDataManager|{accepted}|{packets}|{queued}|{error}");
}
