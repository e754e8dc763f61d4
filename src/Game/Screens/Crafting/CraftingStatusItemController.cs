/*
 * Keeps one row of the crafting status page in step with the clock. OnCreated reads the collection
 * price, which SetData then writes to its label along with the job's icon. From there OnUpdate
 * works out the time left on each update and shows either the moving bar, a full bar with the
 * ready text, or the collect section. Pressing collect hands the row itself to the callback given
 * to SetData.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>A row of the status page: one job, its island, and how far it has come.</summary>
public sealed class CraftingStatusItemController : UIBehaviour
{
    public const int UnidentifiedIcon = 39;

    /// <summary>
    /// A do-nothing callback in place of null, so the button can invoke mPurchaseCollection without
    /// a check.
    /// </summary>
    private static readonly Action<CraftingStatusItemController> Nothing = _ => { };

    public required Text mainLabel;
    public required Text islandLabel;
    public required DynamicRawImage OutputItemButton;

    /// <summary>Its right anchor is the share done.</summary>
    public required RectTransform ProgressBar;
    public required Text TimeLabelText;
    public required Text CollectText;
    public required Text CollectCostLabel;
    public required SceneObject ProgressRoot;
    public required SceneObject FinishedRoot;

    private Action<CraftingStatusItemController> mPurchaseCollection = Nothing;
    /// <summary>
    /// The last countdown text written, so that the label is set only when the text changes.
    /// </summary>
    private string? mShownTime;

    public CraftingStatusItemData? ItemData { get; private set; }

    public int CollectionCost { get; private set; }

    /// <summary>A spawned item can be taken from here once it is ready; nothing else can.</summary>
    public bool IsCollectable => ItemData?.crafting_modification.modification_type == (int)ModificationType.Spawning && Remaining <= 0;

    /// <summary>
    /// Zero or negative once the job has expired. With no data the expiry counts as 0, but
    /// IsCollectable is still false because there is no modification type to match.
    /// </summary>
    private int Remaining => (ItemData?.crafting_modification.time_expire ?? 0) - GameStateManager.UTCTimeStamp;

    /// <summary>
    /// The third entry of data_array decides, and it must be above zero: [7, 1, 2] is unidentified,
    /// while [7, 1, 0] and the two-entry [7, 1] are not.
    /// </summary>
    public static bool IsUnidentified(ObjectModification job) =>
        job.modification_type == (int)ModificationType.Spawning && job.data_array is [_, _, > 0, ..];

    protected override void OnCreated()
    {
        base.OnCreated();
        // Halves go to the even neighbour: a setting of 2.5 costs 2, and 3.5 costs 4.
        CollectionCost = (int)MathF.Round(GlobalSettingsManager.Instance.GetGlobalSetting("cost_for_craft_book_collect"), MidpointRounding.ToEven);
    }

    public void SetData(CraftingStatusItemData data, Action<CraftingStatusItemController>? collect)
    {
        ItemData = data;
        // Passing null keeps the callback from an earlier call.
        if (collect is not null)
            mPurchaseCollection = collect;
        if (IsUnidentified(data.crafting_modification))
            OutputItemButton.ShowIcon(DynamicAtlasManager.eItemType.Special, UnidentifiedIcon);
        else
            OutputItemButton.ShowIcon(DynamicAtlasManager.eItemType.Item, data.output_item);
        CollectCostLabel.Value = CollectionCost.ToString(CultureInfo.InvariantCulture);
        SetComplete(false);
        // Run at once so that the row shows its true progress without waiting for the next update.
        OnUpdate();
    }

    public void SetTitle(string itemTitle, string islandTitle)
    {
        (mainLabel.Value, islandLabel.Value) = (itemTitle, islandTitle);
        CollectText.Value = TranslationsDataManager.GetKeyValue("ui/craft_ready_text").Replace("[ISLAND]", islandTitle);
    }

    /// <summary>Shows the collect button in place of the bar.</summary>
    public void SetComplete(bool complete)
    {
        ProgressRoot.SetActive(!complete);
        FinishedRoot.SetActive(complete);
    }

    public void SetPercentageComplete(float fraction, float secondsRemaining)
    {
        ProgressBar.AnchorMax = new Vector2(Scalar.Clamp01(fraction), 1);
        var text = UIUtils.GetTimeRemainingString(secondsRemaining, hideZeroSeconds: false);
        if (text != mShownTime)
            TimeLabelText.Value = mShownTime = text;
    }

    public void ButtonPressed_CollectItem() => mPurchaseCollection(this);

    protected override void OnUpdate()
    {
        if (ItemData is not { } data)
            return;

        var remaining = Remaining;
        // A finished job that is not a spawn keeps its progress section, with the bar full and the
        // ready text below.
        SetComplete(IsCollectable);
        if (remaining > 0)
        {
            // With 30 seconds left of 120 the bar stands at 1 - 30 / 120 = 0.75. The floor of 1
            // prevents division by zero, and if more time is left than the duration, the negative
            // share is clamped to 0.
            SetPercentageComplete(1 - remaining / Math.Max(data.duration, 1), remaining);
            return;
        }

        // The ready text bypasses the cached countdown, so the cache is cleared; otherwise a later
        // countdown with the same text would not be written.
        mShownTime = null;
        TimeLabelText.Value = TranslationsDataManager.GetKeyValue("ui/crafting_status_ready");
        ProgressBar.AnchorMax = Vector2.One;
    }

    protected override void OnDestroyed()
    {
        mPurchaseCollection = Nothing;
        base.OnDestroyed();
    }
}
