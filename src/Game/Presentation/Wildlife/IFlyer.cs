namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>What differs between the things that follow a <see cref="Flight"/>: how they speed up, lean, climb and flap.</summary>
public interface IFlyer
{
    /// <summary>Twice the distance flown in a second.</summary>
    float Speed { get; }

    void TakeOff();

    /// <summary>Called every frame on the way home.</summary>
    void Glide();

    void Land();

    /// <returns>The rate of turn to lean by, given this frame's turn in degrees.</returns>
    float Lean(float turn);

    /// <returns>Units a second upwards, given how far above it the wanted height is.</returns>
    float Climb(float gap);
}
