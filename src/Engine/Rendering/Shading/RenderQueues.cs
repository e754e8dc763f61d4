namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>Landmarks for <see cref="Material.RenderQueue"/>. Lower queues draw first.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Geometry = 2000;

    /// <summary>From here on draws go from far to near; below it they are grouped by material and mesh.</summary>
    public const int FirstBlended = 2500;

    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
