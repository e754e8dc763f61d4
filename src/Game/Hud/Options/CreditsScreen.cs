namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>Rolls the credits slowly upwards, until the player takes over.</summary>
public sealed class CreditsScreen : AbstractScreen<CreditsScreen>
{
    /// <summary>Canvas units a second.</summary>
    private const float ScrollRate = 20;

    public required RectTransform ScrollContent;
    public required ScrollView CreditsScrollRect;

    /// <summary>A row of name cells in a column of its own, which is copied as often as needed.</summary>
    public required RectTransform m_BetaTestersRow;

    /// <summary>Hidden when there is nobody to thank.</summary>
    public required SceneObject BetaTestersSection;

    private bool mAutoScroll = true;
    private float mScrolledTo;

    public void CancelScrolling() => mAutoScroll = false;

    protected override void OnStarted()
    {
        base.OnStarted();
        ListBetaTesters();
        Ready();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var position = ScrollContent.AnchoredPosition;

        // The wheel and the scroll bar move the credits without a drag.
        if (CreditsScrollRect.IsDragging || Math.Abs(position.Y - mScrolledTo) > 1)
            CancelScrolling();
        if (!mAutoScroll)
            return;
        var end = Math.Max(ScrollContent.Rect.Height - CreditsScrollRect.Viewport.Rect.Height, 0);
        mScrolledTo = Math.Min(position.Y + ScrollRate * Time.Delta, end);
        ScrollContent.AnchoredPosition = position with { Y = mScrolledTo };
    }

    private void ListBetaTesters()
    {
        var names = Resources.Load<BinaryAsset>("Data/beta_testers").Text
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        BetaTestersSection.SetActive(names.Length > 0);
        foreach (var (index, rowNames) in names.Chunk(m_BetaTestersRow.ChildCount).Index())
        {
            var row = index == 0 ? m_BetaTestersRow : m_BetaTestersRow.Instantiate(m_BetaTestersRow.Parent);
            foreach (var (column, cell) in row.GetComponentsInChildren<Text>(includeInactive: true).Index())
                cell.Value = rowNames.ElementAtOrDefault(column) ?? "";
        }
    }
}
