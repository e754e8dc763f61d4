/*
 * Builds, finds and removes the scenes of an island's subsections, and carries characters between
 * them. BuildGridSceneForMapData sets up a root in a free slot, lists its manager, builds the
 * scene and then completes the moves waiting for that subsection. AddPendingMoveCharacter fills
 * that queue. The list of managers is shared with the lookups by uid, and BuiltScenes is the view
 * of it that passes over scenes which no longer exist.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

public sealed partial class MasterMapDataManager
{
    /// <summary>The left-hand accessories, such as umbrellas, that are put away indoors.</summary>
    private const int FirstOutdoorTool = 30;
    private const int LastOutdoorTool = 37;

    private static readonly Vector3 OutOfSight = new(-10000, 0, 0);

    private readonly List<GridSceneManager> MapSubsectionGridSceneManagers = [];
    private readonly List<PendingCharacterMoveData> PendingCharacterMoveDataList = [];
    /// <summary>
    /// Scratch space that GetSceneObjectByUID fills and empties again, so nothing may be kept in it
    /// between calls.
    /// </summary>
    private readonly List<GridSceneInteractionObject> mFoundIslandObjects = [];

    /// <summary>The object last found for each uid, let go of with the subsections.</summary>
    private readonly Dictionary<int, GridSceneInteractionObject> mFoundByUID = [];

    /// <summary>
    /// Evaluated anew at each use, so the list must not gain or lose a scene while a loop runs over
    /// this.
    /// </summary>
    private IEnumerable<GridSceneManager> BuiltScenes => MapSubsectionGridSceneManagers.Where(scene => scene.Exists);

    public static bool HasBoatStartPosition(SerializedMapData subsection) =>
        MapLayers.Read(subsection, subsection.item_data).Contains(MapSource.BoatStartItem);

    public GridSceneManager BuildGridSceneForMapData(SerializedMapData subsection, bool InBackground)
    {
        // With slots 0 and 2 taken this gives 1. One more slot is tried than there are scenes, so
        // a free one is always found.
        var slot = FirstFreeSlot();
        var root = SceneObject.Create(SceneName(slot));
        root.Transform.Position = MapSubsectionOffset * slot;
        var scene = root.AddComponent<GridSceneManager>();
        MapSubsectionGridSceneManagers.Add(scene);
        root.AddComponent<GridSceneBuilder>();
        root.AddComponent<GridConnectionManager>();
        scene.BuildSceneWithMapData(subsection);

        // FindAll returns a list of its own, which allows removal from the queue inside the loop.
        // A move whose controller has gone is dropped without being completed.
        foreach (var move in PendingCharacterMoveDataList.FindAll(move => move.subsection_refuid == subsection.refuid))
        {
            PendingCharacterMoveDataList.Remove(move);
            if (move.MovementController.Exists)
                CompleteMove(move, scene);
        }

        return scene;
    }

    public GridSceneManager? BuildGridSceneManagerForSection(int refuid) =>
        GetSerializedMapDataForSubsection(refuid) is { } subsection ? BuildGridSceneForMapData(subsection, InBackground: false) : null;

    public GridSceneManager? GetGridSceneManagerForSection(int refuid) =>
        BuiltScenes.FirstOrDefault(scene => scene.currentMapSource.refuid == refuid);

    public void RemoveGridSceneManagerForSection(int refuid)
    {
        if (GetGridSceneManagerForSection(refuid) is not { } scene)
            return;

        // Taken off the list before it is destroyed, so that lookups no longer come upon it. The
        // kept objects are all forgotten, as their entries do not say which scene they belong to.
        MapSubsectionGridSceneManagers.Remove(scene);
        mFoundByUID.Clear();
        scene.SceneObject.Destroy();
    }

    /// <summary>
    /// A copy, so the caller may build or remove scenes while going through it.
    /// </summary>
    public List<GridSceneManager> GetAllCreatedGridSceneManagers() => [.. BuiltScenes];

    /// <summary>
    /// Goes by position in the list, not by grid type: the second scene that exists, or null with
    /// fewer than two.
    /// </summary>
    public GridSceneManager? GetFirstBuilding() => BuiltScenes.ElementAtOrDefault(1);

    public void SetMapElementVisibility(bool visible)
    {
        foreach (var scene in BuiltScenes)
            scene.SceneObject.SetActive(visible);
    }

    /// <summary>Parks a character until the scene of the subsection that it walked into is built.</summary>
    public void AddPendingMoveCharacter(
        SceneObject character, BaseCharacterMovementController controller, int refuid, int targetx, int targety)
    {
        var islandObject = character.GetComponent<GridSceneInteractionObject>();
        var uid = 0;
        if (islandObject.Exists)
        {
            islandObject.ClearGridSceneManager();
            uid = islandObject.mOriginalUID;
        }

        // The uid lets FindMovableObjectTargetFrom point to the way into the subsection while the
        // character is parked; it stays 0 for a character without a GridSceneInteractionObject.
        PendingCharacterMoveDataList.Add(new PendingCharacterMoveData(character, controller, refuid, targetx, targety, uid));
        character.Transform.Position = OutOfSight;
    }

    /// <summary>
    /// The name is the only record of which slot a scene holds, so renaming a root would make its
    /// slot look free.
    /// </summary>
    private static string SceneName(int slot) => $"MapSubsection{slot}";

    private static void CompleteMove(PendingCharacterMoveData move, GridSceneManager scene)
    {
        move.MovementController.TeleportToNewGridSceneManager(scene, move.targetx, move.targety);
        var avatar = move.CharacterObject.GetComponentInChildren<CustomCharacter>();
        // The teleport is done for each move, but the accessory is looked at only indoors and only
        // when there is both an avatar and a stored look.
        if (move.subsection_refuid == MapUids.Outdoors || !avatar.Exists
            || move.MovementController.charData?.avatar_definition is not { } look)
            return;

        const int leftHand = CharacterAccessoriesManager.LeftToolIndex;
        // Both ends count: 30 and 37 are put away, 29 and 38 stay in hand. An empty hand gives
        // null, which does not match.
        if (CharacterAccessoriesManager.GetAccessoryForSet(look, leftHand)?.accessory is >= FirstOutdoorTool and <= LastOutdoorTool)
        {
            avatar.ReplaceAccessory(leftHand, -1, animate: true, isCrewScreen: true);
            move.MovementController.SetLeftHoldingObject(false);
        }
    }

    /// <summary>A restyled interior leaves a gap, so counting the scenes would put the next one on top of another.</summary>
    private int FirstFreeSlot() => Enumerable.Range(0, MapSubsectionGridSceneManagers.Count + 1)
        .First(slot => BuiltScenes.All(scene => scene.SceneObject.Name != SceneName(slot)));
}
