/*
 * Puts up, refreshes and takes down mission markers on both the sea map and an island.
 * DisplayMarkersForMission picks the path by ActiveMarkerMode, so the mode must be set first.
 * Either path removes the mission's markers before it ends in AddMissionMarker, which keeps
 * repeated calls from stacking duplicates. ObjectiveMarkers holds what is up, and
 * ActiveHighlitedDialogueData remembers the mission last shown with edge pins, so that a refresh
 * keeps them.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

// The markers of missions. Only those of the selected mission are pinned to the edge of an island's view.
public sealed partial class ObjectMarkersManager
{
    private const float ArrivalDelay = 1;

    private static readonly Vector3 MapOffset = new(0, 10, 0);

    /// <summary>
    /// Follows the display calls rather than SelectedMissionId: whichever mission was last shown
    /// with displayOffScreen set is held here. Null while none is highlighted.
    /// </summary>
    public DialogueData? ActiveHighlitedDialogueData { get; private set; }

    /// <summary>
    /// A mission's id despite the name it is read from: it is compared with mission.id and looked
    /// up by GetDialogueWithId.
    /// </summary>
    private static int SelectedMissionId => DialogueManager.Instance.ActiveMissionMarkerIndex;

    /// <summary>
    /// Whether a mission's marker shows, over its target or pinned to the edge: a mission of things to have in the bag puts up none,
    /// and a marker that is not the selected mission's is not pinned while its target is out of view.
    /// </summary>
    public bool MarksAMission => ObjectiveMarkers.Exists(marker => marker is { markerType: ObjectMarker.MarkerType.ActiveMissionMarker, visible: true });

    public void InitialiseMapMode(SceneObject mapParent)
    {
        ActiveMarkerMode = MarkerMode.MapMarker;
        // Only the selected mission is put on the map here; an id that matches no dialogue leaves
        // it without new markers.
        if (DialogueManager.Instance.GetDialogueWithId(SelectedMissionId) is { } selected)
            DisplayMapMarkersForMission(selected, out _, animate: true, displayOffScreen: true);
        (MarkersEnabled, InBuildingMode) = (true, false);
    }

    /// <returns>Whether there is somewhere to pan to, which is only ever so on the sea map.</returns>
    public bool DisplayMarkersForMission(DialogueData dialogueData, out Vector3 panPosition, bool animate, bool displayOffScreen)
    {
        if (ActiveMarkerMode == MarkerMode.MapMarker)
            return DisplayMapMarkersForMission(dialogueData, out panPosition, animate, displayOffScreen);

        DisplayIslandMarkersForMission(dialogueData, animate, displayOffScreen);
        panPosition = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// The comparison runs when the delay is over, so a mission deselected in the meantime comes
    /// back without its edge pins.
    /// </summary>
    public void RefreshForDialogueData(DialogueData tDialogueData, bool animate, float delay) =>
        Invoke(() => DisplayMarkersForMission(tDialogueData, out _, animate, tDialogueData == ActiveHighlitedDialogueData), delay);

    public void RefreshActiveDialogueData()
    {
        if (ActiveHighlitedDialogueData is { } selected)
            DisplayMarkersForMission(selected, out _, animate: true, displayOffScreen: true);
    }

    /// <summary>
    /// Select is queued by a second Invoke once the delay has passed, and only then looks for the
    /// scene's controller, so the scene present at that moment counts.
    /// </summary>
    public void AddMarkersWithDelay(DialogueData SelectedDialogueData, float delay) =>
        Invoke(() => Invoke(() => Select(SelectedDialogueData), 0), delay);

    public void RemoveMarkersForMission(DialogueData dialogueData, bool deselectActiveMission)
    {
        // A plain loop: a mission's markers go at each of its updates, and a predicate would allocate.
        for (var index = ObjectiveMarkers.Count - 1; index >= 0; index--)
        {
            // Counting down keeps the indexes right as entries leave: taking out 1 shifts only
            // those from 2 up, which have been visited already.
            if (ObjectiveMarkers[index].ActiveDialogueData == dialogueData)
                LetGoAt(index);
        }

        // Redraws pass false to keep the highlight. With true it is dropped, but only if it
        // belongs to this very mission.
        if (deselectActiveMission && dialogueData == ActiveHighlitedDialogueData)
            ActiveHighlitedDialogueData = null;
    }

    public void JumpToPositionOfFirstMarkerForDialogue(DialogueData dialogueData)
    {
        // A mission without markers leaves the view where it is.
        if (ObjectiveMarkers.Find(marker => marker.ActiveDialogueData == dialogueData) is { } first)
            AnimateToMarkerPosition(first);
    }

    private static void Select(DialogueData mission)
    {
        if (BoatSceneInteractionController.Instance.Exists)
            BoatSceneInteractionController.DisplayMarkersForMission(mission);
        else
            GridSceneInteractionController.Instance.DisplayMarkersForMission(mission, isSelected: true);
    }

    /// <summary>
    /// A mission without targets of its own is treated as having one, its giver, at index 0.
    /// Without a giver either, the list stays empty.
    /// </summary>
    private static List<DialogueTarget> TargetsOf(DialogueData mission) =>
        mission is { TargetObjects: [], SourceObject: { } giver } ? [giver] : mission.TargetObjects;

    private static void ShowMissionIcon(DynamicRawImage image, DialogueData mission)
    {
        // Here the picture is a character's portrait, a texture of its own, so the UV rect is set
        // to the whole of it; a rect left from an icon could show just a part.
        if (DialogueManager.IsMissionComplete(mission) || mission.Requirement == DialogueRequirementType.ReqSpeakToNPC)
        {
            image.SetTexture(DialogueManager.GetCharacterIconTextureForDialogue(mission));
            image.SetUVRect(Rect.Unit);
            return;
        }

        DialogueManager.GetIconForDialogue(mission, out var index, out var kind);
        image.ShowIcon(kind, index);
    }

    private bool DisplayMapMarkersForMission(DialogueData mission, out Vector3 panPosition, bool animate, bool displayOffScreen)
    {
        panPosition = Vector3.Zero;
        RemoveMarkersForMission(mission, deselectActiveMission: false);
        if (displayOffScreen)
        {
            // Unlike on an island, the mission selected before loses its markers altogether
            // instead of being redrawn without pins.
            if (ActiveHighlitedDialogueData is { } previous)
                RemoveMarkersForMission(previous, deselectActiveMission: false);
            ActiveHighlitedDialogueData = mission;
        }

        var isComplete = DialogueManager.IsMissionComplete(mission);
        Bounds? all = null;
        foreach (var islandId in IslandsToMark(mission, isComplete))
        {
            // An island that the sea scene lacks ends the call with nowhere to pan to; markers
            // added before it stay up.
            if (SeaSceneBuilder.Instance.GetSeaObject(islandId) is not { } island)
            {
                Debug.Log($"Can't find island for index {islandId}");
                return false;
            }

            var bounds = island.GetComponent<Collider>()?.Bounds ?? new(island.Transform.Position, Vector3.One);
            // Grows one box around the islands, so the view pans to the middle of their extent,
            // not to their average: equal islands at x 0, 10 and 100 give 50. For a complete
            // mission it stays null and the pan position zero.
            all = isComplete ? null : all?.Including(bounds) ?? bounds;
            AddMissionMarker(mission, new(island.Transform.Position, MapOffset, island), displayOffScreen, animate);
        }

        panPosition = all?.Center ?? Vector3.Zero;
        return ObjectiveMarkers.Count > 0;
    }

    private static IEnumerable<int> IslandsToMark(DialogueData mission, bool isComplete)
    {
        if (isComplete)
            return mission.SourceObject is { } giver ? [giver.IslandId] : [];

        // Several open targets on one island share a marker: with targets on islands 4, 4 and 7,
        // the last completed, only island 4 is marked.
        return DialogueManager.DisplayMapMarkersForMission(mission)
            ? TargetsOf(mission).Where(target => !target.completed).Select(target => target.IslandId).Distinct()
            : [];
    }

    private void AddMissionMarker(DialogueData mission, Spot spot, bool isSelected, bool animate)
    {
        var marker = new ObjectMarker(CreateMarkerObject(TemplateFor(MarkerIcon.QuestIcon, isSelected)))
        {
            // The position is set even when there is an object to follow, since a spot without
            // one, such as a place for furniture, has nothing else to go by. On the sea map each
            // mission marker may be pinned to the edge, on an island only the selected mission's.
            markerType = ObjectMarker.MarkerType.ActiveMissionMarker,
            ActiveDialogueData = mission,
            TargetObject = spot.Followed,
            TargetPosition = spot.Position,
            Offset = spot.Offset,
            ShowOnScreen = true,
            ShowOffScreen = isSelected || ActiveMarkerMode == MarkerMode.MapMarker,
        };
        if (marker.IconRawImage is { } image)
            ShowMissionIcon(image, mission);
        // Only the selected mission's markers fly out from the player; others appear in place even
        // when animation is asked for.
        Add(marker, animate && isSelected);
    }

    /// <summary>Where a marker belongs.</summary>
    private sealed record Spot(Vector3 Position, Vector3 Offset, SceneObject? Followed = null);
}
