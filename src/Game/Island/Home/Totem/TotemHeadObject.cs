namespace Quillhaven.Kelpmoor.Game.Island.Home.Totem;

/// <summary>One head of the totem: a badge kind, with an indicator lit for each level it has reached.</summary>
public sealed class TotemHeadObject : Component
{
    public List<SceneObject> _LevelIndicators = [];

    private int mLevelShowing;
    private bool mIsStarted, mIsDirty;

    public int BadgeIndex { get; set; }

    public int LevelShowing => mLevelShowing;

    public void SetLevel(int level)
    {
        mLevelShowing = level;
        mIsDirty = true;
        if (mIsStarted)
            UpdateForDirty();
    }

    public void UpdateForDirty()
    {
        foreach (var (index, indicator) in _LevelIndicators.Index())
            indicator.SetActive(index < mLevelShowing);
        mIsDirty = false;
    }

    protected override void OnCreated()
    {
        _LevelIndicators.ForEach(indicator => indicator.SetActive(false));
        mIsStarted = true;
        if (mIsDirty)
            UpdateForDirty();
    }
}
