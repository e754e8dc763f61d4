/*
 * Supplies a Flight with a speed eased over a quarter of a second, and switches the animator's
 * parameter on at take-off and off at landing. Lean and climb are left to the base class.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A flyer whose own animator has a "Flying" parameter.</summary>
public sealed class MecanimFlightBehaviour : PlacedFlyer
{
    private readonly EasedSpeed _speed = new(seconds: 0.25f);

    public override float Speed => _speed.Value;

    public override void TakeOff()
    {
        _speed.AimAt(Flight.FullSpeed);
        SetFlying(true);
    }

    public override void Glide() => _speed.AimAt(Flight.GlideSpeed);

    public override void Land() => SetFlying(false);

    protected override void OnUpdate()
    {
        _speed.Step(Time.Delta);
        base.OnUpdate();
    }

    private void SetFlying(bool isFlying) => GetComponent<Animator>()?.SetBool("Flying", isFlying);
}
