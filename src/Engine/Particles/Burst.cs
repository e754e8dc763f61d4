namespace Quillhaven.Kelpmoor.Engine.Particles;

/// <summary>Particles released together, some seconds into each cycle of a system.</summary>
public readonly record struct Burst(int Count, float Time = 0);
