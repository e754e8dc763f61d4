/*
 * Plays the arrival at an island and lets the player board again. OnStarted notes where the party
 * stands and hides it, moors the boat, then starts the boat, gangway and camera moves together.
 * The gangway's tween ends in GangwayLowered, which starts Disembark, and that ends in
 * FinishArrival. SkipAnimation can cut in at any point before then and puts everything in its
 * final place. Both ways rely on the landing places in _landingParty and on the holder's resting
 * position taken in OnCreated.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Arrival;

/// <summary>The dock: the boat glides in, the gangway drops and the crew step ashore.</summary>
public sealed class BoatStartPosition : GridSceneInteractionObject
{
    public const float INTRO_TRANSITION_TIME = 5, DELAY_PER_CHARACTER = 0.2f;

    /// <summary>How large a boat is beside an island, against its size at sea.</summary>
    public const float MooredScale = 0.6f;

    private const float ApproachDistance = 20, OverviewDistance = 20, OverviewHeight = 3, OverviewOffshore = 18;
    /// <summary>
    /// The drop takes up the last second of the glide, so it must be no longer than
    /// INTRO_TRANSITION_TIME, from which its delay is worked out.
    /// </summary>
    private const float GangwayDropSeconds = 1, RaisedGangwayDegrees = -90;
    private const float BoardingDistance = 5;
    private const int IndustrialWorld = 3;

    private static readonly Vector3 AboveGangway = new(0, 0.5f, 0), AboveGround = new(0, 0.2f, 0);

    public required SceneObject BoatHolder;
    public required SceneObject GangWayHolder;
    public required SceneObject DockAssetHolder;

    /// <summary>How far inland the camera comes to rest, for a dock on an east or west shore, and on a north or south one.</summary>
    public float SideShoreLookInland = 1, EndShoreLookInland = 4;

    /// <summary>An upright screen shows far more ground below its centre, open sea round the boat; so it looks further ahead.</summary>
    private const float UprightLookAhead = 4;

    /// <summary>
    /// Each character with the place where it stood before being moved off screen, which is where
    /// it must end up ashore.
    /// </summary>
    private readonly List<(BaseCharacterMovementController Character, Vector3 EndPosition)> _landingParty = [];
    private Vector3 BoatHolderStartPosition;
    private bool mInPlacementMode;
    /// <summary>
    /// Null until the gangway is down, so a skip during the glide has no routine to stop.
    /// </summary>
    private Routine? _disembarking;

    public bool HasArrived { get; private set; }

    public Vector3 BoatCenterOffset => (BoatHolder.Transform.Position - Transform.Position).WithY(2);

    /// <summary>
    /// A party of four gives 5 + 0.2 * 4 = 5.8 seconds. The closing one-second wait in Disembark
    /// comes on top of this.
    /// </summary>
    public static float GetAnimationTimeForPartySize(int partySize) => INTRO_TRANSITION_TIME + DELAY_PER_CHARACTER * partySize;

    public void SkipAnimation()
    {
        if (HasArrived)
            return;

        // The tweens are stopped before the final poses are set, since a running one would go on
        // writing over them.
        Tween.StopAll(GangWayHolder.Transform);
        Tween.StopAll(BoatHolder.Transform);
        BoatHolder.Transform.LocalPosition = BoatHolderStartPosition;
        GangWayHolder.Transform.LocalRotation = Quaternion.Identity;
        BasicCameraController.Instance.CancelTransitions();
        BasicCameraController.Instance.crossFadeToManualAmount = 0;
        // Left running, the routine would go on moving characters to the gangway and would call
        // FinishArrival a second time.
        _disembarking?.Stop();
        // Takes in the whole party, including those already walking, so it does not matter how far
        // the landing had got.
        foreach (var (character, endPosition) in _landingParty)
        {
            (character.gridX, character.gridY) = (gridX, gridY);
            character.JumpToPosition(endPosition + AboveGround);
        }

        ObjectMarkersManager.Instance.MarkersEnabled = true;
        FinishArrival();
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Only a living character entering the boat is handled here; other interactions, or a call
        // without a character, go to the base class.
        if (interactionType != InteractionType.EnterBuilding || !fromCharacter.Exists)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        leadCharacter = fromCharacter;
        fromCharacter.WalkToPosition(fromCharacter.Transform.Position + Vector3.Left * BoardingDistance);
        GridSceneInteractionController.Instance.EnterBoat(SceneObject);
    }

    public override void SetEditModePlacementActive(bool active)
    {
        // OnStarted reads this flag, so it must be set before then for a dock being placed to go
        // without its arrival.
        mInPlacementMode = active;
        if (active)
            BoatHolder.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken before PlayBoatIntro moves the holder out to sea; the glide and the skip both end
        // here.
        BoatHolderStartPosition = BoatHolder.Transform.LocalPosition;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!GetGridSceneManager().Exists)
            return;

        var map = gridSceneManager.currentMapSource;
        if (!mInPlacementMode)
        {
            var surround =
                map.ActiveWorldId == IndustrialWorld ? "HEX_4/IslandObjects/DockSurroundViru" : "HEX_1/IslandObjects/DockSurroundVivori";
            Resources.Load<SceneObject>(surround).Instantiate(DockAssetHolder.Transform);
            // The party's places must be read before anything moves it, so this comes ahead of the
            // boat and camera work.
            TakePartyAboard();
            MoorPlayerBoat(map);
            PlayBoatIntro();
            SweepCameraToDock();
        }

        // Runs in placement mode too: the cells that the turned berth covers are marked on the map
        // whether or not a boat arrives.
        foreach (var cell in Footprint.OfBerth(new(gridX, gridY), map.GetMapRotation(gridX, gridY)))
            map.SetActiveMapItem(cell.x, cell.y, MapSource.ItemExtensionType);
    }

    private void TakePartyAboard()
    {
        var party = GridScenePartyController.Instance;
        _landingParty.Clear();
        foreach (var holder in party.AllCharacters)
        {
            var character = GridScenePartyController.MoverOf(holder);
            _landingParty.Add((character, holder.Transform.LocalPosition));
            holder.Transform.Rotation = Transform.Rotation;
            // The target is one unit ahead of the character's own place, so all face the dock's
            // forward direction rather than one shared point.
            character.TurnToFace(holder.Transform.LocalPosition + Transform.Forward);
        }

        // Only after every place has been stored, or the landing places would be the off-screen
        // ones.
        party.MoveFarOffScreen();
    }

    private void MoorPlayerBoat(MapSource map)
    {
        var boat = BoatMotionController.Instance;
        var heightAboveSea = map.gridUnitHeight * (2 - map.GetTile(gridX, gridY).walkheight);
        BoatHolder.SetActive(true);
        // Parented first, because the position, scale and rotation set below are relative to the
        // holder.
        boat.Transform.SetParent(BoatHolder.Transform);
        boat.SetBoatParked(true);
        boat.UpdateWaterEdge();
        boat.ResetSteer();
        // Dividing by the holder's scale turns a world height into a local one: 0.5 under a scale
        // of 2 becomes 0.25, which shows as 0.5 again.
        boat.Transform.LocalPosition = new(0, heightAboveSea / BoatHolder.Transform.LocalScale.Y, 0);
        boat.Transform.LocalScale = new(MooredScale);
        boat.Transform.LocalRotation = Quaternion.Identity;
        if (!boat.BoatModel.Exists)
            return;

        boat.BoatModel.Transform.LocalRotation = Quaternion.Identity;
        boat.BoatModel.GetComponent<BoxCollider>()?.Enabled = false;
    }

    private void PlayBoatIntro()
    {
        BoatHolder.Transform.LocalPosition = BoatHolderStartPosition + Vector3.Forward * ApproachDistance;
        BoatHolder.Transform.TweenLocalPosition(BoatHolderStartPosition, INTRO_TRANSITION_TIME).Eased(Ease.QuadOut);
        GangWayHolder.Transform.LocalRotation = Quaternion.Euler(0, 0, RaisedGangwayDegrees);
        // Delayed by 5 - 1 = 4 seconds, so the gangway lands as the boat stops, and its completion
        // starts the landing.
        GangWayHolder.Transform.TweenLocalRotation(Quaternion.Identity, GangwayDropSeconds)
            .Delayed(INTRO_TRANSITION_TIME - GangwayDropSeconds).Eased(Ease.BounceOut).OnComplete(GangwayLowered);
        // Stays off until Disembark or SkipAnimation turns it on again; any new way to end the
        // arrival must do the same.
        ObjectMarkersManager.Instance.MarkersEnabled = false;
    }

    private void SweepCameraToDock()
    {
        var (camera, inland) = (BasicCameraController.Instance, Transform.Right);
        // The larger part of the inland direction picks the distance: (1, 0, 0) is a side shore
        // and looks 1 unit in by default, (0, 0, 1) an end shore and looks 4.
        var lookAt = Transform.Position + inland * (MathF.Abs(inland.X) > MathF.Abs(inland.Z) ? SideShoreLookInland : EndShoreLookInland);
        if (PlatformUtils.PortraitMode)
            lookAt -= camera.TransformedOffsetPosition.WithY(0).Normalized * UprightLookAhead;
        var centre = GridSceneInteractionController.Instance.GetUsedBoundsCenter();
        camera.CameraCenterLookAtPosition = lookAt;

        // A large island pushes the overview out to sea, or it would begin among the trees with the boat behind it.
        var seawards = (lookAt - centre).WithY(0);
        // With the look-at point 10 from the centre, the overview stands 28 out; at 1 from the
        // centre the sum is 19, so the minimum of 20 holds.
        var distance = MathF.Max(OverviewDistance, seawards.Length() + OverviewOffshore);
        camera.SetManualCameraPosition(centre + seawards.Normalized * distance + Vector3.Up * OverviewHeight, centre);
        // The order makes the sweep: the camera is put at the overview at once, then blends to its
        // normal state over the length of the glide.
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, INTRO_TRANSITION_TIME);
    }

    private void GangwayLowered() => _disembarking = StartRoutine(Disembark());

    private IEnumerator Disembark()
    {
        foreach (var (character, endPosition) in _landingParty)
        {
            character.JumpToPosition(GangWayHolder.Transform.Position + AboveGangway);
            character.WalkToPosition(endPosition + AboveGround);
            (character.gridX, character.gridY) = (gridX, gridY);
            // The walk is not waited for, so characters set off 0.2 seconds apart and several can
            // be walking at once.
            yield return Wait.Seconds(DELAY_PER_CHARACTER);
        }

        ObjectMarkersManager.Instance.MarkersEnabled = true;
        yield return Wait.Seconds(1);
        FinishArrival();
    }

    private void FinishArrival()
    {
        // Set before the controller is told, so code that it runs already sees the arrival as
        // over, and a later skip does nothing.
        HasArrived = true;
        if (GridSceneInteractionController.Instance.Exists)
            GridSceneInteractionController.Instance.BoatArrivalAnimFinished();
    }
}
