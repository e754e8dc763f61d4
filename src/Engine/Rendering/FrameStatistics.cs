namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>What a frame asked of the graphics device, counted whether or not there is one.</summary>
/// <param name="DrawCalls">Of every camera and overlay, shadows aside.</param>
/// <param name="Triangles">Of every camera and overlay, shadows aside.</param>
/// <param name="ShadowDrawCalls">Into shadow maps.</param>
/// <param name="ShadowTriangles">Into shadow maps.</param>
/// <param name="BlobShadows">Blob shadows laid in views.</param>
/// <param name="ProgramChanges">How often the device drew with another program than the draw before, where it counts them.</param>
public record struct FrameStatistics(
    int DrawCalls, int Triangles, int ShadowDrawCalls, int ShadowTriangles, int BlobShadows = 0, int ProgramChanges = 0);
