/*
 * Turns map data into a played scene and connects that scene to the party, the environment, the
 * interaction, and the fishing and taxi controls. BuildSceneWithMapData loads a new map source and
 * runs InitialiseScene, which rebuilds the objects; SetupIsland then begins play on what was
 * built. The position, path and search methods read currentMapSource too, so a new source has to
 * reach the builder and the route finder as well. OnDestroyed undoes the connections, but only
 * when this is the interaction controller's main scene.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

/// <summary>One subsection while it is being played: the authority on its grid, and the start of play on an island.</summary>
public sealed partial class GridSceneManager : Component
{
    private static readonly Vector3 CaptainMarkerOffset = new(0, 2, 0);
    private static readonly Vector3 OutOfSight = new(10000, 1000, 10000);

    private FishingControlObject? fishingControlObject;

    public MapSource currentMapSource { get; set; } = new();
    public MapSource.GridType ActiveGridType { get; private set; }

    /// <summary>The middle of the first cell, in the world.</summary>
    public Vector3 GridMin { get; private set; }

    /// <summary>The middle of the last cell, in the world.</summary>
    public Vector3 GridMax { get; private set; }

    public GridSceneBuilder mGridSceneBuilder => field ??= RequireComponent<GridSceneBuilder>();

    public int ActiveWorldId => currentMapSource.ActiveWorldId;

    public FishingControlObject? GetFishingControlObject() => fishingControlObject;

    public void BuildSceneWithMapData(SerializedMapData mapData)
    {
        // A fresh source keeps anything of the previous map out of the load; InitialiseScene then
        // hands it to the builder.
        currentMapSource = new MapSource();
        currentMapSource.LoadSerializedData(mapData);
        ActiveGridType = currentMapSource.ActiveGridType;
        InitialiseScene();
    }

    public void InitialiseScene()
    {
        DestroyScene();
        // The cached solver was made for an earlier map source, so it is dropped here and the next
        // route makes a new one.
        ForgetRoutes();
        // The conversions between cells and the world only shift by Transform.Position, so a
        // rotation of the scene's own would put cells and objects out of step.
        Transform.LocalRotation = Quaternion.Identity;
        mGridSceneBuilder.SetMapSource(currentMapSource);

        var cells = new Vector3(currentMapSource.activeWidth, 0, currentMapSource.activeHeight);
        // With 10 by 8 cells of size 1 and the transform at the origin, GridMin is (-5, 0, -4) and
        // GridMax, one cell short of the full size, is (4, 0, 3).
        GridMin = Transform.Position - cells * 0.5f * currentMapSource.gridUnitSize;
        GridMax = GridMin + (cells - new Vector3(1, 0, 1)) * currentMapSource.gridUnitSize;
        mGridSceneBuilder.BuildScene(editorMode: false);
        // Runs after the build, because it looks for the exit marker among the scene's children.
        GameModeChanged();
    }

    /// <summary>A deck can be left only while the boat lies at an island.</summary>
    public void GameModeChanged()
    {
        if (ActiveGridType != MapSource.GridType.Ship || !GameStateManager.Instance.Exists)
            return;

        var state = GameStateManager.Instance.ActiveGameState;
        // During initialisation the exit is left as it stands; afterwards it is open in
        // IslandState and shut in any other state.
        if (GetComponentInChildren<BuildingStartMarker>() is not { } exit)
            Debug.Log("Cant find start marker");
        else if (state != GameStateManager.GameState.InitialisationState)
            exit.SetExitEnabled(state == GameStateManager.GameState.IslandState);
    }

    /// <summary>
    /// Returns silently when the party controller is missing or its data is not loaded, so it has
    /// to be called once both are ready.
    /// </summary>
    public void SetupIsland()
    {
        var party = GridScenePartyController.Instance;
        if (!party.Exists || !party.IsPartyDataLoaded)
            return;

        if (!GameStateManager.IsInPrologue)
        {
            // The party is built before its lead creature is asked for, as a missing target would
            // get no marker.
            party.BuildPartyIfRequired();
            party.RefreshScene();
            AddOffScreenMarker(ObjectMarkersManager.MarkerIcon.Captain, party.GetLeadCreature(), CaptainMarkerOffset);
        }

        party.JumpToGridScene(this);
        EnvironmentManager.Instance.SetupIslandScene(this);
        AttachControlObjects();
        GridSceneInteractionController.Instance.InitialiseIslandScene(this);
        GridSceneInteractionController.Instance.StartSession();
        MarkBoat();
    }

    public void DestroyScene() => mGridSceneBuilder.DestroyScene(immediate: false);

    public void SetSize(int tWidth, int tHeight, bool fromEditor)
    {
        // The objects go before the size changes, so the map still has its old dimensions while
        // the scene is torn down.
        mGridSceneBuilder.DestroyScene(immediate: fromEditor);
        currentMapSource.SetSize(tWidth, tHeight);
        mGridSceneBuilder.BuildScene(editorMode: fromEditor);
    }

    /// <summary>
    /// Swaps the data only; the builder keeps the source it was given until InitialiseScene passes
    /// this one on.
    /// </summary>
    public void LoadExternalMapData(string mapData)
    {
        currentMapSource = new MapSource();
        currentMapSource.LoadSerializedDataString(mapData);
    }

    public void ProcessUsedItem(int itemId) => Debug.Log($"Using item {itemId}");

    protected override void OnDestroyed()
    {
        mCrushedGrass?.Dispose();
        mCrushedGrassViru?.Dispose();
        var interaction = GridSceneInteractionController.Instance;
        // An interior is a scene too, and its end must not clear the controllers that the island
        // still uses, so only the main scene goes further.
        if (GameStateManager.Quitting || !interaction.Exists || interaction.MainGridSceneManager != this)
            return;

        if (TaxiMissionControlObject.Instance.Exists)
            TaxiMissionControlObject.Instance.ClearGridSceneManager();
        if (fishingControlObject.Exists)
            fishingControlObject.ClearGridSceneManager();
        interaction.Cleanup();
        SceneQueryUtils.Forget();
        if (BasicCameraController.Instance.Exists)
            BasicCameraController.Instance.ForgetView();
        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.Cleanup();
        if (ObjectMarkersManager.Instance.Exists)
            ObjectMarkersManager.Instance.Cleanup();
    }

    /// <summary>
    /// A target that does not exist is passed over, so callers need not test for it first.
    /// </summary>
    private static void AddOffScreenMarker(ObjectMarkersManager.MarkerIcon icon, SceneObject? target, Vector3 offset)
    {
        if (target.Exists)
            ObjectMarkersManager.Instance.AddSceneMarker(icon, target, offset, false, true, false);
    }

    /// <summary>
    /// Where there is no dock the boat is moved far off the grid instead of being marked; in the
    /// prologue a docked boat stays in place without a marker.
    /// </summary>
    private static void MarkBoat()
    {
        if (SceneManager.FindComponent<BoatStartPosition>() is not { } dock)
            BoatMotionController.Instance.Transform.LocalPosition = OutOfSight;
        else if (!GameStateManager.IsInPrologue)
            AddOffScreenMarker(ObjectMarkersManager.MarkerIcon.Boat, dock.SceneObject, dock.BoatCenterOffset);
    }

    private void AttachControlObjects()
    {
        fishingControlObject = SceneManager.FindComponent<FishingControlObject>();
        fishingControlObject?.SetGridSceneManager(this, false, false);
        if (fishingControlObject.Exists)
            mGridSceneBuilder.PrepareSplashes();
        // Started as a routine, so the rest of the setup does not wait for the farm to be ready.
        if (FarmReadying.IsFarm)
            StartRoutine(FarmReadying.UnderTheCover());
        if (TaxiMissionControlObject.Instance.Exists)
            TaxiMissionControlObject.Instance.SetGridSceneManager(this, false, false);
    }
}
