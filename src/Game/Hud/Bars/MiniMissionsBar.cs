/*
 * Opens and closes the missions bar and handles the choice of a mission. Moves asked for from
 * outside pass through MoveToPosition, which drops them while mPlayingTransition is set;
 * announcements call MoveToPositionInternal directly. That method has the last word on the state,
 * hides the details unless the bar is out, and slides the main menu along. Refresh rebuilds or
 * updates the list and sets mSelectedListItem, which the methods here use to show details.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

/// <summary>The bar on the left that lists the player's missions and chooses the one whose markers are shown.</summary>
public sealed partial class MiniMissionsBar : BaseMiniBar
{
    private const float MarkerDelay = 0.1f;

    public required MiniMissionDetailsPanel DetailsPanel;
    public required RectTransform ScrollContent;
    public required ScrollView ButtonsScrollRect;

    /// <summary>How far the status row makes way while the bar is out.</summary>
    public float AnimateMainMenuOffset = 60;

    /// <summary>
    /// Set by a tap, or by a refresh that finds the mission with the active marker. A rebuild
    /// destroys the items and clears this, so test Exists before use.
    /// </summary>
    private SceneObject? mSelectedListItem;

    public static MiniMissionsBar Instance { get; private set; } = null!;

    protected override float OpenX => BarWidth;

    /// <summary>
    /// A left margin of 40 puts the closed bar at -40, against 60 when it is out.
    /// </summary>
    protected override float ClosedX => -RootUGUICanvas.ScaledSafeAreaLeftMargin;

    /// <summary>
    /// The journey is looked at only at sea, because the test before it fails first elsewhere.
    /// </summary>
    private static bool IsUnderSail =>
        IsAtSea && BoatPathController.Instance.ActiveJourneyState == BoatPathController.JourneyState.FollowingPath;

    public static bool CanDisplayButton() => !IsUnderSail && !(IsOnIsland && GridSceneInteractionController.Instance.InteractionActive);

    /// <summary>Does nothing: the list is built whenever it is about to be seen.</summary>
    public void Initialise() { }

    public override void ToggleVisibility()
    {
        // Noted before the move, which may be refused during an announcement or end in Hidden; the
        // state is therefore read again afterwards, and only a real opening fills the list.
        var wasClosed = ActiveBarState == BarState.ButtonVisible;
        base.ToggleVisibility();
        if (!wasClosed || ActiveBarState != BarState.BarVisible)
            return;

        // Must precede the test below, since it decides which item is selected.
        Refresh();
        if (mSelectedListItem.Exists)
            ShowDetailsForQuest(mSelectedListItem, MiniMissionDetailsPanel.DisplayStyle.Regular);
        else
            DetailsPanel.Hide(animate: false);
    }

    public void ButtonPressed(Component button)
    {
        if (!mAnimatingSequenceActive)
            MissionSelected(button.SceneObject);
    }

    public void MissionSelected(SceneObject listItem)
    {
        if (listItem.GetComponent<MiniMissionListItem>()?.GetDialogueData() is not { } mission)
            return;

        TooltipController.Instance.Hide();
        mSelectedListItem = listItem;
        // Refresh finds the selected item by this index, so the choice outlives a rebuild of the
        // list.
        DialogueManager.Instance.SetActiveMissionMarkerIndex(mission.id);
        ShowDetailsForQuest(listItem, MiniMissionDetailsPanel.DisplayStyle.Regular);
        ObjectMarkersManager.Instance.AddMarkersWithDelay(mission, MarkerDelay);
    }

    /// <summary>
    /// Does nothing for an item that is null, destroyed or without a mission, so callers may pass
    /// the selection unchecked.
    /// </summary>
    public void ShowDetailsForQuest(SceneObject? listItem, MiniMissionDetailsPanel.DisplayStyle style)
    {
        if (listItem.Exists && listItem.GetComponent<MiniMissionListItem>()?.GetDialogueData() is { } mission)
            ShowDetailsForQuest(mission, listItem, animate: true, style);
    }

    public void ShowDetailsForQuest(DialogueData mission, SceneObject? beside, bool animate, MiniMissionDetailsPanel.DisplayStyle style) =>
        DetailsPanel.ShowForDialogueData(mission, beside, animate, style);

    public void HideMissionDetails() => DetailsPanel.Hide(animate: true);

    public void ResetForRestart()
    {
        mSelectedListItem = null;
        StopAllRoutines();
        // A stopped routine never reaches its own EndSequence, so the lock is released here.
        EndSequence();
        MoveToPositionInternal(BarState.Hidden, animate: false);
        // The move above is not animated and so leaves the menu's offset alone; it has to be reset
        // separately.
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.SetHorizontalOffset(0);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        OnSizeChanged();
        // Applies the current state again at once, now that the safe area is sized; a bar nobody
        // has moved yet is Hidden and switches itself off.
        MoveToPositionInternal(ActiveBarState, animate: false);
    }

    // Hiding the bar stops its routines, and a sequence left unfinished would lock it for good.
    protected override void OnDisabled() => EndSequence();

    protected override void OnSizeChanged()
    {
        // The safe area is resized first, as the panel is then placed by it.
        base.OnSizeChanged();
        DetailsPanel.UpdateFromScreenLayoutChanged();
    }

    protected override void MoveToPositionInternal(BarState state, bool animate)
    {
        // Sailing overrides a running announcement: clearing the flag lets the next test hide the
        // bar. On an island during an interaction, a request for BarVisible becomes Hidden, unless
        // an announcement is running, when it stands.
        if (IsUnderSail)
            mPlayingTransition = false;
        if (state != BarState.Hidden && !mPlayingTransition && !CanDisplayButton())
            state = BarState.Hidden;
        if (state != BarState.BarVisible)
            HideMissionDetails();

        SlideTo(state, animate);
        // Only animated moves shift the menu: to AnimateMainMenuOffset when the bar comes out, and
        // back to 0 for either other state.
        if (animate && MainMenuController.Instance.Exists)
            MainMenuController.Instance.AnimateHorizontalOffset(state == BarState.BarVisible ? AnimateMainMenuOffset : 0);
    }
}
