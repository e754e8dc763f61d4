namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>
/// A station that turns items into another by recipe, over real time: one craft runs, up to three wait behind it, and what is done
/// waits in the station to be collected. All of that lives in the station's modifications, so it carries on while the game is closed.
/// </summary>
public partial class CraftingObject : GridSceneInteractionObject
{
    public const int DefaultCraftingSlots = 1;
    public const int mMaxCraftingSlots = 4;

    /// <summary>Pearls for the second, third and fourth slot.</summary>
    public static IReadOnlyList<int> SlotUpgradeCost => ShopPrices.CraftingSlotPrices;

    private const string MarkerTemplate = "UI/CraftingStationMarker";
    private const string ProgressBarTemplate = "UGUI/ProgressBar";
    private const string ReadyEffectTemplate = "Effects/CraftingCompleteEffect";
    private static readonly Vector3 MarkerLift = new(0, 0.5f, 0);

    /// <summary>The crafting set whose recipes the station makes.</summary>
    public int CraftingSystemIndex;

    /// <summary>Its book's recipes are dragged onto it rather than started with a button, as grain is fed to a millstone by hand.</summary>
    public bool CraftByDragging;

    /// <summary>Where the progress bar and the station's effects stand, from its position.</summary>
    public Vector3 ProgressBarOffset;

    public required ParticleSystem ActiveCraftParticles;
    public AudioSource? ActiveCraftAudio;
    public required SceneObject CraftingCompleteObjectHolder;

    public SceneObject? CraftingCompleteEffectObject { get; private set; }

    public ParticleSystem? BubbleParticleSystem { get; private set; }

    protected int mNumCraftingSlots = DefaultCraftingSlots;
    protected ProgressBarController? activeProgressBarController;
    private SceneObject? mCraftingMarker;

    public int NumCraftingSlots => mNumCraftingSlots;

    public ObjectModification? mCraftingModification => GetModification(ModificationType.Crafting);

    public ObjectModification? mQueueModification => GetModification(ModificationType.CraftingQueue);

    public ObjectModification? mCraftingObjectsReadyModification => GetModification(ModificationType.CraftingObjectsReady);

    public int NumQueuedItems => (mQueueModification?.data_array?.Length ?? 0) / 2;

    public bool IsCrafting => mCraftingModification is not null;

    private static SaveDataManager Saves => SaveDataManager.Instance;

    /// <summary>The seconds that a recipe takes here now, after power badges, to the nearest second with halves to even.</summary>
    public int CraftDuration(CraftingCombination combination) =>
        (int)MathF.Round(PowerBadgeManager.Instance.GetReducedCraftTime(combination, CraftingSystemIndex), MidpointRounding.ToEven);

    protected override void OnCreated()
    {
        BubbleParticleSystem = GetComponentInChildren<ParticleSystem>();
        base.OnCreated();
        ActiveCraftParticles.EmissionEnabled = false;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (GetModification(ModificationType.AdditionalSlotsUnlocked)?.data_array is [var bought, ..])
            mNumCraftingSlots = Math.Clamp(bought + 1, DefaultCraftingSlots, mMaxCraftingSlots);

        mCraftingMarker = Resources.Load<SceneObject>(MarkerTemplate).Instantiate(Transform.Position, Quaternion.Identity);
        mCraftingMarker.Transform.SetParent(Transform, keepWorldPlacement: true);
        mCraftingMarker.Transform.LocalPosition = ProgressBarOffset + MarkerLift;

        List<SaveTransaction> transactions = [];
        ProcessQueuedItems(transactions);
        Saves.AddSaveTransactions(transactions);
    }

    protected override void OnDestroyed()
    {
        if (activeProgressBarController.Exists)
            activeProgressBarController.SceneObject.Destroy();
        DestroyCraftingSlots();
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (activeProgressBarController.Exists && mCraftingModification is { } running)
        {
            var left = running.time_expire - GameStateManager.UTCTimeStamp;
            if (left <= 0)
            {
                List<SaveTransaction> transactions = [];
                ProcessQueuedItems(transactions);
                Saves.AddSaveTransactions(transactions);
                RefreshCraftingSlots();
                return;
            }

            ShowProgress(running, left);
        }

        UpdateCraftingObject();
    }

    /// <summary>Finishes what is due, starts the next queued craft, and refreshes the bar and the ready effect.</summary>
    public void ProcessQueuedItems(List<SaveTransaction> transactions)
    {
        if (mCraftingModification is { } running)
        {
            SetupForActiveCraft();
            var left = running.time_expire - GameStateManager.UTCTimeStamp;
            if (left > 0)
            {
                if (!activeProgressBarController.Exists)
                    ShowRunningCraft(running);
            }
            else if (FinishDueCrafts(running, -left, transactions) is { } next)
            {
                ShowRunningCraft(next);
            }
            else if (activeProgressBarController.Exists)
            {
                activeProgressBarController.HideAndDestroy();
                activeProgressBarController = null;
            }
        }

        if (mCraftingObjectsReadyModification is not null)
            PlayItemReadySequence();
    }

    /// <param name="overdue">Seconds since the running craft ended, which the queue has been working through meanwhile.</param>
    /// <returns>The craft that now runs, if any.</returns>
    private ObjectModification? FinishDueCrafts(ObjectModification finished, float overdue, List<SaveTransaction> transactions)
    {
        int[] ready = [.. mCraftingObjectsReadyModification?.data_array ?? [], finished.data_array is [var item, ..] ? item : NoItem];
        RemoveModification(ModificationType.Crafting, transactions);
        var queue = mQueueModification?.data_array;
        var (done, started, waiting) = CraftingQueue.CatchUp(ready, queue ?? [], overdue);

        var running = started is var (next, duration, left)
            ? RecordModification(ModificationType.Crafting, left, [next, duration], transactions)
            : null;
        if (waiting.Length > 0)
            RecordModification(ModificationType.CraftingQueue, Never, waiting, transactions);
        else if (queue is not null)
            RemoveModification(ModificationType.CraftingQueue, transactions);
        RecordModification(ModificationType.CraftingObjectsReady, Never, done, transactions);
        return running;
    }

    private void ShowRunningCraft(ObjectModification running)
    {
        CreateProgressBarIfRequired();
        if (running.data_array is [var item, ..] && activeProgressBarController.Exists)
            activeProgressBarController.SetTargetItem(item, isSecret: false);
        ShowProgress(running, running.time_expire - GameStateManager.UTCTimeStamp);
        SetWorking(true);
    }

    private void ShowProgress(ObjectModification running, float left)
    {
        var total = running.data_array is [_, var duration, ..] && duration > 0 ? duration : 1;
        if (activeProgressBarController.Exists)
            activeProgressBarController.SetPercentageComplete(1 - left / total, left);
    }

    public void CreateProgressBarIfRequired()
    {
        if (activeProgressBarController.Exists)
            return;

        activeProgressBarController = Resources.Load<ProgressBarController>(ProgressBarTemplate).Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(activeProgressBarController.SceneObject);
        activeProgressBarController.SetSourceObject(SceneObject, ProgressBarOffset);
    }

    /// <summary>Shows the first finished item over the station, once.</summary>
    public void PlayItemReadySequence()
    {
        if (CraftingCompleteEffectObject.Exists || mCraftingObjectsReadyModification?.data_array is not [var first, ..])
            return;

        CraftingCompleteEffectObject = Resources.Load<SceneObject>(ReadyEffectTemplate).Instantiate(CraftingCompleteObjectHolder.Transform);
        CraftingCompleteEffectObject.Transform.LocalPosition = Vector3.Zero;
        SetWorking(false);
        CraftingCompleteEffectObject.GetComponentInChildren<InventoryItemTile>()?.SetItemImage((int)DynamicAtlasManager.eItemType.Item, first);
    }

    /// <summary>The station's particles and sound, which run while it crafts.</summary>
    protected void SetWorking(bool working)
    {
        ActiveCraftParticles.EmissionEnabled = working;
        if (!ActiveCraftAudio.Exists)
            return;
        if (working)
            ActiveCraftAudio.Play();
        else
            ActiveCraftAudio.Stop();
    }

    /// <summary>The marker stands over the station between visits, not in the way of one.</summary>
    protected void ShowMarker(bool shown)
    {
        if (mCraftingMarker.Exists)
            mCraftingMarker.SetActive(shown);
    }

    /// <summary>Called whenever a running craft is found.</summary>
    public virtual void SetupForActiveCraft() { }

    /// <summary>Called every frame.</summary>
    public virtual void UpdateCraftingObject() { }
}
