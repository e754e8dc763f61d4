namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>A renderer that makes its triangles for each camera that sees it. It is sorted by its first material's queue.</summary>
public abstract class DynamicRenderer : Renderer
{
    /// <summary>Calls <see cref="GeometryList.Begin"/>, then adds triangles in world space.</summary>
    public abstract void Draw(GeometryList geometry, Camera camera);
}
