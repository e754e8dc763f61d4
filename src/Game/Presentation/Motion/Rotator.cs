namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Turns about the vertical at a rate that follows a curve.</summary>
public sealed class Rotator : Component
{
    public Curve curve = Curve.Constant(1);

    /// <summary>Degrees a frame where the curve is 1.</summary>
    public float speed;

    private float time;

    protected override void OnUpdate()
    {
        time += Time.Delta;
        Transform.EulerAngles = Vector3.Up * (Transform.EulerAngles.Y + curve.Evaluate(time) * speed);
    }
}
