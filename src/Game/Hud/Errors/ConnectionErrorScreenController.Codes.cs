/*
 * Lists the states of the error screen and builds the line of text that tells support where an
 * error arose. GetErrorCode joins a player part, the location's name and the caller's extra detail
 * with bars. The location's enum name goes into the text as it stands, so renaming a member
 * changes the codes that players see.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Errors;

// The screen's modes, and the codes that say where an error arose.
public sealed partial class ConnectionErrorScreenController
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

    /// <summary>
    /// With no stored login, GAME_STATE_MANAGER and an extra of "404" give "XXX |
    /// GAME_STATE_MANAGER | 404". A null extra leaves the last part empty.
    /// </summary>
    public static string GetErrorCode(eErrorLocation errorLocation, string? extra) => $"{UserPart()} | {errorLocation} | {extra}";

    /// <summary>
    /// The number of X's tells the failures apart: two for no social manager, three for no stored
    /// login, four for a login without a saved user_id.
    /// </summary>
    private static string UserPart()
    {
        if (!SocialDataManager.Instance.Exists)
            return "XX";
        return SocialDataManager.Instance.HasStoredLoginId() ? EncryptedPlayerPrefs.GetString("user_id", "XXXX") : "XXX";
    }
}
