/*
 * Handles the player's wish to leave a screen, and slides the close button in and out. Back and
 * the button itself meet in CloseButtonPressed, which either ignores the press, closes the top
 * screen through BackToGameScreen, or clears the whole stack through CloseOutsideScreenFlow.
 * StowCloseButton has to run before the first SetCloseButtonVisible, because it records the
 * position from which both ends of the slide are worked out.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

public sealed partial class ScreensController
{
    private const float CloseButtonTravel = 100;
    private const float CloseButtonSeconds = 0.5f;
    private const float ItemZoomSeconds = 0.7f;

    public required SceneObject CloseButton;

    private Vector2 CloseButtonVisiblePosition;

    /// <summary>Sliding away, the button is still there to see for a moment, but Back no longer presses it.</summary>
    private bool mCloseButtonLeaving;

    /// <summary>Whether the close button is there to press, or on its way in.</summary>
    public bool IsCloseButtonShown => CloseButton.ActiveSelf && !mCloseButtonLeaving;

    /// <summary>
    /// Worked out at each read, so a changed safe area margin counts from the next slide. With the
    /// button at y -10 and a margin of 40, it hides at -10 + 100 + 40 = 130.
    /// </summary>
    private Vector2 CloseButtonHiddenPosition =>
        CloseButtonVisiblePosition + new Vector2(0, CloseButtonTravel + RootUGUICanvas.ScaledSafeAreaTopMargin);

    public bool ProcessCommandButton(SpecialButton button)
    {
        if (button != SpecialButton.BACK)
            return false;
        // With no button to press, or a loading modal up, Back belongs to the top screen; with an
        // empty stack it is reported as unhandled.
        if (!CloseButton.ActiveSelf || mCloseButtonLeaving || LoadingModalController.Showing)
            return ActiveGameScreen?.ProcessCommandButton(button) ?? false;
        CloseButtonPressed();
        return true;
    }

    public void CloseButtonPressed()
    {
        var island = GridSceneInteractionController.Instance;
        // A refusal by the screen is tested first, so it also holds for one that acts outside the
        // screen flow. The island has a say only while it exists.
        if (ActiveGameScreen is { ShouldRespondToCloseButton: false })
            Debug.Log("Ignoring closebutton because Active screen told me to!");
        else if (ActiveGameScreen is { IsActingOutsideScreenFlow: true } outsider)
            CloseOutsideScreenFlow(outsider);
        else if (!island.Exists || island.DoesActiveObjectAllowCloseButtonPress())
            BackToGameScreen();
        else
            Debug.Log("Ignoring closebutton because ActiveInteractionObject told me to!");
    }

    /// <summary>Closes the top screen, and returns to the one that it was pushed over or else to the world.</summary>
    public void BackToGameScreen()
    {
        // Such a screen receives the press itself and stays on the stack.
        if (ActiveGameScreen is { CloseEnabled: false } reluctant)
        {
            reluctant.CloseButtonPressed();
            return;
        }

        if (ActiveScreenType == ScreenType.SocialScreen && BoatSceneInteractionController.Instance.Exists)
            BoatSceneInteractionController.Instance.ClearItemZoom(false, ItemZoomSeconds);
        // Told while still on the stack and before its close listener is cleared, which Pop does.
        ActiveGameScreen?.ClosedByUser();
        // A shop pushed over the inventory pops back to it. Pushed over the world, its previous
        // type is GameScreen, so the world is selected afresh and the stack emptied.
        if (mScreenStack.Count > 1 && mPreviousScreenType != ScreenType.GameScreen)
            PopActiveGameScreen();
        else
            SelectScreen(ScreenType.GameScreen);
    }

    public void SetCloseButtonVisible(bool visible)
    {
        var rect = CloseButton.RectTransform;
        Tween.StopAll(rect);
        // Set before the slide begins, so Back and IsCloseButtonShown follow the request at once
        // and not the animation.
        mCloseButtonLeaving = !visible;
        if (visible)
            CloseButton.SetActive(true);
        rect.TweenAnchoredPosition(visible ? CloseButtonVisiblePosition : CloseButtonHiddenPosition, CloseButtonSeconds)
            .Eased(Ease.QuadInOut)
            .OnComplete(this, static me => me.CloseButtonArrived());
    }

    /// <summary>A slide stopped completes nothing, so the one that arrives is the last asked for; leaving says which that was.</summary>
    private void CloseButtonArrived()
    {
        CloseButton.SetActive(!mCloseButtonLeaving);
        mCloseButtonLeaving = false;
    }

    private void CloseOutsideScreenFlow(iAbstractScreen screen)
    {
        // Unlike in BackToGameScreen, a screen that is not CloseEnabled hears of the press and is
        // closed all the same.
        if (!screen.CloseEnabled)
            screen.CloseButtonPressed();
        screen.ClosedByUser();
        HideEveryScreen(instant: false);
        // Skips SelectScreen, so neither the HUD nor mPreviousScreenType is touched on this way
        // back.
        ActiveGameScreenLoaded(GameScreen.Instance, ScreenType.GameScreen, ignoreCloseButton: true, instant: false, null);
    }

    private void StowCloseButton()
    {
        // Read before the button is moved. Run a second time, this would take the hidden position
        // for the visible one.
        CloseButtonVisiblePosition = CloseButton.RectTransform.AnchoredPosition;
        CloseButton.RectTransform.AnchoredPosition = CloseButtonHiddenPosition;
        CloseButton.SetActive(false);
    }
}
