namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

// The list: a header for each class of mission, and under it an item for each mission.
public sealed partial class MiniMissionsBar
{
    private const float ItemHeight = 48;
    private const float HeaderHeight = 25;

    /// <summary>From the top of an item's place to its centre.</summary>
    private const float ItemCentre = 23;

    private readonly List<MiniMissionListItem> mActiveMissionItems = [];

    /// <summary>The class each item was listed under, as a mission's class may change while it is listed.</summary>
    private readonly List<int> mItemClasses = [];

    /// <summary>The missions as listed last, kept so that a refresh makes no list.</summary>
    private readonly List<DialogueData> mListed = [];

    private Action<SceneObject>? mOnItemSelected;

    private Action<SceneObject> OnItemSelected => mOnItemSelected ??= MissionSelected;

    public int GetIndexForDialogueData(DialogueData mission)
    {
        for (var i = 0; i < mActiveMissionItems.Count; i++)
        {
            if (mActiveMissionItems[i].DialogueDataHasID(mission.id))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Shows the missions as they are now. A list of the same missions in the same order, as after progress on one, is refreshed in
    /// place rather than built again: the bar refreshes at every announcement, and its items are trees of the interface.
    /// </summary>
    public void Refresh()
    {
        var missions = mListed;
        DialogueManager.Instance.FindPrioritySortedActiveMissions(missions);
        if (ListsTheSame(missions))
        {
            RefreshInPlace(missions);
            return;
        }

        ClearList();
        var top = 0f;
        foreach (var group in missions.GroupBy(mission => mission.MissionClass))
        {
            AddToList($"UGUI/missions_bar/MissionCategory{group.Key}", top);
            top += HeaderHeight;
            foreach (var mission in group)
            {
                AddItem(mission, top + ItemCentre);
                top += ItemHeight;
            }
        }

        ScrollContent.SetSize(Axis.Vertical, top);
        ScrollToSelection();
    }

    /// <summary>The same missions, item for item; their headers then match too, since each follows from its mission's class.</summary>
    private bool ListsTheSame(List<DialogueData> missions)
    {
        if (missions.Count != mActiveMissionItems.Count || missions.Count != mItemClasses.Count)
            return false;

        for (var i = 0; i < missions.Count; i++)
        {
            var item = mActiveMissionItems[i];
            if (!item.Exists || item.GetDialogueData() != missions[i] || mItemClasses[i] != missions[i].MissionClass)
                return false;
        }

        return true;
    }

    /// <summary>What is tracked over the items lets go of them as it would of items built again, so that each can be highlighted anew.</summary>
    private void RefreshInPlace(List<DialogueData> missions)
    {
        StopTrackingOverItems();
        mSelectedListItem = null;
        for (var i = 0; i < missions.Count; i++)
        {
            var item = mActiveMissionItems[i];
            item.SetDialogueData(missions[i], ButtonsScrollRect, OnItemSelected);
            item.Refresh();
            if (missions[i].id == DialogueManager.Instance.ActiveMissionMarkerIndex)
                mSelectedListItem = item.SceneObject;
        }

        ScrollToSelection();
    }

    private void ClearList()
    {
        StopTrackingOverItems();
        foreach (var child in ScrollContent.Children)
            child.SceneObject.Destroy();
        mActiveMissionItems.Clear();
        mItemClasses.Clear();
        mSelectedListItem = null;
    }

    private void StopTrackingOverItems()
    {
        if (!CameraObjectOverlayManager.Instance.Exists)
            return;
        foreach (var item in mActiveMissionItems)
            CameraObjectOverlayManager.Instance.StopObjectBeingTracked(item.RectTransform);
    }

    private SceneObject AddToList(string template, float depth)
    {
        var entry = Resources.Load<SceneObject>(template).Instantiate(ScrollContent);
        entry.RectTransform.AnchoredPosition = new Vector2(0, -depth);
        return entry;
    }

    private void AddItem(DialogueData mission, float depth)
    {
        if (AddToList("UGUI/QuestItem", depth).GetComponent<MiniMissionListItem>() is not { } item)
            return;

        item.SetDialogueData(mission, ButtonsScrollRect, OnItemSelected);
        item.Initialise();
        // Its mark of a mission done first shows in the frame that finishes the mission, as a puzzle solved does.
        Canvas.ReadyParts(item.Transform);
        mActiveMissionItems.Add(item);
        mItemClasses.Add(mission.MissionClass);
        if (mission.id == DialogueManager.Instance.ActiveMissionMarkerIndex)
            mSelectedListItem = item.SceneObject;
    }

    /// <summary>Scrolls no further than it takes to show the whole of the selected item.</summary>
    private void ScrollToSelection()
    {
        var viewHeight = ButtonsScrollRect.RectTransform.Rect.Height;
        if (!mSelectedListItem.Exists || ScrollContent.Rect.Height <= viewHeight)
            return;

        var depth = -mSelectedListItem.RectTransform.AnchoredPosition.Y;
        var scroll = Scalar.Clamp(ScrollContent.AnchoredPosition.Y, depth + ItemHeight / 2 - viewHeight, depth - ItemHeight / 2);
        ScrollContent.AnchoredPosition = ScrollContent.AnchoredPosition with { Y = scroll };
    }
}
