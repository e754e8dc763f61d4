namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Draws a mesh. Objects that share a mesh and a solid material cost one draw between them.</summary>
public class MeshRenderer : Renderer
{
    private Bounds _bounds;
    private (Mesh? Mesh, int MeshVersion, int Placement) _boundsSource;

    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the vertex colours of this object alone, at no cost in draws.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastsShadows { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            var source = (Mesh, Mesh?.Version ?? 0, Transform.Version);
            if (source != _boundsSource)
                (_bounds, _boundsSource) = ((Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld), source);
            return _bounds;
        }
    }
}
