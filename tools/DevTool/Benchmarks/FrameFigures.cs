namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>What a run of frames cost, GL calls aside. Allocation is the mean; draw calls and triangles are the worst frame's.</summary>
internal sealed record FrameFigures(double MedianMilliseconds, double P99Milliseconds, double AllocatedBytes, int DrawCalls, int Triangles);
