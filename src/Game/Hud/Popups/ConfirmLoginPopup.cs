/*
 * Show keeps the callback and opens the popup; ResponsePressed turns the number of the pressed
 * button into a LoginType and hands it over once.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>Offers to sign in with a platform account.</summary>
public sealed class ConfirmLoginPopup : ModalPopup<ConfirmLoginPopup>
{
    public required SceneObject m_LoginFacebookButton;
    public required SceneObject m_SkipButton;

    private Action<LoginType>? m_ConfirmationDelegate;

    public enum LoginType
    {
        /// <summary>
        /// ResponsePressed casts a button's number straight to these values, so 1 answers Facebook
        /// and 0 answers None.
        /// </summary>
        None = 0,
        Facebook = 1,
    }

    public void Show(string label, List<LoginType> loginTypes, Action<LoginType>? confirmationDelegate)
    {
        m_ConfirmationDelegate = confirmationDelegate;
        Open(label);
        m_LoginFacebookButton.SetActive(loginTypes.Contains(LoginType.Facebook));
        if (m_LoginFacebookButton.ActiveSelf)
            SelectForButtonControls(m_LoginFacebookButton);
    }

    public void ResponsePressed(int index)
    {
        Close();
        // Cleared before the call, so a callback that shows this popup again keeps its new
        // delegate.
        var answered = m_ConfirmationDelegate;
        m_ConfirmationDelegate = null;
        answered?.Invoke((LoginType)index);
    }

    public void Hide() => Close();
}
