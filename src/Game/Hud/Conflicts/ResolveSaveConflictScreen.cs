/*
 * Lets the player settle a save conflict and carries the choice out. Open creates the screen, and
 * Show fills it with both saves and keeps the ids, the login secret and the conflict type that the
 * later steps read. LocalSelected starts a coroutine that asks the server to transfer the account
 * and goes on only if the reply says "Success"; RemoteSelected switches accounts through
 * SocialDataManager. Both paths record the choice, close the screen and reload through Continue. A
 * failed transfer closes the screen too, but opens the connection error screen instead of
 * reloading.
 */
using System.Collections;
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Hud.Conflicts;

/// <summary>
/// The platform account that the player signed in with already belongs to another game user: keep this device's save (the
/// account moves to it) or take the other. Either way the game then reloads, and the choice is added to a history.
/// </summary>
public sealed class ResolveSaveConflictScreen : SingletonComponent<ResolveSaveConflictScreen>
{
    public const string PAST_CONFLICTS_KEY = "PAST_CONFLICTED_IDS";
    public const string TemplatePath = "UGUI/ResolveSaveConflictScreen";

    public required SaveGameSelectionButton SaveSelectionButtonLocal;
    public required SaveGameSelectionButton SaveSelectionButtonRemote;
    public required Text _MessageTextField;
    public required Text _RemoteLabel;

    private bool mVisible;
    /// <summary>
    /// Set by the first choice, so that further presses on either button are ignored while the
    /// transfer is waiting for its reply.
    /// </summary>
    private bool mResetting;
    private eConflictType mConflictType;
    private long mLocalUserID;
    private long mRemoteUserID;
    private string? mRemoteLoginSecret;

    public enum eConflictType
    {
        GAME_CENTER = 0,
        FACEBOOK = 1,
    }

    public enum eConflictResolveError
    {
        ERROR_RESOLVING_GC = 0,
        ERROR_RESOLVING_FB = 1,
    }

    public enum eConflictAction
    {
        REPLACE_REMOTE_WITH_LOCAL = 0,
        REPLACE_LOCAL_WITH_REMOTE = 1,
    }

    public bool Visible => mVisible;

    private bool Facebook => mConflictType == eConflictType.FACEBOOK;

    private static bool StartingUp => GameInitialisationManager.Instance.Exists && GameInitialisationManager.Instance.GameInitialising;

    /// <summary>Puts a new screen on the overlay canvas.</summary>
    public static ResolveSaveConflictScreen Open()
    {
        var screen = Resources.Load<ResolveSaveConflictScreen>(TemplatePath).Instantiate();
        RootOverlayUGUICanvas.Instance.AddDynamicChildObject(screen.SceneObject);
        return screen;
    }

    public static string GetConflictResolveError(eConflictResolveError error) => error.ToString();

    public void Show(SocialUserData localSave, SocialUserData remoteSave, eConflictType conflictType)
    {
        mVisible = true;
        mResetting = false;
        // NetworkConsole refuses to open while this screen exists, so hiding it once is enough to
        // keep it from covering the choice.
        NetworkConsole.Hide();
        mConflictType = conflictType;
        mLocalUserID = localSave.user_id;
        mRemoteUserID = remoteSave.user_id;
        mRemoteLoginSecret = remoteSave.login_secret;
        SaveSelectionButtonLocal.SetupSaveData(localSave);
        SaveSelectionButtonRemote.SetupSaveData(remoteSave);
        _MessageTextField.Value = TranslationsDataManager.GetKeyValue(Facebook ? "ui/resolve_save_conflict_fb" : "ui/resolve_save_conflict");
        _RemoteLabel.Value = TranslationsDataManager.GetKeyValue(Facebook ? "ui/resolve_save_remote_fb" : "ui/resolve_save_remote");
    }

    public void LocalSelected()
    {
        if (mResetting)
            return;

        mResetting = true;
        ReplaceRemoteSaveWithLocal();
    }

    public void RemoteSelected()
    {
        if (mResetting)
            return;

        mResetting = true;
        SaveDataManager.EnsureTransactionsCleared();
        AddToHistory(eConflictAction.REPLACE_LOCAL_WITH_REMOTE);
        SocialDataManager.Instance.ConflictResolveCompleteTakeOtherUser(mRemoteUserID, mRemoteLoginSecret);
        Hide();
        Continue();
    }

    /// <summary>
    /// The guard against a second press lies in LocalSelected; each direct call here starts another
    /// transfer.
    /// </summary>
    public void ReplaceRemoteSaveWithLocal() => StartRoutine(TransferAccount());

    public void Hide()
    {
        mVisible = false;
        mResetting = false;
        // The screen is destroyed, not just hidden, so a later conflict needs a new one from Open.
        Destroy();
    }

    private IEnumerator TransferAccount()
    {
        // Recorded before the request goes out, so a transfer that then fails has its entry in the
        // history as well.
        AddToHistory(eConflictAction.REPLACE_REMOTE_WITH_LOCAL);
        var form = new WebForm();
        form.AddField("kind", Facebook ? "facebook" : "gamecenter");
        // The account moves from the user in the address to the user in the form: with local user
        // 12 and remote user 34, the request goes to user/34/transfer/ with to_user_id 12.
        form.AddField("to_user_id", mLocalUserID.ToString(CultureInfo.InvariantCulture));
        var url = $"{GlobalSettingsManager.SERVER_URL}user/{mRemoteUserID.ToString(CultureInfo.InvariantCulture)}/transfer/"
            + SocialDataManager.Instance.SessionQuery();
        var request = WebRequest.Post(url, form);
        yield return request;

        // Error 1 is a failed request. Error 2 is a reply without the message "Success", which
        // includes one that ParseObject turns into null, since null differs from "Success".
        if (request.IsWebError())
            ShowError(1);
        else if (JsonFields.ParseObject(request.Text)?.Text("message") != "Success")
            ShowError(2);
        else
        {
            Hide();
            Continue();
        }
    }

    private void AddToHistory(eConflictAction action)
    {
        var kind = Facebook ? "FB" : "GC";
        // The letter names the side that is given up. Taking remote user 34 over local user 12 in
        // a Facebook conflict adds "FB12:34L"; keeping the local save adds "FB12:34R". Entries are
        // joined by commas, oldest first.
        var choice = action == eConflictAction.REPLACE_REMOTE_WITH_LOCAL ? "R" : "L";
        var entry = string.Create(CultureInfo.InvariantCulture, $"{kind}{mLocalUserID}:{mRemoteUserID}{choice}");
        var history = EncryptedPlayerPrefs.GetString(PAST_CONFLICTS_KEY);
        EncryptedPlayerPrefs.SetString(PAST_CONFLICTS_KEY, history.Length > 0 ? history + "," + entry : entry);
    }

    /// <summary>The whole game reloads as the account that was chosen.</summary>
    private static void Continue()
    {
        // A running game is reloaded by its state manager. During start-up the data is reset here
        // instead, and the initialisation queue is built again behind the loading screen.
        if (!StartingUp)
        {
            GameStateManager.Instance.ResetGameComplete();
            return;
        }

        GameStateManager.ResetGameData();
        TransitionOverlayController.Instance.ShowAll();
        TitleLoadingScreenController.Instance.Show();
        GameInitialisationManager.Instance.BuildInitialisationQueue(initialLoad: true, null);
    }

    private void ShowError(int number)
    {
        var error = Facebook ? eConflictResolveError.ERROR_RESOLVING_FB : eConflictResolveError.ERROR_RESOLVING_GC;
        var mode = StartingUp
            ? ConnectionErrorScreenMode.ErrorDuringInitialisation
            : ConnectionErrorScreenMode.ServerError;
        // The enum name becomes part of the error code's input, such as "ERROR_RESOLVING_GC_2", so
        // renaming a member changes what is passed on.
        var extra = string.Create(CultureInfo.InvariantCulture, $"{GetConflictResolveError(error)}_{number}");
        ConnectionErrorScreenController.Instance.Show(mode, GetErrorCode(eErrorLocation.SAVE_CONFLICT_RESOLVER, extra));
        Hide();
    }
}
