namespace Quillhaven.Kelpmoor.Game.Island.Home.Trading;

/// <summary>
/// A hired trader, standing beside the stall of their trade on the home island. The player brings them goods, one a slot; each
/// sells after the item's trade time, and its price waits at the stall until it is collected.
/// </summary>
public sealed partial class TraderObject : GridSceneInteractionObject
{
    public const string TRADE_SUPPLY_EVENTKEY = "supplied_trader_";

    /// <summary>Before the first refresh, more than any stand has, so that nothing is taken for a missing slot.</summary>
    private const int UnknownSlots = 9;

    private const float ReadyCoinLift = 2;

    public enum DialogueState
    {
        Idle = 0,
        ShowingInventoryInteractionScreen = 1,
        SayingGoodbye = 2,
        Intro = 3,
    }

    public List<ObjectModification?> ActiveModifications = [];

    private CharacterData? mCharacterData;
    private SkillType mTradeSkill = SkillType.TraderFish;
    private int mTradeItemTag = -1;
    private TraderStand? mOwnedTraderStand;
    private int mNumSlotsAvailable = UnknownSlots;
    private SceneObject? mTraderCurrencyWaitingMarker;
    private BaseCharacterMovementController? mSourceCharacterController;

    public SkillType TraderSkill => mTradeSkill;

    public int NumSlotsAvailable => mNumSlotsAvailable;

    public TraderStand? OwnedTraderStand => mOwnedTraderStand;

    public DialogueState ActiveDialogueState { get; private set; } = DialogueState.Idle;

    /// <summary>Whether the coin over the trader says that a sale waits to be collected.</summary>
    public bool ShowsSaleReadyCoin => mTraderCurrencyWaitingMarker.Exists && mTraderCurrencyWaitingMarker.ActiveSelf;

    public static ModificationType GetModificationForIndex(int slot) => TraderStand.SlotModificationType(slot);

    public void SetupTrader(CharacterData character, TraderStand stand)
    {
        mCharacterData = character;
        mTradeSkill = (SkillType)(character.skills.FirstOrDefault()?.type ?? (int)SkillType.TraderFish);
        mTradeItemTag = InventoryManager.GetTradeItemTagForSkill(mTradeSkill);
        mOwnedTraderStand = stand;
        stand.Trader = this;
        SetupDialogueKeys();
    }

    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        RefreshGridReference();
        return new(gridX, gridY - 2);
    }

    /// <summary>Reads the stand's sale records for as many slots as it has now.</summary>
    public void RefreshModifications()
    {
        var level = mOwnedTraderStand.Exists ? mOwnedTraderStand.UpgradeLevel : 0;
        mNumSlotsAvailable = TraderStands.SlotsAt(level);
        ActiveModifications = [.. Enumerable.Range(0, mNumSlotsAvailable).Select(SaleRecord)];
        CheckCreateTradeReadyMarker();
    }

    /// <summary>A coin spins over the trader while any sale waits to be collected.</summary>
    public void CheckCreateTradeReadyMarker()
    {
        var now = GameStateManager.UTCTimeStamp;
        if (ActiveModifications.Any(record => record is { } sale && sale.time_expire < now))
            CreateTraderMarker();
        else
            RemoveTraderMarker();
    }

    protected override void OnStarted()
    {
        CreateCharacter();
        mPlayCurrencyAnimationOnPurchase = false;
        RefreshModifications();
        base.OnStarted();
    }

    private ObjectModification? SaleRecord(int slot) =>
        mOwnedTraderStand.Exists ? mOwnedTraderStand.GetModification(GetModificationForIndex(slot)) : null;

    private void CreateCharacter()
    {
        if (GetComponent<CharacterBuilder>() is not { } builder || mCharacterData is null)
            return;

        builder.ActiveCharacterData = mCharacterData;
        builder.BuildCharacter();
        mSourceCharacterController = GetComponentInChildren<BaseCharacterMovementController>();
        mSourceCharacterController?.Enabled = false;
    }

    private void CreateTraderMarker()
    {
        if (!mTraderCurrencyWaitingMarker.Exists)
        {
            mTraderCurrencyWaitingMarker = Resources.Load<SceneObject>("Effects/TraderReadyCoin")
                .Instantiate(Transform.Position + Vector3.Up * ReadyCoinLift, Quaternion.Identity);
            mTraderCurrencyWaitingMarker.Transform.SetParent(Transform);
        }

        mTraderCurrencyWaitingMarker.SetActive(true);
    }

    private void RemoveTraderMarker()
    {
        if (mTraderCurrencyWaitingMarker.Exists)
            mTraderCurrencyWaitingMarker.SetActive(false);
    }
}
