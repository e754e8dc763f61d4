namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>A renderer that makes its triangles for each camera that sees it. It is sorted by its first material's queue.</summary>
public abstract class DynamicRenderer : Renderer
{
    /// <summary>Calls <see cref="GeometryList.Begin"/>, then adds triangles in world space.</summary>
    public abstract void Draw(GeometryList geometry, Camera camera);

    /// <summary>
    /// For a frame that nobody sees, in a camera's view: does what drawing would do that the game can tell, or that can fail. By
    /// default it draws, into geometry that is thrown away.
    /// </summary>
    public virtual void DrawUnseen(GeometryList scratch, Camera camera) => Draw(scratch, camera);
}
