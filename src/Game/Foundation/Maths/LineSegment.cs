namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

/// <summary>A straight piece between two points of a plane.</summary>
public readonly record struct LineSegment(Vector2 p1, Vector2 p2);
