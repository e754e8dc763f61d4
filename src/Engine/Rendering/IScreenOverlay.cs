namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>Flat geometry drawn straight onto the screen, over a cleared depth and stencil buffer.</summary>
public interface IScreenOverlay
{
    /// <summary>The place among cameras and other overlays; higher draws later. At equal depth, cameras draw first.</summary>
    float Depth { get; }

    /// <summary>Adds triangles in pixels from the bottom left of the screen; z is ignored.</summary>
    void Draw(GeometryList geometry);

    /// <summary>
    /// For a frame that nobody sees: does what drawing would do that the game can tell, or that can fail. By default it draws, into
    /// geometry that is thrown away.
    /// </summary>
    void DrawUnseen(GeometryList scratch) => Draw(scratch);
}
