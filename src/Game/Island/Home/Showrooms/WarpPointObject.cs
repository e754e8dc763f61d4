/*
 * Sends a crew character to the first waypoint in the object's map properties. ProcessProperties
 * reads the waypoints, and an EnterBuilding interaction by an existing character starts
 * WalkIntoWarpSequence, which hands the destination to the scene controller. Other interactions
 * take the base behaviour.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>A way through that brings the party out somewhere else on the island, perhaps in another part of it.</summary>
public sealed class WarpPointObject : GridSceneInteractionObject
{
    private const string WaypointsProperty = "warp_waypoints";

    private List<Waypoint> mWarpPointsArray = [];

    /// <summary>Only the first is used.</summary>
    public IReadOnlyList<Waypoint> WarpPoints => mWarpPointsArray;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        // The default is this object's own cell in its own map, so a warp without the property
        // leads back to itself.
        mWarpPointsArray = GetWaypointListProperty(WaypointsProperty, [new Waypoint(gridX, gridY, gridSceneManager.currentMapSource.refuid)]);
    }

    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        // Without an override the character stands one cell off on the -y side, turned along with
        // the object.
        var (x, y) = InteractionPointOverride ? (InteractionPointOverrideX, InteractionPointOverrideY) : (0, -1);
        GetRotatedGridPos(x, y, out var rotatedX, out var rotatedY);
        return new GridPoint(rotatedX, rotatedY);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.EnterBuilding || !fromCharacter.Exists)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        StartRoutine(WalkIntoWarpSequence(fromCharacter, fromCharacter.CharData is not null, null));
    }

    public IEnumerator WalkIntoWarpSequence(BaseCharacterMovementController character, bool isCrewCharacter, Action? entered)
    {
        yield return Wait.Seconds(0.1f);
        // A character without CharData, or an empty waypoint list, gets the wait and no warp.
        if (isCrewCharacter && mWarpPointsArray is [var destination, ..])
            GridSceneInteractionController.Instance.EnterWarpPosition(SceneObject, destination);
    }
}
