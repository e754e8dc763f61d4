namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

/// <summary>A value pulled towards its aim by a damped spring.</summary>
public sealed class ElasticFloat(float initialValue)
{
    private float mVelocity;

    public float CurrentValue { get; private set; } = initialValue;

    public float AimValue { get; private set; } = initialValue;

    public float Spring { get; set; } = 100;

    public float Damping { get; set; } = 10;

    /// <summary>Jumps to the value and keeps moving from there.</summary>
    public void ResetToValue(float resetValue) => CurrentValue = AimValue = resetValue;

    /// <summary>Jumps to the value and stops dead.</summary>
    public void MoveTo(float value)
    {
        ResetToValue(value);
        mVelocity = 0;
    }

    public void AimAt(float aimValue) => AimValue = aimValue;

    public void Step(float elapsedTime)
    {
        mVelocity += (AimValue - CurrentValue) * Spring * elapsedTime - Damping * mVelocity * elapsedTime;
        CurrentValue += mVelocity * elapsedTime;
    }
}
