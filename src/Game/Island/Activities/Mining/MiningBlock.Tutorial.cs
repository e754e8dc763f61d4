/*
 * Shows the practice block's lesson in one reusable panel with two pages of two animations each.
 * StartMining prepares the panel and shows the first page; ShowSecondTutorialPage hides it and
 * brings up the second once the hiding is done. CleanUpScene closes whatever is left when the game
 * ends. The tooltip helpers use a shared controller instead of the panel.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

// The practice block teaches as it is mined: look around and tap rock, then keep off the metal and watch the clock.
public sealed partial class MiningBlock
{
    private GenericTutorialPanel? mGenericTutorialPanel;

    private const string LookAround = "UGUI/TutorialAnimations/MiningLookAround", TapRock = "UGUI/TutorialAnimations/MiningTapRock";
    private const string AvoidOre = "UGUI/TutorialAnimations/MiningAvoidOre", TimeLimit = "UGUI/TutorialAnimations/MiningTimeLimit";

    /// <summary>The panel and both pages' animations, made as the lesson's mining starts, so that turning the page makes nothing.</summary>
    private void PrepareTutorialPanel()
    {
        var panel = TutorialPanel();
        // The number is the animation's place on its page, so 0 and 1 each occur twice, once per
        // page.
        panel.Prepare(0, LookAround);
        panel.Prepare(1, TapRock);
        panel.Prepare(0, AvoidOre);
        panel.Prepare(1, TimeLimit);
    }

    private GenericTutorialPanel TutorialPanel()
    {
        // Also false for a panel that has been destroyed, in which case a new one is made.
        if (mGenericTutorialPanel.Exists)
            return mGenericTutorialPanel;

        mGenericTutorialPanel = Resources.Load<GenericTutorialPanel>("UGUI/GenericTutorialPanel").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(mGenericTutorialPanel.SceneObject);
        return mGenericTutorialPanel;
    }

    private void ShowTutorialPanel(string text0, string text1, string animation0, string animation1)
    {
        TutorialPanel().Show(
            TranslationsDataManager.GetKeyValue(text0), TranslationsDataManager.GetKeyValue(text1),
            animation0, animation1);
    }

    private void ShowSecondTutorialPage()
    {
        if (mGenericTutorialPanel.Exists)
            mGenericTutorialPanel.Hide(PlaySecondTutorialElement);
    }

    private void PlaySecondTutorialElement()
    {
        // The game may have ended while the first page was hiding; showing the second then would
        // leave a lesson over a finished game.
        if (mBlockState is BlockState.MiningWaiting or BlockState.Mining)
            ShowTutorialPanel("ui/mining_tutorial_avoid_metal", "ui/mining_tutorial_time_limit", AvoidOre, TimeLimit);
    }

    private void HideTutorialPanel(bool destroy)
    {
        if (mGenericTutorialPanel is not { Exists: true } panel)
            return;

        // The callback holds the local panel, because the field is cleared below before the hiding
        // ends. Clearing it at once lets a new game make its own panel meanwhile.
        panel.Hide(destroy ? () => panel.SceneObject.Destroy() : null);
        if (destroy)
            mGenericTutorialPanel = null;
    }

    /// <summary>
    /// The world position is turned into a screen point once, at the call, so the tooltip does not
    /// follow a later turn of the camera.
    /// </summary>
    private static void ShowTutorialTooltip(string key, Vector3 worldPosition) =>
        TooltipController.Instance.ShowAtScreenPos(
            TranslationsDataManager.GetKeyValue(key), BasicCameraController.Instance.MainCamera.WorldToScreenPoint(worldPosition).XY);

    private static void HideTutorialTooltip()
    {
        // Each touch on the block comes through here, so a missing controller must be tolerated.
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }
}
