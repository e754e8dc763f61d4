/*
 * Records where its object has been and draws those points with a line on a separate scene object.
 * FollowTrail adds points as the object moves, DrawBetweenPoints draws a straight line from the
 * first point to the object, and DrawScaledRope shrinks or stretches the recorded shape as the
 * distance changes. OnCreated must run before SetFirstPosition or SetMode, since it adds the first
 * point that they rely on.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Trails;

/// <summary>A rope paid out behind its object: a fishing line, or a harpoon's.</summary>
public sealed class CreateRopeTrail : Component
{
    public required Material RopeMaterial;
    public float RopeWidth = 0.4f;
    public float minDistanceBetweenRopePositions = 1;

    private readonly List<Vector3> RopePositions = [];
    private Vector3 LastRopePosition;
    private float finalDistance = 100;
    private LineRenderer? _line;

    public enum RopeRenderMode
    {
        FollowTrail,
        DrawBetweenPoints,
        DrawScaledRope,
    }

    public RopeRenderMode ActiveMode { get; private set; }
    public float RopeScale { get; private set; } = 1;

    private Vector3 InitialPosition => RopePositions[0];

    public void SetFirstPosition(Vector3 position) => RopePositions[0] = position;

    /// <summary>
    /// Entering DrawScaledRope takes the present distance from the first point as full length, so
    /// the scale begins at 1 and the rope doesn't jump.
    /// </summary>
    public void SetMode(RopeRenderMode mode)
    {
        ActiveMode = mode;
        if (mode == RopeRenderMode.DrawScaledRope)
            finalDistance = Vector3.Distance(InitialPosition, Transform.Position);
    }

    protected override void OnCreated()
    {
        // The line's object is made without this one as parent, so OnDestroyed has to remove it.
        _line = SceneObject.Create("RopeTrailObject").AddComponent(
            new LineRenderer { Material = RopeMaterial, StartWidth = RopeWidth, EndWidth = RopeWidth });
        RopePositions.Add(LastRopePosition = Transform.Position);
    }

    protected override void OnUpdate()
    {
        if (!_line.Exists)
            return;

        var position = Transform.Position;
        // The recorded points are kept meanwhile, and the other modes can draw them again.
        if (ActiveMode == RopeRenderMode.DrawBetweenPoints)
        {
            _line.SetPositionCount(2);
            _line.SetPosition(0, InitialPosition);
            _line.SetPosition(1, position);
            return;
        }

        // With a full length of 20 and the object now 5 away, the scale is 0.25 and each point
        // lies a quarter as far from the first. A zero length gives 0 instead of a division by
        // zero.
        if (ActiveMode == RopeRenderMode.DrawScaledRope)
            RopeScale = finalDistance > 0 ? Vector3.Distance(InitialPosition, position) / finalDistance : 0;
        else if (Vector3.Distance(position, LastRopePosition) > minDistanceBetweenRopePositions)
            RopePositions.Add(LastRopePosition = position);

        var scale = ActiveMode == RopeRenderMode.DrawScaledRope ? RopeScale : 1;
        _line.SetPositionCount(RopePositions.Count);
        for (var index = 0; index < RopePositions.Count; index++)
            _line.SetPosition(index, InitialPosition + (RopePositions[index] - InitialPosition) * scale);
    }

    protected override void OnDestroyed()
    {
        if (_line.Exists)
            _line.SceneObject.Destroy();
    }
}
