namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>A line in the world for a developer's eyes, to be shown for so many seconds.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, float Duration, bool DepthTest);
