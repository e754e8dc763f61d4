/*
 * Sets up a talking character and keeps the save batch of its conversations. ProcessProperties or
 * SetVisitorData supplies the dialogue sets and the name; OnStarted then chooses a set, looks for
 * a dialogue and resumes what that dialogue calls for, such as a reward sequence or a wait at the
 * taxi stand. During a conversation, changes gather in mDialogSaveTransactions, which
 * HandleDialogTransactionStart opens and HandleDialogTransactionEnd sends. A caller that takes the
 * batch with TakeAndClearTransactions becomes responsible for sending it.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

/// <summary>An island character who talks: it chooses what to say, plays the conversation, and gives and ends missions.</summary>
public partial class DialogueObject : GridSceneInteractionObject
{
    private const int mHourForJobQuestExpiry = 4;
    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX;

    private List<DialogueSet> mDialoguePropertyList = [];
    private bool mIsVisitor;

    /// <summary>The visitor's id in the content, for a visitor.</summary>
    private int mVisitorId;
    private BehaviourBrain? mBehaviourBrain;
    private List<int> Skills = [];
    private string mCharNameId = "";
    private int ProceduralDialogueExpiration = 14400;

    public enum DialogueState
    {
        IdleNotPlayed,
        IdlePlayedOnce,
        IdleMissionAssigned,
        IdleMissionCompleted,
        IdleMissionCompletedRewardGiven,
        PlayingIntro,
        PlayingRepeatIntro,
        PlayingRepeatSuccess,
        PlayingSuccess,
        PlayingRequestReject,
        PlayingRequestNotMet,
        ShowingAcceptMissionDialogue,
        ShowingGiveInventoryScreen,
        ShowingGivePhotoScreen,
        ShowingConfirmGiveRequirementsDialogue,
        CheckingRequirements,
        PlayingCantAcceptMission,
        PlayingNoRoomForInventoryReward,
        MovingToResultPosition,
        WaitingForAutoAcceptQuest,
        ShowingAnswerQuestionDialogue,
    }

    public DialogueState ActiveDialogueState { get; protected set; }

    /// <summary>Null from the moment one is played out until the next is chosen.</summary>
    public DialogueData? ActiveDialogueData { get; protected set; }

    protected static DialogueManager Journal => DialogueManager.Instance;

    protected static GridScenePartyController Party => GridScenePartyController.Instance;

    protected static SaveDataManager Save => SaveDataManager.Instance;

    /// <summary>The party member who is being talked to.</summary>
    protected BaseCharacterMovementController? ActiveDialogueCharacter { get; set; }

    protected BaseCharacterMovementController? mSourceCharacterController
    {
        // The first read searches the children and stores the result; later reads search again
        // only if the stored controller no longer exists. The setter lets a subclass use someone
        // else's controller, as TaxiMissionControlObject does with its passenger's.
        get => field.Exists ? field : field = GetComponentInChildren<BaseCharacterMovementController>();
        set;
    }

    /// <summary>The conversation's save batch. Outside one, each change is recorded at once.</summary>
    protected List<SaveTransaction>? mDialogSaveTransactions { get; private set; }

    private DialogueData Dialogue => ActiveDialogueData ?? throw new InvalidOperationException($"{mCharNameId} has nothing to say.");

    /// <summary>On the home island, anyone that the level gives no lines is a visitor, who brings their own data.</summary>
    public override void ProcessProperties()
    {
        // Returning here keeps the values from SetVisitorData from being overwritten by map
        // defaults such as "name_not_set". The lookup must not create a list, because a null
        // result is what marks a visitor.
        if (GameStateManager.Instance.Exists && GameStateManager.Instance.IsHomeIsland
            && MapDataUtils.GetDialoguePropertyList(GetMasterMapData(), mOriginalUID, create_if_empty: false) is null)
            return;

        GetComponent<BehaviourBrain>()?.ProcessProperties(this);
        GetComponent<CharacterBuilder>()?.ProcessProperties(this);
        SetDialogueSets(MapDataUtils.GetDialoguePropertyList(GetMasterMapData(), mOriginalUID, create_if_empty: true));
        mCharNameId = GetStringProperty("char_name", GridItemPropertyType.StringValueProperty, "name_not_set") ?? "";
        Skills = GetIntListProperty("skills", GridItemPropertyType.IntegerListProperty, []);
    }

    public void SetVisitorData(IslandVisitorData visitor)
    {
        // The uid of this character becomes mOriginalUID below, and OnStarted uses that to see
        // whether the character is already in the party.
        var character = IslandVisitorManager.GetCharacterDataFromIslandVisitorData(visitor);
        GetComponent<CharacterBuilder>()?.ActiveCharacterData = character;
        SetDialogueSets(visitor.DialogueSets);
        (mOriginalUID, mCharNameId, mIsVisitor, mVisitorId) = (character.uid, character.name ?? "", true, visitor.id);

        // Visitors of other types keep the behaviour that their brain already has.
        if (visitor.VisitorType == (int)IslandVisitorManager.VisitorType.QuestGiver)
            GetComponent<BehaviourBrain>()?.SetSimpleBehaviourList(BehaviourBrain.BehaviourType.Stationary);
        else if (visitor.VisitorType == (int)IslandVisitorManager.VisitorType.DayVisitor)
            GetComponent<BehaviourBrain>()?.SetSimpleBehaviourList(BehaviourBrain.BehaviourType.LongWandering);
    }

    public override void DisplayForEditor() => GetComponent<CharacterBuilder>()?.CreateCharacter();

    public override void ResetForRestart()
    {
        // The batch is dropped without being sent, so changes recorded only there do not reach the
        // save.
        mDialogSaveTransactions = null;
        StopAllRoutines();
    }

    /// <summary>For a caller that will send the batch itself.</summary>
    public List<SaveTransaction>? TakeAndClearTransactions()
    {
        // The field is cleared before the list is handed over, so the same batch cannot be sent
        // twice.
        var batch = mDialogSaveTransactions;
        mDialogSaveTransactions = null;
        return batch;
    }

    protected void HandleDialogTransactionStart()
    {
        // A batch that is still open is logged and sent first, so that opening a new one does not
        // lose its changes.
        if (mDialogSaveTransactions is not null)
        {
            Debug.LogError("HAVEN'T ENDED LAST DIALOG TRANSACTIONS");
            HandleDialogTransactionEnd();
        }

        // An empty list marks an open batch; null means that there is none.
        mDialogSaveTransactions = [];
    }

    protected void HandleDialogTransactionEnd()
    {
        // The pattern needs at least one entry, so an empty batch is closed without sending
        // anything.
        if (TakeAndClearTransactions() is [_, ..] batch)
            Save.AddSaveTransactions(batch);
    }

    protected override void OnStarted()
    {
        ProceduralDialogueExpiration = (int)GlobalSettingsManager.Instance.GetGlobalSetting("proc_dialogue_expire");
        base.OnStarted();
        mBehaviourBrain = GetComponent<BehaviourBrain>();
        mBehaviourBrain?.SetStateChangedDelegate(BehaviourChanged);

        var isOnGrid = GetGridSceneManager().Exists;
        // This character already travels with the party, so the copy on the map gives up its cell,
        // is switched off and chooses no dialogue.
        if (isOnGrid && Party.GetCharacterFromUID(Save.IslandId, mOriginalUID) is not null)
        {
            FreeCell();
            SceneObject.SetActive(false);
            return;
        }

        FindFirstValidDialogueSet(firstRun: true);
        // Off the grid only the dialogue set is chosen, and the steps below are skipped.
        if (!isOnGrid)
            return;

        FindExistingOrNewDialogueData();
        // The reward is tested first, so a transport mission that has already paid out runs its
        // closing sequence instead of sending the character to wait for a taxi again.
        if (ActiveDialogueData is { RewardGiven: true })
            StartRoutine(ProcessAlreadyCompletedRewardSequence());
        else if (ActiveDialogueData is { Requirement: ReqTransportNPC })
            WaitAtTaxiStand();
    }

    protected override void OnDestroyed()
    {
        UnregisterFromParty();
        // Whatever is left in the batch is dropped and only its size is logged, so a batch has to
        // be ended or taken before the object is destroyed.
        if (TakeAndClearTransactions() is { } unsent)
            Debug.Log($"mDialogSaveTransactions not nulled on DialogObject destruction - {unsent.Count} transactions unsent");
        base.OnDestroyed();
    }

    private void SetDialogueSets(List<DialogueSet>? sets)
    {
        // Ensures that there is at least one set to choose from, adding a greeting if the input is
        // null or empty. The list is kept by reference, so the greeting also appears in an empty
        // list that the caller passed in.
        mDialoguePropertyList = sets ?? [];
        if (mDialoguePropertyList.Count == 0)
            mDialoguePropertyList.Add(SetSaying("w1/conversation/greeting_1"));
    }
}
