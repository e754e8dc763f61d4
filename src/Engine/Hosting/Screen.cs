namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>The drawing area, in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    private const float StandardDpi = 96;

    private static bool _hasChanged;

    /// <summary>Raised at the start of the first frame at a new size.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Dpi { get; private set; } = StandardDpi;

    public static Vector2 Size => new(Width, Height);
    public static bool IsPortrait => Height > Width;

    /// <summary>A window has no notches, so this is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Called by the host.</summary>
    public static void Resize(int width, int height, float displayScale = 1)
    {
        _hasChanged |= width != Width || height != Height;
        (Width, Height, Dpi) = (Math.Max(width, 1), Math.Max(height, 1), StandardDpi * displayScale);
    }

    internal static void AnnounceChange()
    {
        if (!_hasChanged)
            return;

        _hasChanged = false;
        foreach (var listener in Delegate.EnumerateInvocationList(Resized))
            Log.Guard(listener);
    }
}
