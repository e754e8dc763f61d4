/*
 * Lays out an optional reputation part and a run of badge counters side by side, evenly spaced
 * about the middle. Both setup calls store their values through Setup, and UpdateForDirty fills
 * the parts and calls Arrange to place them. The stored spacing picks the mode: with a value the
 * backing is sized to fit the parts, with null the parts are spread over the width it has.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>A row of the reputation and the badges that one object or garment brings.</summary>
public sealed class ReputationAndPowerBadgeHolder : BadgeWidget
{
    public required RectTransform _BG, _ReputationRoot;
    public required Text _ReputationText;
    public List<PowerBadgeSmallCounter> _PowerBadges = [];

    private bool mShowReputation;
    private int mReputationCount;
    private PowerBadgeType mPowerBadgeType;
    private List<KeyValuePair<int, int>> mPowerBadgeCounts = [];

    /// <summary>Null when the row is spread over the backing as it is.</summary>
    private float? mExpandXSpacing;

    /// <summary>
    /// Worked out from the stored values and not from which objects are active, so Arrange can use
    /// it before UpdateForDirty has switched them on or off. Badges beyond the number of counters
    /// are left out.
    /// </summary>
    private List<RectTransform> Shown =>
        [.. mShowReputation ? [_ReputationRoot] : Array.Empty<RectTransform>(), .. _PowerBadges.Take(mPowerBadgeCounts.Count).Select(RectOf)];

    public void SetupToExpandBG(bool showReputation, int reputation, PowerBadgeType type, int[]? powerTags, float xSpacing) =>
        Setup(showReputation, reputation, type, powerTags, xSpacing);

    public void SetupToFillBG(bool showReputation, int reputation, PowerBadgeType type, int[]? powerTags) =>
        Setup(showReputation, reputation, type, powerTags, xSpacing: null);

    /// <summary>
    /// The index is the counter's place in the row, not the badge's tag.
    /// </summary>
    public void PowerBadgeClicked(int index) => _PowerBadges[index].ShowDescriptionAbove(RectOf(_PowerBadges[index]), shareOfHeight: 0.4f);

    protected override void UpdateForDirty()
    {
        _ReputationRoot.SceneObject.SetActive(mShowReputation);
        _ReputationText.Value = mReputationCount.ToString(CultureInfo.InvariantCulture);
        foreach (var (index, counter) in _PowerBadges.Index())
        {
            counter.SceneObject.SetActive(index < mPowerBadgeCounts.Count);
            if (index < mPowerBadgeCounts.Count)
                counter.Setup(mPowerBadgeType, mPowerBadgeCounts[index].Key, mPowerBadgeCounts[index].Value);
        }

        Arrange();
    }

    private static RectTransform RectOf(PowerBadgeSmallCounter counter) => counter.RectTransform;

    private void Setup(bool showReputation, int reputation, PowerBadgeType type, int[]? powerTags, float? xSpacing)
    {
        (mShowReputation, mReputationCount, mPowerBadgeType, mExpandXSpacing) = (showReputation, reputation, type, xSpacing);
        // Tags with a count of zero would otherwise take up counters.
        mPowerBadgeCounts = [.. ConvertPowerBadgesArrayToCount(type, powerTags).Where(badge => badge.Value > 0)];

        // The parent's layout needs the final width before the first redraw.
        if (!IsStarted)
            Arrange();
        Redraw();
    }

    private void Arrange()
    {
        var parts = Shown;
        // One gap more than there are parts, as both ends get one too. This also keeps the
        // division below from meeting zero when the row is empty.
        var (filled, gaps) = (parts.Sum(part => part.Rect.Width), parts.Count + 1);
        // Two parts of 100 on a backing of 260 leave 60 for three gaps, so 20 each. Parts wider
        // than the backing give a negative spacing and overlap.
        var spacing = mExpandXSpacing ?? (_BG.Rect.Width - filled) / gaps;
        var width = filled + gaps * spacing;
        if (mExpandXSpacing is not null)
        {
            RectTransform.SetSize(Axis.Horizontal, width);
            _BG.SetSize(Axis.Horizontal, width);
        }

        // From the left edge inwards. In that example x starts at -110, which puts the centres of
        // the parts at -60 and 60.
        var x = spacing - width / 2;
        foreach (var part in parts)
        {
            part.AnchoredPosition = new Vector2(x + part.Rect.Width / 2, 0);
            x += part.Rect.Width + spacing;
        }
    }
}
