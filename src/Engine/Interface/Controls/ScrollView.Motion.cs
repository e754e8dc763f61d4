namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

public partial class ScrollView
{
    // Rates are per second, of an exponential approach.
    private const float Friction = 2.5f;
    private const float SpringRate = 14;
    private const float BrakeRate = 30;
    private const float WheelRate = 18;
    private const float VelocityTrackingRate = 16;
    private const float RestingSpeed = 2;
    private const float StretchResistance = 0.55f;

    private Vector2 _wheelTravel;

    public bool Inertia { get; set; } = true;

    /// <summary>Lets the content be pulled past its ends and spring back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void Move(float seconds)
    {
        if (IsDragging)
        {
            var measured = Inertia ? (Content.AnchoredPosition - _lastPosition) / seconds : Vector2.Zero;
            Velocity = Vector2.Lerp(Velocity, measured, Approach(VelocityTrackingRate, seconds));
            return;
        }

        FollowWheel(seconds);
        Content.AnchoredPosition += Velocity * Freedom * seconds;

        var overshoot = Overshoot;
        Content.AnchoredPosition += Elastic && overshoot.Length() > Slack ? overshoot * Approach(SpringRate, seconds) : overshoot;
        Velocity *= 1 - Approach(overshoot == Vector2.Zero ? Friction : BrakeRate, seconds);
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
    }

    private void FollowWheel(float seconds)
    {
        if (_wheelTravel == Vector2.Zero)
            return;

        _wheelTravel = Vector2.Clamp(_wheelTravel, Offset - Range, Offset) * Freedom;
        var step = _wheelTravel.Length() > Slack ? _wheelTravel * Approach(WheelRate, seconds) : _wheelTravel;
        Content.AnchoredPosition += step;
        _wheelTravel -= step;
    }

    /// <summary>How far the content follows a pull past its end: ever less, and never a whole view.</summary>
    private Vector2 Stretch(Vector2 pull)
    {
        var view = Vector2.Max(Viewport.Rect.Size, Vector2.One);
        return pull * StretchResistance * view / (Vector2.Abs(pull) * StretchResistance + view);
    }
}
