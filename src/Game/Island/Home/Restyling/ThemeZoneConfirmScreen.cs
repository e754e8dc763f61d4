/*
 * Funnels both buttons and the close listener into Answer, which runs the first action and ignores
 * later ones until OnStarted clears the flag.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>Asks whether to restyle the zone that is being previewed. It reports one answer, and leaves closing to whoever asked.</summary>
public sealed class ThemeZoneConfirmScreen : AbstractScreen<ThemeZoneConfirmScreen>
{
    private Action mConfirmAction = () => { }, mCancelAction = () => { };
    private bool mActionComplete;

    public void Setup(Action? confirm, Action? cancel)
    {
        if (confirm is not null)
            mConfirmAction = confirm;
        if (cancel is null)
            return;

        mCancelAction = cancel;
        // The listener is replaced before cancelling, so a close made by the cancel action itself
        // cannot call it again. A null cancel leaves the earlier action and listener in place.
        SetCloseScreenListener(() =>
        {
            SetCloseScreenListener(() => { });
            CancelButtonPressed();
        });
    }

    public void ConfirmButtonPressed() => Answer(mConfirmAction);

    public void CancelButtonPressed() => Answer(mCancelAction);

    protected override void OnStarted()
    {
        base.OnStarted();
        mActionComplete = false;
        Ready();
    }

    private void Answer(Action action)
    {
        if (mActionComplete)
            return;

        mActionComplete = true;
        action();
    }
}
