using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// Chests and switches, which need no class of their own.
public partial class GridSceneInteractionObject
{
    public const int NoItem = -1;

    private const int LeftHand = 2;
    private const float OpeningSeconds = 0.3f;
    private const float SwitchSeconds = 0.1f, WiredSwitchSeconds = 2;

    /// <summary>The item that the object gives.</summary>
    public int InventoryItemId = NoItem;

    public List<int> InventoryItemData = [];

    /// <summary>Where a given item bursts out, from the object.</summary>
    public Vector3 CreateItemTileOffset;

    /// <summary>Where a character's left hand reaches.</summary>
    public Transform? IKTarget;

    public bool OpenedOnce { get; protected set; }

    private bool IsOpenedChest => OpenedOnce && validInteractions is [InteractionType.Open, ..];

    public virtual void ProcessActivatedState()
    {
        if (!PreviouslyActivated || validInteractions is not [InteractionType.Open, ..])
            return;

        PlayClips(from: 0.99f, speed: 1);
        OpenedOnce = true;
        SetTappable(false);
    }

    /// <summary>A routine that gives an item after one wait, and ends the interaction after another.</summary>
    public IEnumerator AddToInventorySequence(float waitBeforeItemPullOut, float initialWait, Vector3 itemTileOffset, int inventoryItemType, List<int>? inventoryItemData)
    {
        yield return Wait.Seconds(waitBeforeItemPullOut);
        ShowItemGiven(AddToBag(inventoryItemType, inventoryItemData, transactions: null, PieceSource.ForOpened(SavedIslandId, mOriginalUID)), itemTileOffset);
        yield return ReturnAfterDelay(initialWait);
    }

    /// <summary>Plays the object's own clip from a fraction of its length, and holds its end.</summary>
    /// <returns>False when the object has no clip.</returns>
    protected bool PlayClips(float from, float speed)
    {
        if (GetComponentInChildren<AnimationPlayer>() is not { } player)
            return false;

        player.Play();
        foreach (var state in player.States)
            (state.WrapMode, state.NormalizedTime, state.Speed) = (WrapMode.ClampForever, from, speed);
        return true;
    }

    private static InventoryItem AddToBag(int itemType, List<int>? itemData, List<SaveTransaction>? transactions, PieceSource from) =>
        InventoryManager.Instance.AddInventoryItem(0, itemType, itemData?.ToArray(), flags: 0, "Unknown", transactions, from);

    private void ShowItemGiven(InventoryItem item, Vector3 offset)
    {
        CreateSpecialPickupEffect(Transform.Position + offset);
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
    }

    private void Open(BaseCharacterMovementController? character)
    {
        StartRoutine(ReturnAfterDelay(OpeningSeconds));
        if (InventoryItemId != NoItem && !OpenedOnce)
        {
            if (!InventoryManager.Instance.IsSpaceInInventory(0))
            {
                DisplayFullInventoryWarning();
                return;
            }

            TakeContents();
        }

        if (PlayClips(from: 0, speed: 1))
            ReachOut(character, forwards: true);
        GetComponent<AudioSource>()?.Play();
        FrameWithCamera();
    }

    /// <summary>The item and the open lid are saved together; only the show of it waits for the lid.</summary>
    private void TakeContents()
    {
        OpenedOnce = true;
        SetTappable(false);

        List<SaveTransaction> transactions = [];
        var item = AddToBag(InventoryItemId, InventoryItemData, transactions, PieceSource.ForOpened(SavedIslandId, mOriginalUID));
        RecordModification(ModificationType.Activated, Never, null, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        Invoke(() => ShowItemGiven(item, CreateItemTileOffset), 0.5f);
    }

    private void ThrowSwitch(ConnectionOutput output, BaseCharacterMovementController? character)
    {
        GetComponent<AudioSource>()?.Play();
        StartRoutine(ReturnAfterDelay(output.ToggleActivation() ? WiredSwitchSeconds : SwitchSeconds));
        if (output.Activated ? PlayClips(from: 0.01f, speed: 1) : PlayClips(from: 0.95f, speed: -1))
            ReachOut(character, forwards: output.Activated);
    }

    private void ReachOut(BaseCharacterMovementController? character, bool forwards)
    {
        if (character.Exists && IKTarget.Exists)
            character.FollowIKTarget(LeftHand, IKTarget, forwards);
    }
}
