/*
 * Shows and removes what lies over the sea during a journey, and holds the sailing still while the
 * player is being asked or told something. The skip question and the failed mission talk both
 * raise DialogueActive, and both can end by calling the airship; mDisplayingEndOfMissionDialogue
 * marks the talk alone. Hit counters are kept by target, made when progress is first shown and
 * destroyed when the target is removed.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// What a journey lays over the sea: toasts, hit counters, the airship button and the talk after a failed mission.
public sealed partial class SailingActivityController
{
    private readonly Dictionary<SailingTargetObject, SailingTargetObjectHitProgressUI> mTargetHitProgress = [];
    private GeneralSafeAreaController? mAirshipSkipButton;
    private bool mDisplayingEndOfMissionDialogue;

    /// <summary>The sailing stands still while this holds.</summary>
    public bool DialogueActive { get; private set; }

    public string FailedMissionCharacterName { get; private set; } = "char_name";

    /// <summary>Makes a copy of an interface template on the root canvas.</summary>
    public static T AddToCanvas<T>(string path) where T : Component
    {
        var made = Resources.Load<SceneObject>(path).Instantiate();
        RootUGUICanvas.Instance.NewAddDynamicChildObject(made);
        return made.RequireComponent<T>();
    }

    public static void ShowMinigameObjectStatus(string message, Vector3 position, Transform objectTransform) =>
        AddToCanvas<MinigameResultToast>("UGUI/MinigameCounterToast").DisplayAtPosition(position, message, objectTransform);

    public static void SkipJourneyWithAirship() => Sea.UseAirshipToSkipJourney();

    public void DisplayFailedMissionDialogue(string charname, string endDialogue, List<DialogueRequirementType> expireMissionTypes)
    {
        MainMenuController.Instance.SetButtonActive(false);
        // The removals of the expired missions are gathered here and handed to the save as one
        // batch after the loop.
        List<SaveTransaction> transactions = [];
        foreach (var mission in DialogueManager.Instance.GetAllActiveMissionsWithRequirements(expireMissionTypes))
            DialogueManager.Instance.ProcessIncompleteDialogueRemoval(mission, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);

        DestroyAirshipSkipButton();
        FailedMissionCharacterName = charname;
        // Raised together, and lowered together in AdvanceFailedMissionDialogue once the whole
        // line has been shown.
        DialogueActive = mDisplayingEndOfMissionDialogue = true;
        SpeechBubbleController.Instance.DisplayText(TranslationsDataManager.GetKeyValue(endDialogue), animated: true, null, SceneObject, "noticeboard");
    }

    public void LaunchAirshipSkipDialogue()
    {
        DialogueActive = true;
        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/skip_mid_minigame_confirm"), ConfirmAirshipSkip);
    }

    public void ConfirmAirshipSkip(bool skip)
    {
        // Cleared for either answer, so that a refusal lets the sailing go on.
        DialogueActive = false;
        if (skip)
            SkipJourneyWithAirship();
    }

    public void ShowSailingTargetObjectHitProgress(SailingTargetObject target, int hitCount, int maxHits)
    {
        // Later hits on the same target reuse its counter and only change the numbers.
        if (!mTargetHitProgress.TryGetValue(target, out var counter))
            mTargetHitProgress[target] = counter = AddToCanvas<SailingTargetObjectHitProgressUI>("UGUI/SailingTargetObjectHitProgressUI");
        // Placed at once, so that a new counter does not first appear wherever its template puts
        // it.
        PositionHitProgress();
        counter.SetValues(hitCount, maxHits);
    }

    public void SailingTargetObjectRemoved(SailingTargetObject target)
    {
        // A target that never had a counter, or has already lost it, is passed over, so repeated
        // calls do no harm.
        if (mTargetHitProgress.Remove(target, out var counter) && counter.Exists)
            counter.SceneObject.Destroy();
    }

    private void PositionHitProgress()
    {
        foreach (var (target, counter) in mTargetHitProgress)
        {
            // Either side may have been destroyed while its entry remains, so both are checked
            // before the counter is moved.
            if (target.Exists && counter.Exists)
                counter.RectTransform.PlaceOverWorldPoint(target.Transform.Position);
        }
    }

    /// <summary>
    /// The keys are copied first because each call removes an entry from the dictionary being
    /// walked.
    /// </summary>
    private void DestroyHitProgress() => mTargetHitProgress.Keys.ToList().ForEach(SailingTargetObjectRemoved);

    private void AdvanceFailedMissionDialogue()
    {
        // The first tap finishes the line still being typed; the next, once it is whole, lets the airship take the boat.
        if (!SpeechBubbleController.Instance.SkipAnimation())
            return;

        ForgetStoredMinigame();
        SpeechBubbleController.Instance.Hide();
        DialogueActive = mDisplayingEndOfMissionDialogue = false;
        SkipJourneyWithAirship();
    }

    private void ShowAirshipSkipButton()
    {
        mAirshipSkipButton = AddToCanvas<GeneralSafeAreaController>("UGUI/Sailing/AirshipSkipButton");
        // Hidden without animation first, so that the animated showing starts from the hidden
        // state.
        mAirshipSkipButton.SetVisible(false, animate: false);
        mAirshipSkipButton.SetVisible(true, animate: true);
    }

    private void DestroyAirshipSkipButton()
    {
        // The button may never have been shown or may be gone already; then there is nothing to
        // do.
        if (mAirshipSkipButton.Exists)
            mAirshipSkipButton.SceneObject.Destroy();
    }
}
