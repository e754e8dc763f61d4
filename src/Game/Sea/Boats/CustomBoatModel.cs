/*
 * Assembles a boat from its saved accessory list and shows it at rest or under sail. BuildBoat
 * paints the hull and mounts fittings on the holders, then hides the gangway. OnCreated leaves the
 * boat at rest, and MarkAsPlayerBoat puts it under sail, after which BoatMotionController parks it
 * if needed and passes on speed and steering. Parts are optional, and a model without one skips
 * that effect.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

/// <summary>Any boat's model: its colours and fittings, and the sails, wake and gangway that show whether it is under way.</summary>
public sealed partial class CustomBoatModel : Component
{
    /// <summary>The plank that a boat has until another gangway is fitted.</summary>
    public const string StockGangway = "Plank";

    private const int NoAccessory = -1, GangwaySlot = 1;
    private const float BillowPerSpeed = 0.3f, LeastBillow = 0.15f, MostBillow = 1.5f;

    /// <summary>The hull.</summary>
    public required SceneObject Ship;

    /// <summary>Each turns with the steering, and its children fill with the wind along z.</summary>
    public SceneObject[] Sails = [];

    public SceneObject? Rudder;
    public SceneObject? GangwayHolder;
    public SceneObject? FigureheadHolder;
    public SceneObject? RaftHolder;
    public SceneObject? GeneratorHolder;
    public SceneObject? CannonHolder;
    public SceneObject? WheelsHolder;
    public SceneObject? Rope;
    public SceneObject? WaterEdge;
    public SceneObject? WaterWake;

    /// <summary>Takes the owner's colours rather than those that its kind of boat is sold in.</summary>
    public bool USE_CUSTOM_COLORS;

    /// <summary>
    /// The order fixes the slot numbers: slot 1 is the gangway at index 0, and slot 5 the cannon at
    /// index 4. Saved accessory lists use the same numbers, so reordering would put fittings on the
    /// wrong holders.
    /// </summary>
    public SceneObject?[] BoatAccessoryHodlers { get; private set; } = [];

    public void BuildBoat(BoatData? tBoatData)
    {
        BoatAccessoryHodlers = [GangwayHolder, FigureheadHolder, GeneratorHolder, RaftHolder, CannonHolder];
        // The first entry is the colour and the rest are accessories by slot. With no data or an
        // empty list the model keeps the look it came with.
        if (tBoatData?.boat_accessories is not [var colours, ..] accessories)
            return;

        if (colours > 0)
            PaintHull(USE_CUSTOM_COLORS ? colours : StockColours(tBoatData.boat_id));
        // Bounded by both lists, so a short one leaves the later slots unfitted and entries past
        // slot 5 are ignored.
        for (var slot = 1; slot < accessories.Length && slot <= BoatAccessoryHodlers.Length; slot++)
        {
            if (accessories[slot] != NoAccessory)
                FitAccessory(slot, accessories[slot]);
        }

        // Comes after the fittings, so that the renderers of a gangway mounted just now are hidden
        // too.
        HideGangway();
    }

    public void SetIsSailing(bool isSailing)
    {
        GetComponentsInChildren<ParticleSystem>(includeInactive: true).ForEach(spray => spray.EmissionEnabled = isSailing);
        ShowRenderers(WaterEdge, !isSailing);
    }

    public void MarkAsPlayerBoat(bool isPlayerBoat)
    {
        GetComponent<Collider>()?.IsMover = isPlayerBoat;

        // The sailing camera follows the player's boat from further off than shadows reach; its shade stays under it all the same.
        GetComponent<BlobShadow>()?.FadesWithDistance = !isPlayerBoat;
        // Starts the boat under sail whichever value is passed; RebuildBoat relies on this when it
        // clears BoatIsParked before parking the boat.
        SetIsSailing(true);
    }

    public void SetVelocity(float vel)
    {
        // Turns by one fixed step's worth on each call, so the wheels' speed depends on how often
        // this is called.
        if (WheelsHolder.Exists)
            WheelsHolder.Transform.Rotate(Vector3.Right * Time.FixedDelta * vel);

        // The depth is 0.3 of the speed within limits: 2 gives 0.6, speeds up to 0.5 give 0.15 so
        // the cloth never goes flat, and 5 or more gives 1.5.
        var billow = new Vector3(1, 1, Scalar.Clamp(vel * BillowPerSpeed, LeastBillow, MostBillow));
        foreach (var sail in Sails)
        {
            foreach (var cloth in sail.Transform.Children)
                cloth.LocalScale = billow;
        }
    }

    public void TurnSailsAndRudder(float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, Vector3.Up);
        foreach (var sail in Sails)
            sail.Transform.LocalRotation = turn;
        if (Rudder.Exists)
            Rudder.Transform.LocalRotation = turn;
    }

    public void ShowGangway() => ShowRenderers(GangwayHolder, true);

    public void HideGangway() => ShowRenderers(GangwayHolder, false);

    public void toggleRope()
    {
        if (Rope.Exists)
            Rope.SetActive(!Rope.ActiveSelf);
    }

    public void UpdateWaterEdge()
    {
        if (WaterEdge.Exists)
            AdjustWaterEdgeBehaviour.MatchShore(WaterEdge);
    }

    protected override void OnCreated()
    {
        SetIsSailing(false);
        if (WaterWake.Exists)
            WaterWake.SetActive(false);
    }

    /// <summary>
    /// Switches mesh renderers and leaves the objects' active state alone, so hiding the gangway
    /// does not disturb which plank FitAccessory has switched off.
    /// </summary>
    private static void ShowRenderers(SceneObject? part, bool isShown)
    {
        if (part.Exists)
            part.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ForEach(renderer => renderer.Enabled = isShown);
    }

    /// <summary>
    /// Takes the first choice of the first customisation, or 0 if the boat is unknown or has none.
    /// </summary>
    private static int StockColours(int boatId) =>
        BoatCustomisationDataManager.Instance.GetBoatDefinition(boatId)?.available_customisation is [{ available: [var first, ..] }, ..] ? first : 0;

    private static SceneObject Mount(string path, SceneObject holder)
    {
        // The pose is cleared so that the holder alone decides where the fitting sits, how it is
        // turned and how large it is.
        var fitting = Resources.Load<SceneObject>(path).Instantiate(holder.Transform);
        (fitting.Transform.LocalPosition, fitting.Transform.LocalRotation, fitting.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return fitting;
    }

    private void PaintHull(int colours)
    {
        if (Ship.GetComponent<Renderer>() is { } hull && BoatCustomisationDataManager.Instance.GetBoatMaterial(colours) is { } paint)
            hull.Material = paint;
    }

    /// <summary>The holders are listed from slot 1, the gangway, on.</summary>
    private void FitAccessory(int slot, int accessory)
    {
        // Without a holder or an asset path nothing is mounted, and the stock plank stays in use.
        if (BoatAccessoryHodlers[slot - 1] is not { } holder || !holder.Exists
            || BoatCustomisationDataManager.Instance.GetAssetPath(slot, accessory) is not { Length: > 0 } path)
            return;

        // The name lets ShowFittedCannon find the cannon again when a tool takes its place.
        Mount(path, holder).Name = AccessoryName(slot);
        if (slot == GangwaySlot)
            holder.Transform.Find(StockGangway)?.SceneObject.SetActive(false);
    }

    private static string AccessoryName(int slot) => $"accessory_{slot}";
}
