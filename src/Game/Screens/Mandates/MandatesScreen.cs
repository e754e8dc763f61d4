/*
 * Lists the general mandates in a scrolling column, or shows a locked note while the region is not
 * active. Show closes any leftover purchase popup and calls Refresh, which throws away the old
 * rows and builds new ones. Each row calls PurchaseSelected to begin a purchase, and
 * RefreshForMandate later updates the rows of the mandate bought without a rebuild.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Mandates;

/// <summary>The home island's mandates: a row for each, bought for a day, a week or four weeks with coins or pearls.</summary>
public sealed partial class MandatesScreen : AbstractScreen<MandatesScreen>
{
    private const string Collection = MandateDataManager.GENERAL_MANDATES_NAME;
    private const int MandatesRegion = 1;

    public required ScrollView ScrollRect;
    public required RectTransform ScrollContent;
    public required SceneObject MandatesLockedPostIt;

    /// <summary>Canvas units from one row to the next.</summary>
    public float mItemHeight = 70;

    private readonly List<MandateItemController> mItemList = [];

    public IReadOnlyList<MandateItemController> Rows => mItemList;

    public override void Show(bool instant)
    {
        PurchasePopup.SetActive(false);
        Refresh();
        base.Show(instant);
    }

    public void Refresh()
    {
        RemoveAllItems();
        var locked = !MapDataManager.Instance.IsActiveRegion(MandatesRegion);
        MandatesLockedPostIt.SetActive(locked);
        ScrollRect.SceneObject.SetActive(!locked);
        // The old rows are already gone here, so a locked screen has an empty list.
        if (locked)
            return;

        var mandates = MandateDataManager.Instance.GetAllMandatesForCollection(Collection) ?? [];
        // Never shorter than the viewport: with a height of 70 and a viewport of 500, 3 rows need
        // 210 and get 500, while 10 rows get 700.
        var height = Math.Max(ScrollRect.Viewport.Rect.Height, mItemHeight * mandates.Count);
        ScrollContent.SizeDelta = ScrollContent.SizeDelta with { Y = height };
        var template = Resources.Load<MandateItemController>("UGUI/MandateListItem");
        foreach (var (index, mandate) in mandates.Index())
        {
            var row = template.Instantiate(ScrollContent);
            // Rows go downwards, so the offset is negative: index 2 lands at -140.
            row.RectTransform.AnchoredPosition = new Vector2(0, -mItemHeight * index);
            row.SetMandateData(mandate, PurchaseSelected);
            mItemList.Add(row);
        }
    }

    public void RemoveAllItems()
    {
        // Destroyed before the list is cleared, as the list is what leads to the row objects.
        mItemList.ForEach(row => row.SceneObject.Destroy());
        mItemList.Clear();
    }

    public void RefreshForMandate(int id)
    {
        foreach (var row in mItemList.Where(row => row.MandateId == id))
            row.UpdateVisibility();
    }

    public override bool ProcessCommandButton(SpecialButton button)
    {
        // Back is used up only while the popup is open, and then closes just the popup; otherwise
        // false leaves the button to the caller.
        if (button != SpecialButton.BACK || !PurchasePopup.ActiveSelf)
            return false;

        PurchaseLengthCancelled();
        return true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }
}
