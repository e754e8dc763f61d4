/*
 * Steps a throw through time to get the arc's points, then shows a growing share of them on a
 * line. SetAimPoints rebuilds the points whenever the aim changes, while a tween started in
 * OnStarted raises VisiblePercentage to 1. Both end in Redraw, and OnUpdate separately widens the
 * line.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Trails;

/// <summary>The dotted arc that shows where a throw will land.</summary>
public sealed class BallisticAimPath : Component
{
    private const float RevealSeconds = 0.35f, WideningRate = 10;

    public required LineRenderer Line;
    public float distanceBetweenPoints = 0.25f;
    public float AimWidth = 0.2f;

    private readonly List<Vector3> ThrowPathPoints = [];
    private float CurrentWidth = 0.01f;

    /// <summary>
    /// The initial value goes straight to the backing field, so no Redraw runs until the first real
    /// set.
    /// </summary>
    [Cloned(false)]
    public float VisiblePercentage
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    } = 0.01f;

    public void SetAimPoints(Vector3 start, Vector3 end, Vector3 gravity, float angle, bool isTarget = false)
    {
        Line.StartColor = Line.EndColor = isTarget ? new Color(1, 0, 0, 1) : Color.White;
        var velocity = PhysicsUtils.GetFireVelocityToHitTarget(start, end, angle, gravity, out _, out _, out _);
        var steps = (int)(Vector3.Distance(start, end) / distanceBetweenPoints);
        // Horizontal speed is constant, so equal times give equal horizontal steps: 5 units apart
        // at 0.25 spacing makes 20 steps and 21 points. A throw with no horizontal speed gives no
        // finite time, and the loop then leaves only the start.
        var stepSeconds = Vector2.Distance(start.XZ, end.XZ) / steps / velocity.XZ.Length();
        ThrowPathPoints.Clear();
        ThrowPathPoints.Add(start);
        for (var step = 0; step < steps && float.IsFinite(stepSeconds); step++)
        {
            velocity.Y += gravity.Y * stepSeconds;
            ThrowPathPoints.Add(ThrowPathPoints[^1] + velocity * stepSeconds);
        }

        Redraw();
    }

    protected override void OnStarted() =>
        Tween.To(this, () => VisiblePercentage, share => VisiblePercentage = share, 1, RevealSeconds).Eased(Ease.QuadOut);

    protected override void OnUpdate()
    {
        // Closes part of the gap each frame, a fifth at 0.02 seconds, and never narrows the line.
        if (AimWidth > CurrentWidth)
            Line.StartWidth = Line.EndWidth = CurrentWidth += (AimWidth - CurrentWidth) * Time.Delta * WideningRate;
    }

    private void Redraw()
    {
        // The count is cut to a whole number, so half of 21 points shows 10. It is set first
        // because the copy reads it back.
        Line.SetPositionCount((int)(VisiblePercentage * ThrowPathPoints.Count));
        ThrowPathPoints.CopyTo(0, Line.Positions, 0, Line.PositionCount);
    }
}
