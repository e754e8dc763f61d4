namespace Quillhaven.Kelpmoor.Game.Presentation.Demonstration;

/// <summary>
/// For a test scene: drives its character's animation from the arrow keys, as a stick would, so that a walk can be watched and
/// photographed from every side.
/// </summary>
public sealed class AvatarCtrl : Component
{
    private static readonly AnimatorId Speed = new("Speed"), Direction = new("Direction");

    /// <summary>Seconds for the direction to follow the keys most of the way.</summary>
    public float DirectionDampTime = 0.25f;

    private Animator? mAnimator;

    /// <summary>The arrow keys as a stick's two axes, each from -1 to 1.</summary>
    public static (float Horizontal, float Vertical) Axes() =>
        (Pressed(Key.Right) - Pressed(Key.Left), Pressed(Key.Up) - Pressed(Key.Down));

    /// <summary>Moves a value towards its aim as a damped spring would, by the share of the way that a frame of that length covers.</summary>
    public static float Damped(float current, float aim, float dampTime, float deltaTime) =>
        dampTime <= 0 ? aim : aim + (current - aim) * MathF.Exp(-deltaTime / dampTime);

    protected override void OnStarted() => mAnimator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();

    protected override void OnUpdate()
    {
        if (!mAnimator.Exists)
            return;

        var (h, v) = Axes();
        Debug.Log($"Speed {h * h}{v * v} Direction {h}");
        mAnimator.SetFloat(Speed, h * h + v * v);
        mAnimator.SetFloat(Direction, Damped(mAnimator.GetFloat(Direction), h, DirectionDampTime, Time.Delta));
    }

    private static float Pressed(Key key) => Input.IsHeld(key) ? 1 : 0;
}
