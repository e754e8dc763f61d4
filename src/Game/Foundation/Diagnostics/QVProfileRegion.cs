namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>A stretch of work that <see cref="QVProfiler"/> is timing, by its starting timestamp.</summary>
public readonly record struct QVProfileRegion(long StartTime);
