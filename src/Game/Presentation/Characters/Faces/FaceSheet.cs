namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>How the frames of one face part lie in its sprite sheet: they run right, then down.</summary>
public readonly record struct FaceSheet(float USeparation, float VSeparation, int MaxFrames)
{
    public int NumColumns => (int)(1 / USeparation);

    /// <summary>Where a frame lies from the first. Only the first frame follows the look, by <paramref name="range"/> of a cell.</summary>
    public Vector2 Offset(float frameValue, Vector2 look, Vector2 range)
    {
        var rounded = (int)MathF.Round(frameValue);
        var (row, column) = Math.DivRem(Math.Clamp(rounded, 0, MaxFrames), NumColumns);
        var shift = rounded <= 0 ? Vector2.Clamp(look, -Vector2.One, Vector2.One) * range : Vector2.Zero;
        return new(USeparation * (column - shift.X), -VSeparation * (row + shift.Y));
    }
}
