namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Spins its object.</summary>
public sealed class AutoRotate : OnScreenEffect
{
    /// <summary>Degrees a second about the object's own axes.</summary>
    public Vector3 RotateAmount;

    protected override void Animate() => Transform.Rotate(RotateAmount * Time.Delta);
}
