namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

/// <summary>The player's boat itself: its model, its heading, its pitch at speed, and its rest at a dock.</summary>
public sealed partial class BoatMotionController : SingletonComponent<BoatMotionController>
{
    private const float TurnPerFrame = 0.25f;
    private const float TiltPerSpeed = -0.1f;
    private const float PathLookAhead = 0.01f;

    public required SceneObject BoatTiltParent;
    public required SceneObject BoatLocalSteerParent;
    public Vector3 TargetAimDirection = Vector3.Forward;

    private Spline? mActiveSpline;
    private float boatVelocity;
    private bool mBoatLaidOutForTheLowest;

    public SceneObject? BoatModel { get; private set; }
    public CustomBoatModel? CustomModel { get; private set; }
    public bool BoatIsParked { get; private set; }

    /// <summary>The signed angle in degrees from one direction to another, seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis) =>
        Vector3.SignedAngle(dirA.ProjectedOnPlane(axis), dirB.ProjectedOnPlane(axis), axis);

    public SceneObject RebuildBoat()
    {
        var rotation = BoatModel.Exists ? BoatModel.Transform.LocalRotation : Quaternion.Identity;
        if (BoatModel.Exists)
            BoatModel.Destroy();

        var boat = PlayerBoatDataManager.Instance.ActiveBoatData;
        BoatModel = BoatCustomisationDataManager.BuildBoatForBoatData(boat, BoatTiltParent.Transform)
            ?? throw new InvalidDataException($"Boat {boat.boat_id} has no model.");
        mBoatLaidOutForTheLowest = QualitySettings.LaysOutForTheLowest;
        if (BoatSceneInteractionController.Instance.Exists)
            BoatSceneInteractionController.Instance.BoatCollider = BoatModel.GetComponent<Collider>();
        CustomModel = BoatModel.RequireComponent<CustomBoatModel>();
        CustomModel.MarkAsPlayerBoat(true);

        // The new model is under sail, whatever the old one was doing.
        BoatIsParked = false;
        SetBoatParked(GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState);
        BoatModel.Transform.LocalRotation = rotation;
        return BoatModel;
    }

    /// <summary>
    /// Builds the boat again if it was built under the layout of another quality than the one now chosen, as the island or the sea
    /// is built again for it; it stays touchable, or not, as it was.
    /// </summary>
    public void RebuildBoatLaidOutOtherwise()
    {
        if (!BoatModel.Exists || mBoatLaidOutForTheLowest == QualitySettings.LaysOutForTheLowest)
            return;

        var isTouchable = BoatModel.GetComponentInChildren<Collider>() is not { Exists: true } hull || hull.Enabled;
        if (RebuildBoat().GetComponentInChildren<Collider>() is { Exists: true } rebuilt)
            rebuilt.Enabled = isTouchable;
    }

    public void SetBoatParked(bool isParked)
    {
        if (isParked == BoatIsParked)
            return;

        BoatIsParked = isParked;
        if (!CustomModel.Exists)
            return;

        CustomModel.SetIsSailing(!isParked);
        if (isParked)
        {
            CustomModel.Ship.AddComponent<BoatRockingBehaviour>();
            CustomModel.UpdateWaterEdge();
        }
        else
        {
            CustomModel.Ship.GetComponents<BoatRockingBehaviour>().ForEach(rocking => rocking.Destroy());
        }
    }

    public void UpdateWaterEdge()
    {
        if (CustomModel.Exists)
            CustomModel.UpdateWaterEdge();
    }

    public void FollowPath(SailingPath? path, Spline spline) => mActiveSpline = spline;

    public void StartFollowingPath()
    {
        if (mActiveSpline is not null)
            TurnToFace(mActiveSpline.PointAt(PathLookAhead));
    }

    public void TurnToFace(Vector3 tPoint) => TargetAimDirection = (tPoint - Transform.Position).WithY(0).Normalized;

    public float getVelocity() => boatVelocity;

    public void SetVelocity(float vel)
    {
        BoatTiltParent.Transform.LocalRotation = Quaternion.AngleAxis(vel * TiltPerSpeed, Vector3.Right);
        boatVelocity = vel;
        if (CustomModel.Exists)
            CustomModel.SetVelocity(vel);
    }

    protected override void OnUpdate()
    {
        if (!GameStateManager.Instance.Exists || !GameStateManager.Instance.IsGameStateManagerReady)
            return;

        if (!BoatIsParked)
            Transform.Rotate(Vector3.Up * TurnPerFrame * AngleAroundAxis(Transform.Forward, TargetAimDirection, Vector3.Up));
        ShowSteering();
    }
}
