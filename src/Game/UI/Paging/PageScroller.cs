/*
 * Keeps a row of equally spaced pages on one moving strip, with a pip for each if there is a
 * PipController. DragPosition holds the place in pages, and its setter moves the strip for drags
 * and for the tween alike. Page changes go through ScrollToPage, which stops any running tween,
 * sets the mScrollState that the pointer handlers also use, and reports the page.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>A strip of whole pages that the player swipes between.</summary>
public sealed partial class PageScroller : UIBehaviour
{
    private const float ScrollSeconds = 0.25f;

    public required SceneObject ChildNodeTemplate;

    /// <summary>The strip that holds the pages.</summary>
    public required SceneObject MovementRoot;
    public PipController? PipController;

    private readonly List<RectTransform> mChildren = [];
    private Action<int>? mPageChanged;

    [Cloned(false)]
    public Action<int>? PageChangeDelegate
    {
        // Replaces the earlier listener, and is also called for a scroll to the page already
        // selected.
        set => mPageChanged = value;
    }

    public int SelectedPage { get; private set; }

    public float PagesPerScreen
    {
        get;
        set
        {
            field = value;
            if (mChildren.Count > 0)
                LayoutPages();
        }
    } = 1;

    /// <summary>In pages: 0 has the first in front.</summary>
    [Cloned(false)]
    public float DragPosition
    {
        get;
        set
        {
            field = value;
            var strip = MovementRoot.RectTransform;
            strip.AnchoredPosition = strip.AnchoredPosition.WithX(-value * SpacingPerPage);
        }
    }

    /// <summary>
    /// PagesPerScreen must be above 0. A width of 600 with 3 pages per screen sets them 200 apart.
    /// </summary>
    private float SpacingPerPage => RectTransform.Rect.Width / PagesPerScreen;

    public RectTransform CreatePage()
    {
        var page = ChildNodeTemplate.Instantiate(MovementRoot.Transform).RectTransform;
        mChildren.Add(page);
        LayoutPages();
        PipController?.AddPip();
        if (mChildren.Count == 1)
            PipController?.SetSelectedIndex(0);
        return page;
    }

    public void RemovePage(int index)
    {
        if (!HasPage(index))
            return;

        mChildren[index].SceneObject.Destroy();
        mChildren.RemoveAt(index);
        LayoutPages();
        PipController?.RemovePip(index);
        // The target follows from the removed page, not the selected one: removing 2 goes to 1,
        // and removing 0 goes to the new first page.
        if (mChildren.Count > 0)
            ScrollToPage(Math.Max(0, index - 1), animated: true);
    }

    public void RemoveAllPages()
    {
        mChildren.ForEach(page => page.SceneObject.Destroy());
        mChildren.Clear();
        (DragPosition, SelectedPage) = (0, 0);
        PipController?.RemoveAllPips();
    }

    /// <summary>The page counts as reached at once, even while the strip is still on its way.</summary>
    public void ScrollToPage(int pageToAimFor, bool animated)
    {
        CancelAllMovement();
        mScrollState = animated ? ScrollState.MovingToPlace : ScrollState.Idle;
        if (animated)
        {
            // The tween runs in pages, not canvas units, so a change of size on the way leaves its
            // target valid.
            Tween.To(this, () => DragPosition, value => DragPosition = value, pageToAimFor, ScrollSeconds)
                .Eased(Ease.QuadOut)
                .OnComplete(() => mScrollState = ScrollState.Idle);
        }
        else
        {
            DragPosition = pageToAimFor;
        }

        // Set before the callback, so that a listener reading SelectedPage sees the new page.
        SelectedPage = pageToAimFor;
        mPageChanged?.Invoke(pageToAimFor);
        PipController?.SetSelectedIndex(pageToAimFor);
    }

    public void SetPage(int page) => ScrollToPage(page, animated: false);

    public void ScrollIncrement(int increment)
    {
        // Counts from SelectedPage, which changes at once, so two quick steps from page 0 reach
        // page 2. A step past either end does nothing.
        if (HasPage(SelectedPage + increment))
            ScrollToPage(SelectedPage + increment, animated: true);
    }

    public void CancelAllMovement() => Tween.StopAll(this);

    protected override void OnCreated() => LayoutPages();

    protected override void OnSizeChanged() => LayoutPages();

    private bool HasPage(int index) => index >= 0 && index < mChildren.Count;

    private void LayoutPages()
    {
        var size = MovementRoot.RectTransform.SizeDelta = RectTransform.Rect.Size;
        for (var i = 0; i < mChildren.Count; i++)
            (mChildren[i].AnchoredPosition, mChildren[i].SizeDelta) = (new Vector2(SpacingPerPage * i, 0), size);
        // Runs the setter again to place the strip by the new spacing: at page 2, a spacing that
        // grows from 400 to 600 moves it from -800 to -1200.
        DragPosition = DragPosition;
    }
}
