/*
 * OpenPanel builds the panel out of sight above the canvas and wires it to this puzzle, then
 * ShowAfterDelay slides it down; Hide reverses this and PanelHidden destroys it. While
 * mTransitioning is set, AllowCloseButtonPress refuses the close button. The camera controller is
 * switched off only once the panel has arrived, and on again before it leaves.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

// The panel slides down over the world, and back up when the puzzle is closed or solved.
public sealed partial class InteractionSlidingPuzzleObject
{
    private void OpenPanel(SolutionSlidingPuzzleObject solution)
    {
        var canvas = RootUGUICanvas.Instance;
        // One parent height up: with a parent 1080 high the panel starts at y 1080 and slides to
        // 0. Hide reuses this value.
        mHiddenAnchoredPosition = new Vector2(0, canvas.DynamicUIParent.Rect.Height);
        mUI = Resources.Load<InteractionSlidingPuzzleBoardUI>("UGUI/InteractionSlidingPuzzleBoardUI").Instantiate();
        canvas.AddDynamicChildObject(mUI.SceneObject);
        var rect = mUI.RectTransform;
        (rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale) = (mHiddenAnchoredPosition, Vector2.Zero, Vector3.One);
        mUI.SetupForUI(PuzzleGridWidth, PuzzleGridHeight, PuzzleTilesToShow, solution, this);
        // Must follow SetupForUI, which creates the board; before that the registration would be
        // dropped silently and slides would never reach SwapOccurred.
        mUI.RegisterForSwaps(SwapOccurred);
        GameScreen.Instance.SetCloseScreenListener(ClosePuzzle);
        ScreensController.Instance.SetCloseButtonVisible(true);
        MainMenuController.Instance.SetButtonActive(false, 0);
        StartRoutine(ShowAfterDelay(PRE_SHOW_WAIT));
    }

    private IEnumerator ShowAfterDelay(float seconds)
    {
        mTransitioning = true;
        yield return Wait.Seconds(seconds);

        if (!mUI.Exists)
            yield break;

        mUI.RectTransform.TweenAnchoredPosition(mVisibleAnchoredPosition, SHOW_TIME).Eased(Ease.QuadOut).OnComplete(() =>
        {
            BasicCameraController.Instance.Active = false;
            mTransitioning = false;
        });
    }

    private void Hide()
    {
        mTransitioning = true;
        ScreensController.Instance.SetCloseButtonVisible(false);
        GameScreen.Instance.ClearCloseScreenListener();
        BasicCameraController.Instance.Active = true;
        if (!mUI.Exists)
        {
            // With no panel there is no tween to call PanelHidden, so the flag is cleared here, or
            // closing would stay blocked.
            mTransitioning = false;
            return;
        }

        mUI.RectTransform.TweenAnchoredPosition(mHiddenAnchoredPosition, HIDE_TIME).Eased(Ease.QuadOut).OnComplete(this, static me => me.PanelHidden());
    }

    /// <summary>The panel is gone from sight; nothing can open another while it slides away.</summary>
    private void PanelHidden()
    {
        if (mUI.Exists)
            mUI.SceneObject.Destroy();
        mUI = null;
        mTransitioning = false;
    }
}
