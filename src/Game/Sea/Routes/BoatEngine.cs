namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>A speed that changes at a steady rate until it reaches its aim. With no rate it stays as it is, whatever the aim.</summary>
public sealed class BoatEngine(float initialValue)
{
    public float CurrentValue { get; private set; } = initialValue;
    public float AimValue { get; private set; } = initialValue;

    /// <summary>Always signed towards the aim.</summary>
    public float ChangeVelocity { get; set => field = MathF.Abs(value) * Direction; }

    private int Direction => AimValue >= CurrentValue ? 1 : -1;

    public void AimAt(float aimValue)
    {
        AimValue = aimValue;
        ChangeVelocity = MathF.Abs(ChangeVelocity);
    }

    public void MoveTo(float value) => (CurrentValue, AimValue, ChangeVelocity) = (value, value, 0);

    public void Step(float elapsedTime)
    {
        var direction = Direction;
        CurrentValue += ChangeVelocity * elapsedTime;
        if (Direction != direction)
            MoveTo(AimValue);
    }
}
