namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

// The list: a header for each class of mission, and under it an item for each mission.
public sealed partial class MiniMissionsBar
{
    private const float ItemHeight = 48;
    private const float HeaderHeight = 25;

    /// <summary>From the top of an item's place to its centre.</summary>
    private const float ItemCentre = 23;

    private readonly List<MiniMissionListItem> mActiveMissionItems = [];

    public int GetIndexForDialogueData(DialogueData mission) => mActiveMissionItems.FindIndex(item => item.DialogueDataHasID(mission.id));

    public void Refresh()
    {
        ClearList();
        var top = 0f;
        foreach (var group in DialogueManager.Instance.GetAllPrioritySortedActiveMissions().GroupBy(mission => mission.MissionClass))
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

    private void ClearList()
    {
        if (CameraObjectOverlayManager.Instance.Exists)
            mActiveMissionItems.ForEach(item => CameraObjectOverlayManager.Instance.StopObjectBeingTracked(item.RectTransform));
        foreach (var child in ScrollContent.Children)
            child.SceneObject.Destroy();
        mActiveMissionItems.Clear();
        mSelectedListItem = null;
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

        item.SetDialogueData(mission, ButtonsScrollRect, MissionSelected);
        item.Initialise();
        mActiveMissionItems.Add(item);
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
