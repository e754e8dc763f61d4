/*
 * Turns badge counts and their differences into a scrolling column of rows. Both setup calls go
 * through Setup, which stores the type and the changes and asks for a redraw. UpdateForDirty then
 * destroys the old rows and builds a PowerBadgeUIBar for each stored change, or turns on the
 * no-change object when there are none.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>A list of the badges that one action changes.</summary>
public sealed class PowerBadgeChanged : BadgeWidget
{
    public required SceneObject _NoChangeSceneObject;
    public required Text _NoChangeText;
    public required ScrollView _ScrollRect;

    private readonly List<PowerBadgeUIBar> mUIBars = [];
    private PowerBadgeType mPowerBadgeType;
    private List<(int Tag, int Count, int Diff)> mChanges = [];

    public void SetupForCharacterAccessorySwap(int category, int oldID, int newID)
    {
        const PowerBadgeType Type = PowerBadgeType.CharacterAccessory;
        var worn = PowerBadgeManager.Instance.GetBadgeCounts(Type);
        var (removed, added) = (TagsOf(oldID), TagsOf(newID));
        // Both lookups need an entry for each tag in worn. If the old piece has a tag once and the
        // new one has it twice, the difference is 1.
        Setup(Type, worn, worn.Keys.ToDictionary(tag => tag, tag => added[tag] - removed[tag]));

        Dictionary<int, int> TagsOf(int id) =>
            ConvertPowerBadgesArrayToCount(Type, CharacterAccessoriesManager.GetAccessoryDefinition(id, category)?.power_tags);
    }

    public void SetupForIslandObjectDiff(Dictionary<int, int> origCounts, Dictionary<int, int> countDiff) =>
        Setup(PowerBadgeType.IslandObject, origCounts, countDiff);

    public void Cleanup()
    {
        mUIBars.ForEach(row => row.SceneObject.Destroy());
        mUIBars.Clear();
    }

    protected override void UpdateForDirty()
    {
        Cleanup();
        _NoChangeText.Value = GetNotChangedText(mPowerBadgeType);
        _NoChangeSceneObject.SetActive(mChanges.Count == 0);

        const float RowHeight = PowerBadgeUIBar.DESIRED_HEIGHT;
        var path = mPowerBadgeType == PowerBadgeType.IslandObject ? "UGUI/PowerBadgeUIBar_IslandObject" : "UGUI/PowerBadgeUIBar_Accessory";
        var content = _ScrollRect.Content;
        // At least as tall as the viewport, so that a short list starts at the top and not in the
        // middle.
        var height = Math.Max(_ScrollRect.Viewport.Rect.Height, mChanges.Count * RowHeight);
        foreach (var (tag, count, diff) in mChanges)
        {
            var row = Resources.Load<SceneObject>(path).Instantiate(content).RequireComponent<PowerBadgeUIBar>();
            row.Setup(mPowerBadgeType, tag, count, diff);
            // Measured from the middle of the content, with mUIBars.Count as the index of this
            // row. In a height of 300 the first two rows sit at 122 and 66.
            row.RectTransform.AnchoredPosition = new Vector2(0, height / 2 - (mUIBars.Count + 0.5f) * RowHeight);
            mUIBars.Add(row);
        }

        content.SetSize(Axis.Vertical, height);
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
    }

    protected override void OnDestroyed() => Cleanup();

    private void Setup(PowerBadgeType type, Dictionary<int, int> before, Dictionary<int, int> diff)
    {
        mPowerBadgeType = type;
        // The stored count is the one after the change: 3 before and a difference of -1 give 2. A
        // tag missing from before counts as 0.
        mChanges = [.. diff.Where(badge => badge.Value != 0)
            .Select(badge => (badge.Key, before.GetValueOrDefault(badge.Key) + badge.Value, badge.Value))];
        Redraw();
    }
}
