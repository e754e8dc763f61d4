using Kind = Quillhaven.Kelpmoor.Game.Sailing.Activity.SeaObjectDefinition.SeaObjectType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// The objects along the course: made, floated on the waves, run into, and left behind.
public sealed partial class SailingActivityController
{
    private const float FallAcceleration = 100, CullSeconds = 0.5f;
    private const string CoinCollectedEffect = "Effects/CollectSeaCoinParticles";

    /// <summary>How far below the surface a sinking gate's top ends, in the units of the course.</summary>
    private const float SinkClearance = 0.2f;

    /// <summary>How far behind the boat, along the path, what it has passed in the lanes starts to sink.</summary>
    private const float SinkBehindBoat = 0;

    private readonly List<NearBoatObjectData> ActiveSeaObjects = [];

    /// <summary>The records of objects cloned before play, by their copy, so that each comes to life in play with its record made.</summary>
    private readonly Dictionary<SceneObject, NearBoatObjectData> mPreparedRecords = [];

    public static Vector3 GetUpdatedPositionAlongPath(float distance) => Route.GetPointAlongSpline(distance);

    public List<NearBoatObjectData> GetActiveSeaObjects() => ActiveSeaObjects;

    /// <summary>Whoever appends without <paramref name="sortInsert"/> out of order calls <see cref="SortObjectsArray"/> afterwards.</summary>
    public NearBoatObjectData CreateNearBoatObject(
        SeaObjectDefinition definition, PathFrame frame, Vector3 position, float sideAmount, float lane, bool sortInsert = false, float heightOffSea = 0)
    {
        var made = Pieces.Instantiate(definition.SourceObject, Transform.Parent);
        (made.Transform.LocalPosition, made.Transform.Rotation, made.Transform.LocalScale) = (position, frame.FacingBack, Vector3.One);

        var record = mPreparedRecords.Remove(made, out var prepared) && prepared.ObjectDefinition == definition ? prepared : new(definition, made);
        var data = record.Placed(frame.Distance, frame.FacingBack, lane, heightOffSea);
        data.nearBoatElement?.SetPathProperties(data, frame.Distance, frame.Centre, frame.Right, sideAmount);
        ActiveSeaObjects.Insert(sortInsert ? PlaceFor(frame.Distance) : ActiveSeaObjects.Count, data);
        return data;
    }

    /// <summary>Clones, before play, an object of the course that the game places while it is played, with its record.</summary>
    public void PrepareSeaObject(SeaObjectDefinition definition)
    {
        var copy = Pieces.Prepare(definition.SourceObject);
        mPreparedRecords[copy] = new(definition, copy);
    }

    /// <summary>Lets go of the copies and records that were not wanted.</summary>
    private void ClearPieces()
    {
        Pieces.Clear();
        mPreparedRecords.Clear();
    }

    /// <summary>Where an object this far along goes among those that are sorted: before the first that lies further.</summary>
    private int PlaceFor(float distance)
    {
        for (var i = 0; i < ActiveSeaObjects.Count; i++)
        {
            if (ActiveSeaObjects[i].DistanceAlongSpline > distance)
                return i;
        }

        return ActiveSeaObjects.Count;
    }

    public void SortObjectsArray() => ActiveSeaObjects.Sort((a, b) => a.DistanceAlongSpline.CompareTo(b.DistanceAlongSpline));

    public void DestroySeaObject(NearBoatObjectData? data)
    {
        if (data is not null && ActiveSeaObjects.Remove(data))
            Discard(data);
    }

    public void DestroyAllObjects()
    {
        ActiveSeaObjects.ForEach(Discard);
        ActiveSeaObjects.Clear();
    }

    public void ProcessAttachToCrane(BaseNearBoatElement element, NearBoatObjectData data)
    {
        MinigameController?.ProcessAttachToCrane(element, data);
        DestroySeaObject(data);
    }

    public void RegisterCoinPieceCollected(Vector3 position) =>
        SpawnBriefly(CoinCollectedEffect, position, Quaternion.Identity, EffectSeconds);

    public void ProcessNearBoatElementCollisionWithBoat(BaseNearBoatElement element, NearBoatObjectData data, Vector3 hitPosition)
    {
        switch (data.ObjectDefinition.ObjectType)
        {
            case Kind.PickupCoin:
                RegisterCoinPieceCollected(element.Transform.Position);
                break;
            case Kind.StaticObject:
                ProcessBoatCollision(data);
                break;
            case Kind.SpeedUp:
                break;
            case Kind.IndestructibleStaticObject:
                data.ProcessCollisions = false;
                ProcessBoatCollision(data);
                return;
            default:
                return;
        }

        element.HandleDestruction(hitPosition);
        DestroySeaObject(data);
    }

    private static void Discard(NearBoatObjectData data)
    {
        if (data.sceneObject.Exists)
            data.sceneObject.Destroy();
    }

    private void UpdateSeaObjects(float boatDistance)
    {
        for (var i = 0; i < ActiveSeaObjects.Count; i++)
        {
            var data = ActiveSeaObjects[i];
            var ahead = data.DistanceAlongSpline - boatDistance;
            if (data.nearBoatElement.Exists)
                data.nearBoatElement.SetPathDistanceFromBoat(ahead);
            if (data is { FloatingOnSurface: true, sceneObject: { Exists: true, ActiveSelf: true } })
                RideWaves(data);
            if (ahead < SinkBehindBoat && SinksOncePassed(data))
                data.nearBoatElement!.SinkOncePassed();
            if (data.CullOncePassed ? ahead >= 0 || PassesOverCamera(data) : ahead >= CullObjectDistance)
                continue;

            ActiveSeaObjects.RemoveAt(i--);
            MinigameController?.NearBoatObjectPassed(data);
            if (data.CullOncePassed && !IsInFrontOfCamera(data))
                Discard(data);
            else
                Cull(data);
        }
    }

    /// <summary>
    /// Behind the boat, what stands in the lanes would sweep past the camera, large, in the lane beside it; so it goes down into the sea.
    /// What stands beside the lanes leaves the picture at its side.
    /// </summary>
    private bool SinksOncePassed(NearBoatObjectData data) => MinigameController is { ActiveInteractionMode: BaseSailingMinigameController.InteractionMode.ChangeLane }
        && MathF.Abs(data.LanePosition) <= 1 && data.nearBoatElement is { Exists: true, ChildAsset.Exists: true };

    /// <summary>
    /// Whether the camera is passing under an arch over the course, whose top is already above the picture; it stays until the camera
    /// is through, and goes where it can't be seen to go. A camera that stands higher, as on an upright screen, would cut through the
    /// bunting, so there the arch sinks as the boat passes it.
    /// </summary>
    private static bool PassesOverCamera(NearBoatObjectData data)
    {
        if (!IsInFrontOfCamera(data) || data.GetBounds() is not { } bounds)
            return false;

        var top = new Vector3(bounds.Center.X, bounds.Max.Y, bounds.Center.Z);
        return BasicCameraController.Instance.MainCamera.WorldToViewportPoint(top) is { Z: <= 0 } or { Y: > 1 };
    }

    private static bool IsInFrontOfCamera(NearBoatObjectData data) => data.sceneObject.Exists
        && BasicCameraController.Instance.MainCamera.WorldToViewportPoint(data.sceneObject.Transform.Position).Z > 0;

    /// <summary>The finish gate stands where the course ends, so it goes as the boat crosses the line.</summary>
    private void CullFinishGate()
    {
        for (var i = ActiveSeaObjects.Count - 1; i >= 0; i--)
        {
            if (!ActiveSeaObjects[i].CullOncePassed)
                continue;

            Cull(ActiveSeaObjects[i]);
            ActiveSeaObjects.RemoveAt(i);
        }
    }

    private void RideWaves(NearBoatObjectData data)
    {
        var body = data.sceneObject.Transform;
        var position = Waves.SurfaceUnder(body.Position);
        if (data.HeightOffSea > 0)
        {
            data.yVelocity -= FallAcceleration * Time.Delta;
            data.HeightOffSea += data.yVelocity * Time.Delta;
            if (data.HeightOffSea < position.Y)
            {
                data.HeightOffSea = 0;
                AddSplashAt(position);
            }
            else
            {
                position.Y = data.HeightOffSea;
            }
        }

        body.Position = position;
        if (data.OrientToSea)
            body.Rotation = Waves.GetWaveOrientationAtWorldPos(position) * data.StartOrientation;
    }

    private void Cull(NearBoatObjectData data)
    {
        if (!(UseCullObjectAnimation || data.CullOncePassed) || !data.sceneObject.Exists)
        {
            Discard(data);
            return;
        }

        var body = data.sceneObject.Transform;
        Tween.StopAll(body);
        if (data.CullOncePassed)
            Sink(body);
        else
            body.TweenLocalScale(0, CullSeconds).Eased(Ease.QuadInOut);
        data.sceneObject.Destroy(CullSeconds);
    }

    /// <summary>
    /// A gate that the boat has sailed through goes down into the sea, rather than shrink where it stands, in front of the camera, into a
    /// toy of itself.
    /// </summary>
    private static void Sink(Transform body)
    {
        using var parts = ScratchList<Renderer>.Rent();
        body.CollectComponentsInChildren(parts.Items);
        var top = parts.Items.Count == 0 ? body.Position.Y : float.NegativeInfinity;
        foreach (var part in parts.Items)
            top = MathF.Max(top, part.Bounds.Max.Y);
        var height = top - body.Position.Y;
        var scale = body.Parent.Exists ? body.Parent.WorldScale.Y : 1;
        body.TweenLocalPosition(Vector3.Down * (height / scale + SinkClearance), CullSeconds).Relative().Eased(Ease.QuadIn);
    }
}
