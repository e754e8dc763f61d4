/*
 * Reads waypoints from the behaviour's definition and has SetUp teleport the character by them,
 * passing a test for tools 30 to 37 inclusive.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Something done on one spot, at which the character is first found.</summary>
public abstract class TeleportingBehaviourState : BehaviourState
{
    private const int FirstOutdoorTool = 30, LastOutdoorTool = 37;

    private List<Waypoint> Waypoints = [];

    public override void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source) =>
        Waypoints = ReadWaypoints(definition, source, 0);

    protected override void SetUp() => TeleportToWaypoint(Waypoints, tool => tool is >= FirstOutdoorTool and <= LastOutdoorTool);

    /// <summary>
    /// Takes a direction, not a place: added to the character's position, it gives the point to
    /// turn to.
    /// </summary>
    protected void Face(Vector3 direction) => Mover.TurnToFaceGlobal(Mover.Transform.Position + direction);
}
