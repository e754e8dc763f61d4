/*
 * Shows a moored boat, built either from the map's properties or, on a friend's island, from that
 * friend's cached save data. Starting and the editor display both go through RebuildBoat, which
 * replaces the model built before. Interacting with it shows a message and starts a short delay.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Arrival;

/// <summary>Somebody else's boat, moored at an island. It cannot be boarded.</summary>
public sealed class NPCBoatObject : GridSceneInteractionObject
{
    private const float MessageSeconds = 0.3f;

    public required SceneObject BoatHolder;

    /// <summary>On a friend's island, this is the friend's own boat.</summary>
    public bool SocialBoat;

    public int BoatId;
    public List<int> BoatAccessoryList = [];

    private SceneObject? BoatAsset;

    public override void ProcessProperties()
    {
        BoatId = GetIntProperty("npc_boat_id", GridItemPropertyType.BoatTypeProperty, BoatId);
        BoatAccessoryList = GetIntListProperty("npc_boat_accessories", GridItemPropertyType.BoatAccessoryListProperty, BoatAccessoryList);
        base.ProcessProperties();
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_visit_npc_boat"), Transform.Position + Vector3.Up);
        StartRoutine(ReturnAfterDelay(MessageSeconds));
    }

    public override void DisplayForEditor()
    {
        RebuildBoat(ConfiguredBoat());
        base.DisplayForEditor();
    }

    protected override void OnStarted()
    {
        // On the home island the object is switched off before a boat is built or the base start
        // runs.
        var game = GameStateManager.Instance;
        if (game.Exists && game.IsHomeIsland)
        {
            SceneObject.SetActive(false);
            return;
        }

        // This stays null when there is no cached friend data, and the configured boat is built
        // instead.
        var friendsBoat = SocialBoat && game.Exists && game.IsSocialIsland
            ? SaveDataManager.Instance.GetCachedSocialUserGameStateData()?.BoatData
            : null;
        RebuildBoat(friendsBoat ?? ConfiguredBoat());
        base.OnStarted();
    }

    private BoatData ConfiguredBoat()
    {
        // Gives one accessory per slot of the boat's definition; -1 fills a later slot that the
        // list does not reach. With three slots, the list [7] gives [7, -1, -1]. An empty list
        // gives the first slot its first available accessory, and entries beyond the last slot are
        // dropped.
        var slots = BoatCustomisationDataManager.Instance.GetBoatDefinition(BoatId)?.available_customisation ?? [];
        var accessories = slots.Select((slot, index) =>
            index < BoatAccessoryList.Count ? BoatAccessoryList[index] : index == 0 ? slot.available?.FirstOrDefault() ?? -1 : -1);
        return new BoatData { boat_id = BoatId, boat_accessories = [.. accessories] };
    }

    private void RebuildBoat(BoatData boatData)
    {
        // The old model goes first, so that repeated calls do not stack boats in the holder.
        if (BoatAsset.Exists)
            BoatAsset.Destroy();

        BoatAsset = SceneObject.Create("BoatAsset", BoatHolder.Transform);
        BoatAsset.Transform.LocalScale = new(BoatStartPosition.MooredScale);
        if (BoatCustomisationDataManager.BuildBoatForBoatData(boatData, BoatAsset.Transform) is not { } model)
            return;

        // The builder leaves the boat square to the world; moored, it lies the way its level turns it.
        model.Transform.LocalRotation = Quaternion.Identity;

        model.GetComponent<BoxCollider>()?.Enabled = false;
        if (model.GetComponent<CustomBoatModel>() is { } boat)
        {
            boat.Ship.GetOrAddComponent<BoatRockingBehaviour>();
            boat.UpdateWaterEdge();
        }
    }
}
