/*
 * Lets the player rename the home island by typing on its sign. StartInteracting aims the camera
 * at the board and opens a SignKeyboard; OnUpdate then polls that keyboard, mirrors its text onto
 * the sign and leads to CancelNaming or NewTitleSelected. A submitted name goes to NameCheck, and
 * NameProfanityCheckComplete receives the verdict and gathers the save transactions. With or
 * without a naming mission, an accepted name ends in FinishNaming. mEditString carries the text
 * through all these steps.
 */
using System.Collections;
using System.Text;
using static Quillhaven.Kelpmoor.Game.Island.Play.Cameras.BasicCameraController;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Signs;

// Naming the home island. Nothing is saved until a name has passed the check.
public sealed partial class IslandSign
{
    public const int MAX_CHARS = 13, MIN_CHARS = 3;
    public const string NamingEnabledEventKey = "enable_name_island";

    private const float ReturnSeconds = 0.1f, CameraSeconds = 0.7f, CongratulationsDelay = 1.5f, CongratulationsSeconds = 4;

    private static readonly Vector3 BoardCentre = new(1, 0.5f, 0), CameraOffset = new(0, 4, -5);

    private readonly StringBuilder mStringBuilder = new(2 * MAX_CHARS);
    /// <summary>
    /// Holds what the sign shows during naming. OnUpdate compares the field with it to spot a
    /// change, and ShowKeyboard starts from it, so a reopened keyboard keeps the last submitted
    /// text.
    /// </summary>
    private string mEditString = "";
    private SignKeyboard? mKeyboard;
    private (DialogueData Mission, DialogueTarget Target)? mNameIslandMission;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // A key value of 0 means naming is still locked, so only the delayed return runs, with no
        // camera move or keyboard.
        if (SaveDataManager.Instance.GetEventKey(NamingEnabledEventKey) == 0)
        {
            StartRoutine(ReturnAfterDelay(ReturnSeconds));
            return;
        }

        mNameIslandMission = FindNamingMission();
        SetSignText(mEditString = SaveDataManager.Instance.ActualSavedHomeIslandTitle);

        var board = Transform.Position + BoardCentre;
        BasicCameraController.Instance.SetCameraState(CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds);
        // The offset grows with the platform's zoom level: at 1 the camera stands 4 above the
        // board's centre and 5 back, at 1.5 it stands 6 above and 7.5 back.
        BasicCameraController.Instance.SetManualCameraPosition(board + PlatformUtils.GetPlatformCameraZoomLevel() * CameraOffset, board);
        ShowKeyboard();
        MainMenuController.Instance.SetButtonActive(false);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override bool ProcessCommandButton(SpecialButton button)
    {
        if (button != SpecialButton.BACK || LoadingModalController.Showing)
            return false;
        CancelNaming();
        return true;
    }

    public override void ResetForRestart()
    {
        base.ResetForRestart();
        CloseKeyboard();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mKeyboard.Exists)
            return;

        if (mKeyboard.Field.Value != mEditString)
        {
            // Writing the validated text back to the field makes both sides equal again, so
            // validation waits for the next change.
            mEditString = QVInputField.ValidateInputString(mKeyboard.Field.Value, MAX_CHARS, mStringBuilder);
            mKeyboard.Field.SetValue(mEditString);
            SetSignText(mEditString);
        }

        if (mKeyboard.WasCancelled)
            CancelNaming();
        else if (mKeyboard.IsDone)
            NewTitleSelected();
    }

    /// <summary>
    /// Looks only at the last naming mission. If its first target is already completed, or it has
    /// no targets, the result is null and the name is saved without a mission.
    /// </summary>
    private (DialogueData, DialogueTarget)? FindNamingMission() =>
        GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false)
            .FindLast(mission => mission.Requirement == DialogueRequirementType.ReqNameHomeIsland)
            is { TargetObjects: [{ completed: false } target, ..] } naming ? (naming, target) : null;

    private void ShowKeyboard() => mKeyboard = SignKeyboard.Open(mEditString);

    private void CloseKeyboard()
    {
        if (mKeyboard.Exists)
            mKeyboard.SceneObject.Destroy();
        mKeyboard = null;
    }

    private void CancelNaming()
    {
        CloseKeyboard();
        ShowIslandTitle();
        EndInteraction();
    }

    private void NewTitleSelected()
    {
        // Closing first clears mKeyboard, so OnUpdate stops polling and the same submission cannot
        // be taken twice while the check is pending.
        CloseKeyboard();
        SetSignText(mEditString = ZRStringUtils.RemoveExcessSpaces(mEditString));
        NameCheck.Begin(mEditString, MIN_CHARS, NameProfanityCheckComplete, ShowKeyboard);
    }

    private void NameProfanityCheckComplete(ProfanityResult verdict)
    {
        if (!NameCheck.Accepts(verdict, ShowKeyboard))
            return;

        List<SaveTransaction> transactions = [];
        SaveDataManager.Instance.SetHomeIslandTitle(mEditString, transactions);
        ShowIslandTitle();
        SeaSceneBuilder.Instance.GetMapTargetButton(MapDataManager.HomeIslandId)?.RefreshTitle();
        if (mNameIslandMission is not var (mission, target))
        {
            FinishNaming(transactions);
            return;
        }

        DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
        StartRoutine(CompletedMissionSequence(mission, transactions));
    }

    private IEnumerator CompletedMissionSequence(DialogueData mission, List<SaveTransaction> transactions)
    {
        BasicCameraController.Instance.SetCameraState(CameraState.STATE_MOMENTUM, instantly: false, CameraSeconds);
        yield return Wait.Seconds(1);

        // The refresh is given the same transaction list, so it has to run before FinishNaming
        // hands that list over. A completed mission holds for 4 more seconds, any other for 1,
        // which makes about 5 or 2 seconds in all.
        var isComplete = DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, CongratulationsDelay, transactions);
        yield return Wait.Seconds(isComplete ? CongratulationsSeconds : 1);
        FinishNaming(transactions);
    }

    private void FinishNaming(List<SaveTransaction> transactions)
    {
        StartRoutine(ReturnAfterDelay(ReturnSeconds));
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }
}
