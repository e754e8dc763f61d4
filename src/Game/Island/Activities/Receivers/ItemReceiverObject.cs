namespace Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;

/// <summary>
/// Something the player feeds an item to by dragging it from the bag: a well, an oven, a hive, an animal. What it does with the item
/// is its feed result: after a wait it drops something beside itself, fills a box nearby, or holds something for the player to
/// collect. This file is what it is and what it remembers; feeding and the timer have files of their own.
/// </summary>
public partial class ItemReceiverObject : GridSceneInteractionObject
{
    public const int AntiqueTag = ReceiverRules.AntiqueTag;

    private const float RefusalSeconds = 0.3f;

    public FeedResult ActiveFeedResult = FeedResult.SpawnItem;
    public InputRequirement ActiveInputRequirement = InputRequirement.Item;
    public int RequiredItem = 1;
    public int RequiredTag;
    public int SpawnOutputItem = 61;
    public int SpawnItemSet = 12, SpawnItemWorld;
    public List<int> SpecialSpawnInputs = [], SpecialSpawnOutputs = [];
    public List<float> SpecialSpawnProbability = [];
    public SceneObject? AddedItemObject;
    public int SpawnDelay = 1800;
    public string SpawnDelayParameter = "chicken_spawn";
    public float SpawnStartYVel = 5;
    public Vector3 SpawnStartDropOffset;
    public int AllowPassageDuration = 86400;
    public int TargetDepositObjectItem = 143;
    public Vector3 ProgressBarOffset = new(0, 1, 0);
    public ParticleSystem? ActiveSpawingParticleSystem;

    protected int InitialRequiredItem;
    protected bool mRequiresOwnedItem;
    protected DialogueData? mSourceDialogueData;
    protected DialogueTarget? mDialogueTarget;

    private ProgressBarController? activeProgressBarController;
    private ObjectModification? mSpawningModification;
    private SceneObject? mHilightParticles;

    public enum FeedResult
    {
        MoveAside,
        SpawnItem,
        DepositItem,
        GrowItem,
        DestroyObject,
        AllowPassage,
        IdentifyObject,
        None,
        StoreCollectibleItem,
    }

    public enum InputRequirement
    {
        Item,
        Tag,
    }

    public enum ItemReceiverState
    {
        Idle,
        Spawning,
        HoldingGrownItem,
        Activated,
        SpawnedButNotDeposited,
    }

    public ItemReceiverState ActiveItemReceiverState { get; protected set; }

    public int ActiveSpawnItem { get; protected set; }

    /// <summary>Seconds.</summary>
    public float CurrentSpawningDuration { get; protected set; }

    /// <summary>The progress bar hides what an identification will reveal.</summary>
    public bool KeepSpawnSecret => ActiveFeedResult == FeedResult.IdentifyObject;

    /// <summary>The item that a feeding animal of this asset eats.</summary>
    public static int GetInputItemForAsset(int assetId) => assetId switch
    {
        247 => 110,
        248 => 74,
        1196 => 65,
        _ => 74,
    };

    /// <summary>What a feeding animal of this asset gives back.</summary>
    public static int GetOutputItemForAsset(int assetId) => assetId switch
    {
        247 => 61,
        248 => 75,
        1196 => 145,
        _ => 61,
    };

    public static bool ItemIsAntique(int itemId) => InventoryManager.Instance.GetItemDefinitionForItem(itemId)?.tags?.Contains(AntiqueTag) == true;

    public int GetRequiredItemId() =>
        ActiveInputRequirement == InputRequirement.Item ? RequiredItem : InventoryManager.Instance.GetFirstItemMatchingTags([RequiredTag]);

    public bool CheckItemMatchesRequirement(InventoryItemDefinition definition) => ActiveInputRequirement == InputRequirement.Item
        ? definition.id == RequiredItem
        : definition.tags?.Contains(RequiredTag) == true;

    public bool TestObjectValid(InventoryItem item) =>
        InventoryManager.Instance.GetItemDefinitionForItem(item.item_type) is { } definition && CheckItemMatchesRequirement(definition);

    public int GetNumValidItems() => InventoryManager.Instance.GetAllItemsForCollection(0) is { } bag ? bag.Count(TestObjectValid) : 0;

    public virtual void ShowPowerBadgeActiveIfNecessary() { }

    /// <returns>Seconds to wait after the success effect.</returns>
    public virtual float ShowItemReceiveSuccess() => 0;

    /// <summary>Seconds.</summary>
    public virtual int GetSpawningDelay() => SpawnDelay;

    public override void ProcessProperties() { }

    public override bool ProcessTouchStart(Vector2 screenPosition) => true;

    public override void ProcessTouchMove(Vector2 movedBy, Vector2 screenPosition) { }

    public override void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved) { }

    public override bool AllowCloseButtonPress() => !mShowedDragItemUI || mActiveDragItemController.Exists;

    public override bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions)
    {
        if ((ModificationType)modification.modification_type != ModificationType.Spawning)
            return false;

        var completed = SpawningComplete(transactions);
        if (!completed && ActiveFeedResult == FeedResult.DepositItem)
            ActiveItemReceiverState = ItemReceiverState.SpawnedButNotDeposited;
        if (completed)
            mSpawningModification = null;
        return completed;
    }

    public void InventoryScreenClosed()
    {
        EndInteraction();
        GameScreen.Instance.Show(instant: false);
    }

    protected override void OnStarted()
    {
        SpawnDelay = (int)GlobalSettingsManager.Instance.GetGlobalSetting(SpawnDelayParameter);
        if (AddedItemObject.Exists)
            AddedItemObject.SetActive(false);
        base.OnStarted();
        InitialRequiredItem = RequiredItem;
        SetSpawningParticles(false);
        RestoreTimer();
        if (ActiveFeedResult == FeedResult.AllowPassage && GetModification(ModificationType.Activated) is not null)
            StartRoutine(PlayAllowPassageSequence(instant: true));
    }

    protected override void OnUpdate()
    {
        if (ActiveItemReceiverState != ItemReceiverState.Spawning || !activeProgressBarController.Exists || mSpawningModification is not { } timer)
            return;

        var remaining = timer.time_expire - GameStateManager.UTCTimeStamp;
        var done = CurrentSpawningDuration > 0 ? 1 - remaining / CurrentSpawningDuration : 1;
        activeProgressBarController.SetPercentageComplete(done, MathF.Max(remaining, 0));
    }

    protected override void OnDestroyed()
    {
        DestroyProgressBar();
        base.OnDestroyed();
    }

    protected void Refuse(string key)
    {
        ShowUIMessage(TranslationsDataManager.GetKeyValue(key), Transform.Position + Vector3.Up);
        StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }

    protected void SetSpawningParticles(bool on)
    {
        if (ActiveSpawingParticleSystem.Exists)
            ActiveSpawingParticleSystem.EmissionEnabled = on;
    }

    protected void ShowAddedItem(int itemType, int itemId)
    {
        if (!AddedItemObject.Exists)
            return;

        AddedItemObject.SetActive(true);
        foreach (var tile in AddedItemObject.GetComponentsInChildren<InventoryItemTile>())
            tile.SetItemImage(itemType, itemId);
    }

    /// <summary>
    /// Loads the pictures of what it may give, or of the secret that a feed grows, and, while it waits for a feed, shows the tile of
    /// what it wants, under a loading's cover: so its first feed in play neither reads a picture nor starts the tile.
    /// <see cref="HideAddedItem"/> ends it.
    /// </summary>
    /// <returns>Whether it showed the tile.</returns>
    public bool ReadyForFeeding()
    {
        DynamicAtlasManager.ReadyItemIcon(SpawnOutputItem);
        foreach (var output in SpecialSpawnOutputs)
            DynamicAtlasManager.ReadyItemIcon(output);
        if (ActiveFeedResult == FeedResult.GrowItem)
            DynamicAtlasManager.ReadyItemIcon(SecretImage, DynamicAtlasManager.eItemType.Special);
        var wanted = GetRequiredItemId();
        if (!AddedItemObject.Exists || AddedItemObject.ActiveSelf || ActiveItemReceiverState != ItemReceiverState.Idle
            || !Resources.Contains(DynamicAtlasManager.GetPathForItem(DynamicAtlasManager.eItemType.Item, wanted)))
            return false;

        ShowAddedItem((int)DynamicAtlasManager.eItemType.Item, wanted);
        return true;
    }

    public void HideAddedItem()
    {
        if (AddedItemObject.Exists)
            AddedItemObject.SetActive(false);
    }

    /// <summary>A glow or a puff over the item that the object holds, in place of the last.</summary>
    protected void ReplaceHighlight(string effect)
    {
        ClearHighlight();
        if (!AddedItemObject.Exists)
            return;

        mHilightParticles = Resources.Load<SceneObject>(effect).Instantiate(AddedItemObject.Transform.Position, Quaternion.Identity);
        mHilightParticles.Transform.SetParent(Transform);
    }

    protected void ClearHighlight()
    {
        if (mHilightParticles.Exists)
            mHilightParticles.Destroy();
        mHilightParticles = null;
    }

    /// <summary>A timer saved on an earlier visit runs on, or, if it ran out while the player was away, is finished now.</summary>
    private void RestoreTimer()
    {
        if (GetModification(ModificationType.Spawning) is not { data_array: [var item, var duration, ..] } saved)
            return;

        mSpawningModification = saved;
        (ActiveSpawnItem, CurrentSpawningDuration) = (item, duration);
        if (saved.time_expire == 0 || saved.time_expire >= GameStateManager.UTCTimeStamp)
        {
            ActiveItemReceiverState = ItemReceiverState.Spawning;
            CreateProgressBar();
            return;
        }

        ActiveItemReceiverState = ItemReceiverState.Spawning;
        if (SpawningComplete(transactions: null))
        {
            RemoveModification(ModificationType.Spawning);
            mSpawningModification = null;
        }
        else
        {
            ActiveItemReceiverState = ItemReceiverState.SpawnedButNotDeposited;
        }
    }
}
