namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// The boat carries a crane: a swipe swings it to one of five places beside the boat, a tap plunges it to catch what floats there, and a
/// tap over the basket in the middle drops the catch in for a point.
/// </summary>
public class BaseCraneMinigameController : BaseSailingMinigameController
{
    /// <summary>The share of the screen's width that a swipe must cover.</summary>
    public const float CHANGE_LANE_SWIPE_THRESHOLD = 0.2f;

    /// <summary>How far apart the crane's places are across the path, in map units: the reach of one more slot of its arm.</summary>
    public const float SlotWidth = 0.42f;

    private const float CameraMoveSeconds = 0.5f, CameraLift = 1;
    private static readonly Vector3 CameraOffset = new(0, 20, -45), LookOffset = new(0, 4, 0);
    private const float LookShare = 0.8f;

    /// <summary>Map units along the path: where the first block of the course starts, between blocks, and per unit of an item's depth.</summary>
    private const float FirstItemDistance = 16, ItemBlockSpacing = 8, ItemDepthSpacing = 0.8f;

    private BoatCraneTool? mBoatCraneTool;
    private SceneObject? mAttachedObject;

    public float CamXOffsetPerLane { get; protected init; } = 15;
    public int MaxPositionIndex { get; protected init; } = 2;
    public int PositionIndex { get; private set; }
    public float CameraXOffset { get; set; }
    public bool HasCatch => mAttachedObject.Exists;
    public BoatCraneTool? Crane => mBoatCraneTool;

    public override InteractionMode ActiveInteractionMode => InteractionMode.DragDrop;

    /// <summary>How much of its size a catch keeps while it hangs from the crane.</summary>
    protected float AttachScaleFactor { get; init; } = 1;

    public override void StartActivity()
    {
        base.StartActivity();
        mBoatCraneTool = Boat.CustomModel?.GetActiveToolAsset()?.GetComponentInChildren<BoatCraneTool>();
    }

    /// <summary>No clock, speed or reload: only the camera follows the crane.</summary>
    public override void Update()
    {
        if (ActivityActive)
            UpdateManualCamera();
    }

    /// <summary>One swipe moves the crane one place at most; after it, the rest of the touch is not heard.</summary>
    public override bool TouchUpdated(Vector2 current, Vector2 previous, Vector2 start)
    {
        if (!ActivityActive || Route.NearEndOfPath)
            return false;

        var share = (current.X - start.X) / CameraRig.MainCamera.PixelRect.Width;
        if (MathF.Abs(share) <= CHANGE_LANE_SWIPE_THRESHOLD)
            return true;

        ProcessMove(MathF.Sign(share));
        return false;
    }

    public override void TouchEnded(Vector2 end, Vector2 start, bool isTap)
    {
        if (!isTap || !ActivityActive || mBoatCraneTool is not { GrabActive: false } crane)
            return;

        if (PositionIndex != 0)
        {
            if (HasCatch)
                crane.ReleaseObjectOverWater();
            else
                crane.PlayGrabAnimation(CraneHitWater);
            mAttachedObject = null;
            return;
        }

        if (!HasCatch)
            return;

        crane.ReleaseObjectIntoBasket(DroppedIntoBasketSuccess);
        mAttachedObject = null;
    }

    /// <summary>A course's items stand at the crane's places rather than in the lanes, so that the plunger reaches them.</summary>
    public static float LaneOfPlace(float place) => place * SlotWidth / SailingActivityController.LANE_WIDTH;

    public static int PlaceOfLane(float lane) => (int)MathF.Round(lane * SailingActivityController.LANE_WIDTH / SlotWidth);

    public void ProcessMove(int direction)
    {
        if (PositionIndex + direction is var next && Math.Abs(next) > MaxPositionIndex)
            return;

        PositionIndex = next;
        mBoatCraneTool?.SetPositionIndex(PositionIndex, animate: true);
        Tween.StopAll(this);
        Boat.SetLane(PositionIndex, affectSteering: false);
        Tween.To(this, () => CameraXOffset, offset => CameraXOffset = offset, CamXOffsetPerLane * PositionIndex, CameraMoveSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>The caught thing leaves its element, so that it survives the element's removal.</summary>
    public override void ProcessAttachToCrane(BaseNearBoatElement element, NearBoatObjectData data)
    {
        if (!element.ChildAsset.Exists || mBoatCraneTool is not { } crane)
            return;

        mAttachedObject = element.ChildAsset;
        mAttachedObject.Transform.LocalScale *= AttachScaleFactor;
        element.ChildAsset = null;
        crane.AttachObject(mAttachedObject);
    }

    public void DroppedIntoBasketSuccess() => Voyage.IncrementMinigameScore(1, mBoatCraneTool.Exists ? mBoatCraneTool.Transform.Position : Vector3.Zero);

    /// <summary>The plunger splashes down, and takes hold of whatever floats where it lands.</summary>
    public void CraneHitWater(Vector3 position)
    {
        Voyage.AddSplashAt(position);
        if (HasCatch || mBoatCraneTool?.CranePlunger.GetComponent<Collider>() is not { } plunger)
            return;

        var reach = plunger.Bounds;
        var caught = Voyage.GetActiveSeaObjects().Find(data => data.nearBoatElement is { ProjectileHitResult: BaseNearBoatElement.ProjectileHitResultType.AttachToCrane } element
            && element.GetComponent<Collider>() is { Enabled: true } body && body.Bounds.Intersects(reach));
        caught?.nearBoatElement?.AttachToCrane(position);
    }

    protected override void BuildObjectsForCourse()
    {
        MaxScore = 0;
        for (var start = FirstItemDistance; start < DistanceObjectsEnd; start += ItemBlockSpacing)
        {
            foreach (var item in GetRandomBlock()?.ObjectItems ?? [])
            {
                var (place, depth) = PlaceOf(item);
                var placed = AddObjectInLane(item.id, start + depth * ItemDepthSpacing, LaneOfPlace(place));
                MaxScore += placed.nearBoatElement?.HitsRequired ?? 1;
            }
        }

        Voyage.SortObjectsArray();
    }

    /// <summary>Behind and above the boat, shifted toward the crane's side, in the path's frame.</summary>
    protected override void UpdateManualCamera()
    {
        if (Boat.BoatModel is not { } boat)
            return;

        var at = boat.Transform.Position.WithY(0);
        var facing = Quaternion.LookRotation(Route.GetDirectionAlongSpline(Route.DistanceAlongPath).WithY(0));
        var position = at + facing * (CameraOffset + Vector3.Right * CameraXOffset) + Vector3.Up * CameraLift;
        var look = at + facing * (LookOffset + Vector3.Right * (LookShare * CameraXOffset)) + Vector3.Up * CameraLift;
        CameraRig.SetManualCameraPosition(position, look);
    }
}
