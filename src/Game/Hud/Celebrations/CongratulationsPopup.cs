/*
 * Puts up one message at a time and carries out what should follow it. Methods such as ShowGeneric
 * and ShowLevelUp hand their text to Celebrate, which records the mode and the continuation, picks
 * the icon and starts the pop-in. ConfirmAction then either opens the list of unlocks or goes on
 * to ButtonPressed_Continue, which runs the continuation and hides the popup unless a new message
 * has taken its place. ActiveDisplayMode decides what a press does, and Idle means that nothing
 * awaits an answer.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Celebrations;

/// <summary>Celebrates a milestone: a mission, a level, a boat or a new companion. It is loaded for each, and unloads when it closes.</summary>
public sealed partial class CongratulationsPopup : SingletonUIBehaviour<CongratulationsPopup>
{
    public required Text LabelText;
    public required SceneObject BoatIcon;
    public required SceneObject HireIcon;
    public required SceneObject LevelUpIcon;
    public required SceneObject MissionIcon;
    public required SceneObject SkillIcon;

    /// <summary>Hidden while a level up is about to follow by itself, since pressing it then would do nothing.</summary>
    public required SceneObject ContinueButton;

    private Action<DialogueData?>? _ActiveConfirmationDelegate;
    /// <summary>
    /// Handed to the continuation on Continue. ShowLevelUp leaves it alone, so a level up that
    /// follows a mission still passes on that mission's data.
    /// </summary>
    private DialogueData? mActiveDialogueData;
    /// <summary>
    /// Counts from zero: index 4 is announced as level 5, while its unlocks are looked up by 4.
    /// </summary>
    private int mLevelUpIndex;

    public enum DisplayMode
    {
        Idle = 0,
        MissionCompleteSimple = 1,
        MissionCompleteLevelUp = 2,
        LevelUpMessage = 3,
        LevelUpItems = 4,
        NewCrewMember = 5,
        NewBoat = 6,
        GenericMessage = 7,
    }

    public DisplayMode ActiveDisplayMode { get; private set; }

    public void ShowGeneric(string message, float delay, Action<DialogueData?>? confirmationDelegate) =>
        Celebrate(DisplayMode.GenericMessage, MissionIcon, message, delay, confirmationDelegate);

    public void ShowLevelUp(int levelIndex, Action<DialogueData?>? confirmationDelegate, float delay)
    {
        mLevelUpIndex = levelIndex;
        var message = TranslationsDataManager.GetKeyValue("ui/newlevel")
            .Replace("[LEVEL_NUM]", (levelIndex + 1).ToString(CultureInfo.InvariantCulture))
            .Replace("[NAME]", $"*{GridScenePartyController.Instance.CaptainName}*");
        Celebrate(DisplayMode.LevelUpMessage, LevelUpIcon, message, delay, confirmationDelegate);
        GridSceneInteractionController.Instance.RefreshHireRequirementsForAllHireableNPCs();
    }

    public void ShowNewCrewMember(CharacterData charData, bool IsTrader, float delay)
    {
        var message = TranslationsDataManager.GetKeyValue(IsTrader ? "ui/new_trader_resident" : "ui/joined_crew")
            .Replace("[NAME]", TranslationsDataManager.GetKeyValue($"characters/{charData.name}"))
            .Replace("[HOME_ISLAND_TITLE]", SaveDataManager.Instance.HomeIslandTitle);
        mActiveDialogueData = null;
        Celebrate(DisplayMode.NewCrewMember, HireIcon, message, delay, null);
        // Comes after Celebrate, whose ScaleUp would otherwise stop the waiting shrink. The popup
        // then closes by itself through Hide.
        ShrinkAway();
    }

    public void ShowNewBoat(DialogueData? dialogueData, int boatId, Action<DialogueData?>? confirmationDelegate, float delay)
    {
        var boat = TranslationsDataManager.GetKeyValue(BoatCustomisationDataManager.Instance.GetBoatDefinition(boatId)?.title_key);
        var message = TranslationsDataManager.GetKeyValue("ui/new_boat").Replace("[NAME]", $"*{boat}*");
        mActiveDialogueData = dialogueData;
        Celebrate(DisplayMode.NewBoat, BoatIcon, message, delay, confirmationDelegate);
    }

    /// <summary>A level that brings nothing to the shops closes on Continue, rather than open an empty list.</summary>
    public void ConfirmAction()
    {
        GridSceneInteractionController.Instance.CancelAllTouches();
        // A level without unlocks falls through to Continue. The modes left out of the second test
        // ignore the press: after MissionCompleteLevelUp the level up arrives on its own timer,
        // and LevelUpItems is closed through ButtonPressed_Continue instead.
        if (ActiveDisplayMode == DisplayMode.LevelUpMessage && FindUnlocks(mLevelUpIndex).Count > 0)
            ShowLevelUpItems(mLevelUpIndex);
        else if (ActiveDisplayMode is not (DisplayMode.Idle or DisplayMode.MissionCompleteLevelUp or DisplayMode.LevelUpItems))
            ButtonPressed_Continue();
    }

    public void ButtonPressed_Continue()
    {
        // The delegate and the mode are cleared before the call, so a second press cannot run the
        // continuation again, and a message that the continuation itself puts up keeps its own
        // mode and delegate.
        var continuation = _ActiveConfirmationDelegate;
        (_ActiveConfirmationDelegate, ActiveDisplayMode) = (null, DisplayMode.Idle);
        continuation?.Invoke(mActiveDialogueData);

        // The continuation may have brought something else to celebrate.
        if (ActiveDisplayMode == DisplayMode.Idle)
            Hide();
    }

    /// <summary>Back leaves the list of unlocked items; select presses whichever button is showing, once it has popped in.</summary>
    public bool ProcessCommandButton(SpecialButton button)
    {
        // The popup root stays inactive while the delay of ScaleUp runs, so a button pressed then
        // is reported as not handled.
        if (ActiveDisplayMode == DisplayMode.Idle || !PopupRootSceneObject.ActiveSelf)
            return false;

        if (ActiveDisplayMode == DisplayMode.LevelUpItems && button is SpecialButton.BACK or SpecialButton.SELECT)
            ButtonPressed_Continue();
        else if (button == SpecialButton.SELECT)
            ConfirmAction();
        else
            return false;
        return true;
    }

    /// <summary>
    /// Runs no continuation; ButtonPressed_Continue does that before it comes here, so closing by
    /// any other way drops the one still pending.
    /// </summary>
    public void Hide()
    {
        ClearUnlockedItems();
        Unload();
    }

    public void RemoveImmediately() => Hide();

    protected override void OnStarted()
    {
        SceneObject.SetActive(false);
        Ready();
    }

    protected override void OnDestroyed()
    {
        ClearUnlockedItems();
        base.OnDestroyed();
    }

    private void Celebrate(DisplayMode mode, SceneObject icon, string message, float delay, Action<DialogueData?>? continuation)
    {
        (ActiveDisplayMode, _ActiveConfirmationDelegate) = (mode, continuation);
        ShowStars(true);
        // Switches off the icons and the rewards row, so the chosen icon has to be switched on
        // afterwards, and ShowMissionComplete decides about the row once Celebrate has returned.
        HideAllButtons();
        icon.SetActive(true);
        ContinueButton.SetActive(mode != DisplayMode.MissionCompleteLevelUp);
        LabelText.Value = QVAnimatedText.InsertHighlightColorTag(message);
        ScaleUp(delay);
    }

    private void HideAllButtons()
    {
        foreach (var part in new[] { BoatIcon, HireIcon, LevelUpIcon, MissionIcon, SkillIcon, RewardsBar })
            part.SetActive(false);
    }
}
