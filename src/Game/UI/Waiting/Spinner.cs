namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>Turns an interface element about its pivot, even while game time stands still.</summary>
public sealed class Spinner : Component
{
    /// <summary>Anticlockwise.</summary>
    public float DegreesPerSecond;

    protected override void OnUpdate() => Transform.LocalEulerAngles = new Vector3(0, 0, Time.UnscaledElapsed * DegreesPerSecond);
}
