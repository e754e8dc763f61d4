namespace Quillhaven.Kelpmoor.Game.Screens.Creatures;

/// <summary>
/// The collector's book: the creatures of one set in a grid of columns, found ones named and counted, missing ones as silhouettes.
/// Upright, the book reaches off the left of the screen, so that only its right-hand page shows.
/// </summary>
public sealed class CreatureCollectorCatalogue : UIBehaviour
{
    public const float MINIMUM_SCROLL_BORDER = 5, REGULAR_SCROLL_BORDER = 18;

    private const string ItemTemplate = "UGUI/CreatureCollectorItem";
    private const float RowGap = 5;
    private const int LandSet = 0, BirdSet = 4, ButterflySet = 5;

    public required RectTransform m_BookRoot, m_ScrollAreaRoot, CatalogueScrollArea;

    /// <summary>The columns of the grid, left to right.</summary>
    public required List<RectTransform> ItemColumns;

    /// <summary>The headers of the sets that have their own picture; pressing them does nothing.</summary>
    public required SceneObject ButterflyButton, LandAnimalButton, BirdButton;

    /// <summary>The emblem of any other set: an open book.</summary>
    public required SceneObject OtherSetButton;

    /// <summary>Names the set on show.</summary>
    public required Text SetTitle;

    public float mItemHeight = 100;

    /// <summary>A cell stands a unit short of its row, which the template makes tall enough for its picture and a name of two lines.</summary>
    private float CellHeight => mItemHeight - 1;

    private readonly List<SceneObject> ExistingButtons = [];
    private readonly Dictionary<int, CreatureCatalogueItem> mActiveItems = [];
    private IReadOnlyDictionary<int, List<CreatureAvailability>> mFoundCreatures = new Dictionary<int, List<CreatureAvailability>>();
    private float mRowSpacing;

    public IReadOnlyDictionary<int, CreatureCatalogueItem> Items => mActiveItems;

    public void SetData(IReadOnlyDictionary<int, List<CreatureAvailability>> foundCreatures) => mFoundCreatures = foundCreatures;

    public void ShowCreatureSet(int set)
    {
        mActiveItems.Clear();
        ExistingButtons.ForEach(cell => cell.Destroy());
        ExistingButtons.Clear();
        if (!mFoundCreatures.TryGetValue(set, out var creatures))
            return;

        ButterflyButton.SetActive(set == ButterflySet);
        LandAnimalButton.SetActive(set == LandSet);
        BirdButton.SetActive(set == BirdSet);
        OtherSetButton.SetActive(set is not (ButterflySet or LandSet or BirdSet));
        SetTitle.Value = CreatureDataManager.Instance.GetCreatureSet(set)?.creature_set_title is { } title
            ? TranslationsDataManager.GetKeyValue(title)
            : "";

        mRowSpacing = mItemHeight + RowGap;
        var columns = ItemColumns.Count;
        var rows = (creatures.Count + columns - 1) / columns;
        CatalogueScrollArea.SetSize(Axis.Vertical, MathF.Max(ViewHeight, mRowSpacing * rows));
        var template = Resources.Load<CreatureCatalogueItem>(ItemTemplate);
        foreach (var (index, creature) in creatures.Index())
            AddCell(template, index, creature);
    }

    /// <summary>Brings the row of a creature just identified to the top, and reveals it after a moment.</summary>
    public void AnimateNewlyCollectedCreature(int creatureId)
    {
        if (!mActiveItems.TryGetValue(creatureId, out var cell))
            return;

        cell.AnimateJustCollected();
        CatalogueScrollArea.AnchoredPosition = new Vector2(0, -cell.RectTransform.AnchoredPosition.Y);
    }

    /// <summary>The headers are pictures only.</summary>
    public void ButtonPressed(int index) { }

    protected override void OnStarted() => UpdateLayout();

    protected override void OnSizeChanged() => UpdateLayout();

    private float ViewHeight => CatalogueScrollArea.Transform.Parent is RectTransform view ? view.Rect.Height : 0;

    private void AddCell(CreatureCatalogueItem template, int index, CreatureAvailability creature)
    {
        var cell = template.Instantiate(ItemColumns[index % ItemColumns.Count]);
        var rect = cell.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(0, -(index / ItemColumns.Count) * mRowSpacing), new Vector2(0, CellHeight));
        cell.SetData(creature);
        ExistingButtons.Add(cell.SceneObject);
        mActiveItems[creature.CreatureData.id] = cell;
    }

    private void UpdateLayout()
    {
        var upright = PlatformUtils.PortraitMode;
        m_BookRoot.AnchorMin = new Vector2(upright ? -1 : 0, 0);
        var border = upright ? MINIMUM_SCROLL_BORDER : REGULAR_SCROLL_BORDER;
        m_ScrollAreaRoot.AnchoredPosition = m_ScrollAreaRoot.AnchoredPosition.WithX(border);
        m_ScrollAreaRoot.SizeDelta = m_ScrollAreaRoot.SizeDelta.WithX(upright ? -(MINIMUM_SCROLL_BORDER + 18) : -2 * REGULAR_SCROLL_BORDER);
    }
}
