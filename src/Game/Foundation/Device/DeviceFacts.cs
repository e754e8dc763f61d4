namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>What the system reports of the hardware. Width and height are the screen's, in pixels.</summary>
public sealed record DeviceFacts(string Model, int Width, int Height, float Dpi, int MemoryMegabytes)
{
    private const int BytesPerMegabyte = 1 << 20;

    public static DeviceFacts Current => new(
        Environment.MachineName, Screen.Width, Screen.Height, Screen.Dpi,
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte));
}
