/*
 * Builds the models that stand on the sea and keeps track of them. BuildSeaObject picks a builder
 * by type, and Register places the model and files it in IslandDictionary by id, where the visited
 * marks, the flag and rebuilding look it up again. Obstacles, island buttons and ships also go
 * into lists of their own. Models can be destroyed while still listed, so many lookups check
 * Exists.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

// Islands, monsters, ships, birds and rocks.
public sealed partial class SeaSceneBuilder
{
    private const float Waterline = -0.1f;
    private const float FlockHeight = 15;

    private static readonly Quaternion FacingSouth = Quaternion.Euler(0, 180, 0);

    /// <summary>
    /// Holds models of every kind by the id of their data, not only islands.
    /// </summary>
    private readonly Dictionary<int, SceneObject> IslandDictionary = [];
    /// <summary>
    /// Ships' buttons are not added here, so methods that go through this list leave them alone.
    /// </summary>
    private readonly List<MapTargetButtonController> mIslandButtons = [];
    private readonly List<RandomMovementController> mAllNPCBoats = [];
    private readonly List<OceanObstacle> mActiveOceanObstacles = [];
    /// <summary>
    /// Holds indices into mActiveOceanObstacles, so it means nothing once that list is cleared or
    /// reordered.
    /// </summary>
    private readonly List<int> currentNPCBoatTargets = [];

    public SceneObject? GetSeaObject(int id) => IslandDictionary.TryGetValue(id, out var model) && model.Exists ? model : null;

    public MapTargetButtonController? GetMapTargetButton(int islandId) =>
        mIslandButtons.Find(button => button.Exists && button.IslandId == islandId);

    /// <summary>
    /// Returns the models themselves, flocks and ships included, in a new array that the caller may
    /// keep.
    /// </summary>
    public SceneObject[] GetMapButtons() => [.. IslandDictionary.Values.Where(model => model.Exists)];

    /// <summary>Ships know these by their index.</summary>
    public IReadOnlyList<OceanObstacle> GetObstacles() => mActiveOceanObstacles;

    public IReadOnlyList<RandomMovementController> GetNPCBoats() => mAllNPCBoats;

    public IReadOnlyList<int> GetNPCBoatTargets() => currentNPCBoatTargets;

    public void AddNPCBoatTarget(int obstacleIndex) => currentNPCBoatTargets.Add(obstacleIndex);

    /// <summary>
    /// Removes the first entry equal to the index, not the entry at that position.
    /// </summary>
    public void RemoveNPCBoatTarget(int obstacleIndex) => currentNPCBoatTargets.Remove(obstacleIndex);

    public void PauseNPCBoats(bool paused) => mAllNPCBoats.ForEach(ship => ship.PauseMovement(paused));

    public void SetIslandDetailsVisible(bool visible)
    {
        foreach (var button in mIslandButtons.Where(button => button.Exists))
            button.SetDetailsVisible(visible);
    }

    /// <summary>Asks every island button whether it should still show, after a mission has changed what stands on the map.</summary>
    public void RefreshMapButtonVisibility()
    {
        foreach (var button in mIslandButtons.Where(button => button.Exists))
            button.CheckButtonVisible();
    }

    public void SetCollidersActive(bool active)
    {
        // Reaches only a collider on the model's own object; models without one are dropped by
        // OfType.
        foreach (var collider in GetMapButtons().Select(model => model.GetComponent<Collider>()).OfType<Collider>())
            collider.Enabled = active;
    }

    public void UpdateVisitedStatus(int islandId, bool animate) =>
        SetVisitedStatus(islandId, MapDataManager.Instance.GetIslandVisitedRecency(islandId), animate);

    /// <summary>
    /// Applies to islands and social islands and quietly ignores other types. Missing data or a
    /// missing model is logged rather than thrown, and a model without a button is left as it is.
    /// </summary>
    public void SetVisitedStatus(int islandId, MapDataManager.IslandVisitRecency recency, bool animate)
    {
        if (MapDataManager.Instance.GetSeaObjectData(islandId) is not { } data)
            Debug.Log($"Sea data is null for island id {islandId}");
        else if (data.object_type is not (SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland))
            return;
        else if (GetSeaObject(islandId) is { } model)
            model.GetComponentInChildren<MapTargetButtonController>()?.DisplayRecency(recency, animate);
        else
            Debug.Log($"Cant find island asset for {islandId}");
    }

    /// <summary>
    /// Looks the home island up at the time of the call, so an image that arrives late lands on the
    /// model standing then. A null texture keeps the present flag.
    /// </summary>
    public void SetFlagTexture(Texture? texture)
    {
        if (texture is not null)
            GetSeaObject(MapDataManager.HomeIslandId)?.GetComponent<CustomIslandModel>()?.SetFlagTexture(texture);
    }

    public void RebuildSeaObject(int id, bool editorMode)
    {
        // Only an object that was built before and still has data is rebuilt.
        if (!IslandDictionary.TryGetValue(id, out var model) || MapDataManager.Instance.GetSeaObjectData(id) is not { } data)
            return;

        // Found through the old model, so it must be taken out before that is discarded. Later
        // obstacles move down one index, and the rebuilt one joins the end.
        if (model.GetComponentInChildren<OceanObstacle>() is { } obstacle)
            mActiveOceanObstacles.Remove(obstacle);
        Discard(model, editorMode);
        BuildSeaObject(data, editorMode);
    }

    /// <summary>
    /// Empties the records only and destroys no model. The targets go together with the obstacles
    /// they point to.
    /// </summary>
    private void ForgetSeaObjects()
    {
        IslandDictionary.Clear();
        mIslandButtons.Clear();
        mAllNPCBoats.Clear();
        mActiveOceanObstacles.Clear();
        currentNPCBoatTargets.Clear();
    }

    private void BuildSeaObject(SeaObjectData data, bool editorMode)
    {
        switch (data.object_type)
        {
            case SeaObjectType.SeaObjectBirds:
                var flock = Register(Create(data.template_path), data, FlockHeight);
                flock.Transform.LocalScale = new(data.scale);
                flock.RequireComponent<SeaBirdsController>().CreateBirds();
                break;
            case SeaObjectType.SeaObjectShip:
                BuildShip(data, editorMode);
                break;
            case SeaObjectType.SeaObjectObstacle:
                Register(Create(data.template_path), data, Waterline).Transform.LocalScale = Vector3.One;
                break;
            // Takes islands, social islands and every type not named above.
            default:
                BuildIsland(data, editorMode);
                break;
        }
    }

    /// <summary>
    /// Sets a local position, so the model must be a child of the builder for the data's
    /// coordinates to fit the map. A model with the same id replaces the earlier entry.
    /// </summary>
    private SceneObject Register(SceneObject model, SeaObjectData data, float height)
    {
        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (OnMap(data.pos, height), FacingSouth);
        return IslandDictionary[data.id] = model;
    }

    private void BuildShip(SeaObjectData data, bool editorMode)
    {
        // Without boat data, a definition or an asset path no ship is made and nothing is
        // registered.
        if (data.boat_data is null
            || BoatCustomisationDataManager.Instance.GetBoatDefinition(data.boat_data.boat_id)?.asset is not { } path)
            return;

        var holder = SceneObject.Create("Ship");
        holder.Transform.SetParent(Transform, false);
        // The holder carries the map position and the scale, while the boat inside it stays at
        // scale one.
        Register(holder, data, Waterline).Transform.LocalScale = new(data.scale);
        var boat = Resources.Load<SceneObject>(path).Instantiate(holder.Transform);
        boat.Transform.LocalScale = Vector3.One;
        if (boat.GetComponent<CustomBoatModel>() is { } model)
        {
            model.BuildBoat(data.boat_data);
            model.SetIsSailing(true);
        }

        // Ships in the editor stay still. Elsewhere priorities follow the order of building: the
        // first ship gets 1, the second 2.
        if (!editorMode)
            mAllNPCBoats.Add(
                boat.AddComponent(new RandomMovementController { Priority = mAllNPCBoats.Count + 1, InitialScale = new(data.scale) }));
        // An inactive ship still sails but gets no button, so it cannot be chosen as a target
        // through one.
        if (!data.active)
            return;

        var button = boat.AddComponent(new MapTargetButtonController { MapTargetType = SeaObjectType.SeaObjectShip });
        button.InitialScale = Vector3.One;
        button.SetupForIsland(data.id);
    }

    private void BuildIsland(SeaObjectData data, bool editorMode)
    {
        var isSocial = data.object_type == SeaObjectType.SeaObjectSocialIsland;
        var isHome = data.id == MapDataManager.HomeIslandId;
        // An occupied social island takes a common template in place of its own, except in the
        // editor, which shows what the data names.
        var path = isSocial && !editorMode && MapDataManager.Instance.SocialIslandOccupied(data.id)
            ? "IslandModels/IslandTemplate0"
            : data.template_path;
        // Must come before the flag and the visited status are set, since both find the model
        // through IslandDictionary.
        var model = Register(Create(path), data, Waterline);
        if (isHome && !editorMode)
            SocialDataManager.Instance.GetCurrentUserData().LoadImage(SetFlagTexture);
        // The home island is marked whatever its type; other social islands and the remaining
        // types are not marked here.
        if (!editorMode && (isHome || data.object_type == SeaObjectType.SeaObjectIsland))
            UpdateVisitedStatus(data.id, animate: false);

        if (model.GetComponentInChildren<OceanObstacle>() is { } obstacle)
        {
            mActiveOceanObstacles.Add(obstacle);
            obstacle.StoreMapPosition(BoatPathController.Instance.SeaScaleObject);
        }

        // A model without a button stays on the map and registered, but is not set up as a target.
        if (model.GetComponentInChildren<MapTargetButtonController>() is not { } button)
        {
            Debug.Log($"no button for {path}");
            return;
        }

        if (isSocial)
            button.MapTargetType = SeaObjectType.SeaObjectSocialIsland;
        button.SetupForIsland(data.id);
        mIslandButtons.Add(button);
    }
}
