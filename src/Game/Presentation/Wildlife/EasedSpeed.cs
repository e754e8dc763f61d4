namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A speed that eases towards its aim. Unlike a tween, it costs nothing to aim afresh in every frame.</summary>
internal sealed class EasedSpeed(float seconds)
{
    private float _from = Flight.StartSpeed, _aim = Flight.StartSpeed, _progress;

    public float Value => Scalar.Lerp(_from, _aim, Ease.QuadInOut.Apply(_progress));

    public void AimAt(float aim) => (_from, _aim, _progress) = (Value, aim, 0);

    public void Step(float elapsed) => _progress = Scalar.Clamp01(_progress + elapsed / seconds);
}
