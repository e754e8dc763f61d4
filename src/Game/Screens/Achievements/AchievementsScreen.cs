/*
 * Lays out the list of achievements by hand, from one row template. Show rebuilds the rows before
 * the screen appears, so they carry the current progress; Refresh can do the same while it is
 * open.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Achievements;

/// <summary>Every achievement of the game, one row each, in the order of the definitions. Rewards are collected at the home island's machine.</summary>
public sealed class AchievementsScreen : AbstractScreen<AchievementsScreen>
{
    public required ScrollView ScrollRect;
    public required RectTransform ScrollContent;

    /// <summary>Canvas units from one row to the next.</summary>
    public float mItemHeight = 90;

    private readonly List<AchievementItemController> mAchievementItemList = [];

    public IReadOnlyList<AchievementItemController> Rows => mAchievementItemList;

    public override void Show(bool instant)
    {
        Refresh();
        base.Show(instant);
    }

    public void Refresh()
    {
        // Old rows go first, or each refresh would add another set.
        RemoveAchievements();
        var achievements = AchievementDataManager.Instance.GetAllAchievements();
        // At 90 units a row, 10 rows need 900; with 5 rows in a viewport of 600 the height stays
        // 600.
        var height = Math.Max(ScrollRect.Viewport.Rect.Height, mItemHeight * achievements.Count);
        ScrollContent.SizeDelta = ScrollContent.SizeDelta with { Y = height };
        var template = Resources.Load<AchievementItemController>("UGUI/AchievementListItem");
        foreach (var (index, achievement) in achievements.Index())
        {
            var row = template.Instantiate(ScrollContent);
            // Rows run downwards, so y is negative: at 90 units a row, index 3 sits at -270.
            row.RectTransform.AnchoredPosition = new Vector2(0, -mItemHeight * index);
            row.SetAchievementData(achievement);
            mAchievementItemList.Add(row);
        }
    }

    public void RemoveAchievements()
    {
        mAchievementItemList.ForEach(row => row.SceneObject.Destroy());
        mAchievementItemList.Clear();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }
}
