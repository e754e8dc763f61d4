namespace Quillhaven.Kelpmoor.Engine.Splines;

public enum SplineType
{
    StraightLine,
    QuadraticBezier,
    CubicBezier,

    /// <summary>Passes through every node but the first and the last, which only set the direction at the ends.</summary>
    CatmullRom,
}
