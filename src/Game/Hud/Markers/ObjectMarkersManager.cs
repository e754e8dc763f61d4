/*
 * Puts markers over scene objects and keeps them in one list from the moment they are added until
 * they are let go. An add call settles on a template, takes a marker object from the spares of
 * that template or builds one, ties it to its target and appends it to the list. The scene object
 * it returns is the caller's handle for moving or removing a custom marker later. Removals walk
 * the same list, and the object then goes back to its spares or is destroyed, depending on where
 * it came from. A press on a marker's button pans the current scene to its target.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>Keeps the markers over mission targets, the boat, the captain and home. Its own rectangle is where they may go.</summary>
public sealed partial class ObjectMarkersManager : SingletonUIBehaviour<ObjectMarkersManager>
{
    private const int MaleCaptain = 1;
    private const float IslandPanSeconds = 0.5f, MapPanSeconds = 1;

    private readonly List<ObjectMarker> ObjectiveMarkers = [];

    /// <summary>Custom markers made ahead by template, switched off until they are added, and given back when they are removed.</summary>
    private readonly Dictionary<string, Stack<SceneObject>> mSpareMarkers = [];
    /// <summary>
    /// Maps an object taken from the spares to its template, so that Let knows which stack it
    /// returns to. An object built on demand has no entry here.
    /// </summary>
    private readonly Dictionary<SceneObject, string> mLentMarkers = [];

    public enum MarkerMode
    {
        MapMarker,
        IslandMarker,
    }

    public enum MarkerIcon
    {
        QuestIcon,
        Boat,
        Captain,
        HomeIsland,
        Custom,
    }

    /// <summary>
    /// Starts as MapMarker, the enum's zero value. It decides which scene's controller does the
    /// panning when a marker is pressed.
    /// </summary>
    public MarkerMode ActiveMarkerMode { get; private set; }
    public bool MarkersEnabled { get; set; } = true;
    public bool InBuildingMode { get; set; }

    /// <summary>
    /// This is the live list, so it must not be walked while markers are added or removed.
    /// </summary>
    public IReadOnlyList<ObjectMarker> Markers => ObjectiveMarkers;

    public void ResetForRestart()
    {
        StopAllRoutines();
        RemoveAllMarkers();
    }

    public void RemoveAllMarkers()
    {
        // Lent markers return to their spares here as well, so a template prepared earlier stays
        // prepared after a clear.
        RemoveMarkers(_ => true);
        ActiveHighlitedDialogueData = null;
    }

    /// <summary>
    /// For a quest icon showOffScreen also picks the template: true gives the selected look, false
    /// the plain one.
    /// </summary>
    public SceneObject AddSceneMarker(
        MarkerIcon iconType, SceneObject sourceObject, Vector3 markerOffset, bool showOnScreen, bool showOffScreen, bool animate) =>
        AddFollowingMarker(TemplateFor(iconType, showOffScreen),
            iconType, sourceObject, markerOffset, showOnScreen, showOffScreen, animate);

    /// <summary>
    /// The template path is also the key of the spares, so only a path spelled exactly as it was
    /// prepared finds one waiting.
    /// </summary>
    public SceneObject AddCustomSceneMarker(
        string templatePath, SceneObject sourceObject, Vector3 markerOffset, bool showOnScreen, bool showOffScreen, bool animate) =>
        AddFollowingMarker(templatePath, MarkerIcon.Custom, sourceObject, markerOffset, showOnScreen, showOffScreen, animate);

    /// <summary>
    /// Icon and target must both match, so a boat marker and a quest marker on one object are
    /// removed by separate calls.
    /// </summary>
    public void RemoveIslandSceneMarker(MarkerIcon iconType, SceneObject sourceObject) =>
        RemoveMarkers(marker => marker.IconType == iconType && marker.TargetObject == sourceObject);

    public void RemoveCustomSceneMarker(SceneObject markerObject)
    {
        for (var index = ObjectiveMarkers.Count - 1; index >= 0; index--)
        {
            if (ObjectiveMarkers[index].MarkerObject == markerObject)
                LetGoAt(index);
        }
    }

    /// <summary>
    /// Makes custom markers of a template ahead, behind a loading, so that adding one in play makes nothing; a removed one waits for the
    /// next add.
    /// </summary>
    public void PrepareCustomSceneMarkers(string templatePath, int count)
    {
        if (!mSpareMarkers.TryGetValue(templatePath, out var spares))
            mSpareMarkers[templatePath] = spares = new Stack<SceneObject>(count);
        // The count is a total of waiting spares, not an addition: with 2 waiting and a count of
        // 5, three are made. Markers lent out at the time are not counted.
        while (spares.Count < count)
        {
            var spare = CreateMarkerObject(templatePath);
            spare.SetActive(false);
            spares.Push(spare);
        }
    }

    /// <summary>
    /// Does nothing when no marker in the list has this object, as after its removal.
    /// </summary>
    public void ChangeCustomSceneMarkerOffset(SceneObject markerObject, Vector3 offset) =>
        ObjectiveMarkers.Find(marker => marker.MarkerObject == markerObject)?.Offset = offset;

    /// <summary>What a marker floating over it in view marks at a point of the screen: a press on the pin is meant for the thing.</summary>
    public SceneObject? TargetMarkedAt(Vector2 screenPoint)
    {
        var camera = GetComponentInParent<Canvas>()?.EventCamera;

        // The last drawn is on top.
        for (var index = ObjectiveMarkers.Count - 1; index >= 0; index--)
        {
            if (ObjectiveMarkers[index].CoversOverTarget(screenPoint, camera))
                return ObjectiveMarkers[index].TargetObject;
        }

        return null;
    }

    public void MarkerButtonPressed(Button button)
    {
        if (ObjectiveMarkers.Find(marker => marker.MarkerButton == button) is not { } pressed)
            return;

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        AnimateToMarkerPosition(pressed);
    }

    /// <summary>
    /// Only the quest icon heeds isSelected. The guarded captain case must stay above the plain
    /// one, which also catches a captain whose data or avatar is missing, since null never equals
    /// MaleCaptain.
    /// </summary>
    private static string TemplateFor(MarkerIcon icon, bool isSelected) => icon switch
    {
        MarkerIcon.QuestIcon => isSelected ? "UGUI/QuestGiveItemMarkerSelected" : "UGUI/QuestGiveItemMarker",
        MarkerIcon.Boat => "UGUI/BoatMarker",
        MarkerIcon.Captain when GridScenePartyController.Instance.CaptainCharacterData?.avatar_definition?.sex == MaleCaptain =>
            "UGUI/CaptainMarkerMale",
        MarkerIcon.Captain => "UGUI/CaptainMarkerFemale",
        MarkerIcon.HomeIsland => "UGUI/HomeIslandMarker",
        _ => "UGUI/QuestMarker",
    };

    private SceneObject AddFollowingMarker(
        string template, MarkerIcon icon, SceneObject target, Vector3 offset, bool showOnScreen, bool showOffScreen, bool animate)
    {
        var marker = new ObjectMarker(TakeMarkerObject(template))
        {
            markerType = ObjectMarker.MarkerType.SceneObjectMarker,
            IconType = icon,
            TargetObject = target,
            TargetPosition = target.Transform.Position,
            Offset = offset,
            ShowOnScreen = showOnScreen,
            ShowOffScreen = showOffScreen,
        };
        Add(marker, animate);
        return marker.MarkerObject;
    }

    private SceneObject TakeMarkerObject(string template)
    {
        // Builds a new object when the template was never prepared, when its spares have run out,
        // or when the popped spare no longer exists. Such a dead spare has already left the stack,
        // and its replacement is not recorded as lent.
        if (!mSpareMarkers.TryGetValue(template, out var spares) || !spares.TryPop(out var spare) || !spare.Exists)
            return CreateMarkerObject(template);

        spare.SetActive(true);
        mLentMarkers[spare] = template;
        return spare;
    }

    /// <summary>A marker lent from the spares goes back to them; any other is destroyed.</summary>
    private void Let(ObjectMarker marker)
    {
        // Remove comes first in the condition so that the lent entry is dropped even when the
        // object itself is already gone.
        if (!mLentMarkers.Remove(marker.MarkerObject, out var template) || !marker.MarkerObject.Exists)
        {
            marker.Destroy();
            return;
        }

        // A tween left running would go on changing the object while it waits, or after it has
        // been lent to another marker.
        Tween.StopAll(marker);
        Tween.StopAll(marker.MarkerObject.RectTransform);
        marker.MarkerObject.SetActive(false);
        // The stack must be there, because an object is recorded as lent only after it was popped
        // from the stack under this template.
        mSpareMarkers[template].Push(marker.MarkerObject);
    }

    private SceneObject CreateMarkerObject(string template)
    {
        var created = Resources.Load<SceneObject>(template).Instantiate();
        created.Transform.SetParent(Transform, false);
        return created;
    }

    private void Add(ObjectMarker marker, bool animate)
    {
        marker.Appear(animate);
        ObjectiveMarkers.Add(marker);
    }

    private void RemoveMarkers(Predicate<ObjectMarker> isDoomed)
    {
        for (var index = ObjectiveMarkers.Count - 1; index >= 0; index--)
        {
            if (isDoomed(ObjectiveMarkers[index]))
                LetGoAt(index);
        }
    }

    /// <summary>
    /// Later markers move down by one, so callers walk the list from its end. Letting go of index 1
    /// of three moves the old index 2 into its place, and that one has already been checked.
    /// </summary>
    private void LetGoAt(int index)
    {
        Let(ObjectiveMarkers[index]);
        ObjectiveMarkers.RemoveAt(index);
    }

    /// <summary>
    /// Pans to the target's position plus the marker's offset. The island scene takes half a
    /// second, and any other mode goes to the boat scene and takes a whole one.
    /// </summary>
    private void AnimateToMarkerPosition(ObjectMarker marker)
    {
        if (ActiveMarkerMode == MarkerMode.IslandMarker)
            GridSceneInteractionController.Instance.AnimateToPosition(marker.TargetPosition + marker.Offset, IslandPanSeconds);
        else
            BoatSceneInteractionController.Instance.AnimateToPosition(marker.TargetPosition + marker.Offset, MapPanSeconds);
    }
}
