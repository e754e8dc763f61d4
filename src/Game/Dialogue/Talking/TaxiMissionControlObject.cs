/*
 * Plays the success dialogue of a transport mission when its passenger arrives, then removes the
 * passenger from the party. StartInteracting opens a save batch, finds the mission and the
 * temporary character, and speaks from the passenger's position. EndDialogue removes the
 * passenger, runs the arrival callback and sends the batch, so the callback has to be set before
 * the dialogue ends. The inherited set-up and choice of dialogue are overridden to do nothing,
 * because the lines come from the mission.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

/// <summary>Unseen, it speaks for a passenger who has been brought to the right island.</summary>
public sealed class TaxiMissionControlObject : DialogueObject
{
    private Action? mArrivalEventCompleteCallback;

    public static TaxiMissionControlObject? Instance { get; private set; }

    public bool TaxiMissionComplete => GetTaxiMission() is not null;

    /// <summary>
    /// Argument 0 is the destination island, so a transport mission is found only once the party is
    /// there. If several match, the first is used.
    /// </summary>
    public static DialogueData? GetTaxiMission() =>
        Journal.GetAllActiveMissions().Find(mission => mission.Requirement == ReqTransportNPC && mission.Arg(0) == Save.IslandId);

    public static SceneObject? GetTaxiPassenger() => Party.GetTemporaryCharacter();

    public void SetArrivalEventCompleteCallback(Action? callback) => mArrivalEventCompleteCallback = callback;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Opened before the check below, so the failure path has a batch to close. That path also
        // goes through EndDialogue, so the arrival continues even without a passenger.
        HandleDialogTransactionStart();
        (ActiveDialogueCharacter, ActiveDialogueData) = (fromCharacter, GetTaxiMission());
        if (GetTaxiPassenger() is not { Exists: true } passenger || ActiveDialogueData is null)
        {
            Debug.LogError("NO TEMPORARY CHARACTER");
            EndDialogue(sendTransactions: true);
            return;
        }

        mSourceCharacterController = passenger.GetComponentInChildren<BaseCharacterMovementController>();
        Transform.Position = passenger.Transform.Position;
        SetupCameraForDialogue(animate: false);
        Say(DialogueState.PlayingSuccess, ActiveDialogueData.SuccessText);
    }

    public override void EndDialogue(bool sendTransactions)
    {
        // The base must not send yet, because the passenger's removal belongs in the same batch,
        // which goes out at the end.
        base.EndDialogue(sendTransactions: false);
        Party.RemoveTemporaryCharacter(mDialogSaveTransactions);
        // The field is cleared before the call, so the callback runs once and may itself set a new
        // one without losing it.
        var goOnArriving = mArrivalEventCompleteCallback;
        mArrivalEventCompleteCallback = null;
        goOnArriving?.Invoke();
        HandleDialogTransactionEnd();
    }

    public override void ResetForRestart()
    {
        base.ResetForRestart();
        (mArrivalEventCompleteCallback, ActiveDialogueData, ActiveDialogueCharacter, mSourceCharacterController) = (null, null, null, null);
        ActiveDialogueState = DialogueState.IdleNotPlayed;
    }

    public override void ProcessProperties() { }

    public override void DisplayForEditor() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    /// <summary>
    /// The base version is not called, so the party check and the search for a dialogue do not run
    /// for this object.
    /// </summary>
    protected override void OnStarted() { }

    protected override void FindFirstValidDialogueSet(bool firstRun) { }

    protected override DialogueData? GetNewDialogueData() => null;
}
