/*
 * Markers for scene objects and the map, reached through one shared instance. Adding, refreshing
 * and removing markers return without effect. MarkersEnabled and InBuildingMode only store their
 * value, and no marker method here reads them.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class ObjectMarkersManager
{
    public static ObjectMarkersManager Instance { get; } = new();

    public void RemoveAllMarkers() { }

    public void ResetForRestart() { }

    public enum MarkerIcon { QuestIcon, Boat, Captain, HomeIsland }

    public void AddSceneMarker(MarkerIcon icon, SceneObject target, Vector3 offset, bool onScreen, bool offScreen, bool animate) { }

    public void Cleanup() { }

    public void RemoveMarkersForMission(DialogueData mission, bool deselectActiveMission) { }

    public void RefreshForDialogueData(DialogueData mission, bool animate, float delay) { }

    public void AddMarkersWithDelay(DialogueData mission, float delay) { }

    public void JumpToPositionOfFirstMarkerForDialogue(DialogueData mission) { }
    /// <summary>
    /// False until something sets it, so code that checks it sees markers as off at first.
    /// </summary>
    public bool MarkersEnabled { get; set; }

    public bool InBuildingMode { get; set; }

    public void InitialiseMapMode(SceneObject mapParent) { }

    public void DisplayMarkersForMission(DialogueData mission, bool animate, bool showOffScreen) { }

    public void InitialiseIslandMode(GridSceneManager scene) { }

    public void IslandGridSceneManagerChanged(GridSceneManager scene) { }

    /// <summary>
    /// The out argument picks this overload over the one above, which returns nothing; callers that
    /// want to pan need this one and must test its result.
    /// </summary>
    public bool DisplayMarkersForMission(DialogueData dialogueData, out Vector3 panPosition, bool animate, bool displayOffScreen)
    {
        // An out parameter must be assigned before the return; as the result is false, the zero
        // vector is not a place to pan to.
        panPosition = Vector3.Zero;
        return false;
    }
}
