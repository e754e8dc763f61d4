using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>The noticeboard's writing panel: a text checked for blanks and bad words before the board posts it.</summary>
public sealed class ComposeNoticeboardController : Component
{
    public required QVInputField BodyTextInputField;
    public required Text BodyText;

    public enum eComposeNoticeboardError
    {
        PROFANITY_CHECK = 0,
    }

    /// <summary>The field's text as typed, spaces and all.</summary>
    public string Text => BodyTextInputField.Value;

    public bool IsShowing => SceneObject.ActiveSelf;

    public static string GetComposeNoticeboardError(eComposeNoticeboardError error) => ((int)error).ToString(CultureInfo.InvariantCulture);

    public void Show()
    {
        SceneObject.SetActive(true);
        BodyTextInputField.BeginEdit();
    }

    public void Hide()
    {
        CloseKeyboard();
        SceneObject.SetActive(false);
    }

    public void SetText(string text)
    {
        BodyTextInputField.SetValue(text);
        BodyText.Value = text;
    }

    /// <summary>The send button: a blank text is refused here, anything else goes to the bad-word check.</summary>
    public void SendNotice()
    {
        LoadingModalController.Instance.Show();
        if (Text.Trim().Length == 0)
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(NoticeboardScreen.NotValidNoticeKey), AfterCheckFailedError);
            LoadingModalController.Instance.Hide();
            return;
        }

        ProfanityUtils.Instance.CheckProfanity(Text, ProfanityCheckComplete);
    }

    public void ProfanityCheckComplete(ProfanityResult result)
    {
        LoadingModalController.Instance.Hide();
        switch (result.Result)
        {
            case ProfanityResult.eProfanityCheckResult.TEXT_CLEAN:
                NoticeboardScreen.Instance.SendNotice();
                break;
            case ProfanityResult.eProfanityCheckResult.TEXT_DIRTY:
                ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/profanity_dirty_text"), AfterCheckFailedError);
                break;
            default:
                ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/profanity_check_error"), AfterCheckFailedError);
                var code = ConnectionErrorScreenController.GetErrorCode(ConnectionErrorScreenController.eErrorLocation.COMPOSE_NOTICEBOARD_CONTROLLER,
                    GetComposeNoticeboardError(eComposeNoticeboardError.PROFANITY_CHECK));
                ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
                break;
        }
    }

    /// <summary>Pressing the keyboard's done key neither sends nor closes: a notice is sent with its button.</summary>
    public void OnTextEnter(bool submitted, string text) { }

    public void AfterCheckFailedError() { }

    /// <summary>The panel's template holds it hidden until the board's new-notice button opens it.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        BodyTextInputField.SetSubmitDelegate(OnTextEnter);
    }

    protected override void OnDestroyed() => CloseKeyboard();

    private void CloseKeyboard() => BodyTextInputField.StopEditing();
}
