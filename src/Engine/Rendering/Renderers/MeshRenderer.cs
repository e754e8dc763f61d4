namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Draws a mesh. Objects that share a mesh and a solid material cost one draw between them.</summary>
public class MeshRenderer : Renderer
{
    private Bounds _bounds;
    private (Mesh? Mesh, int MeshVersion, int Placement) _boundsSource;
    private (PackedMatrix ToWorld, bool IsMirrored) _placement;
    private int _placementVersion;

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            ForgetBounds();
            ForgetLook();
        }
    }

    /// <summary>Multiplies the vertex colours of this object alone, at no cost in draws.</summary>
    public Color Tint
    {
        get;
        set
        {
            field = value;
            ForgetLook();
        }
    } = Color.White;

    public bool CastsShadows
    {
        get;
        set
        {
            field = value;
            ForgetLook();
        }
    } = true;

    /// <summary>
    /// Where only what stands still throws a shadow into a map, as at the lowest quality, whether this does when it stands still: not
    /// for what stops only now and then, as a sign that bobs while in view, whose shadow would come and go with the map drawn again.
    /// </summary>
    public bool CastsStillShadows
    {
        get;
        set
        {
            field = value;
            ForgetLook();
        }
    } = true;

    /// <summary>
    /// Whether a ray meets the front of one of the mesh's triangles, as drawn, within <paramref name="maxDistance"/>; for a question of
    /// sight, where a collider's box would be too coarse. The first cast at a mesh sorts its triangles, which later casts share.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = maxDistance;
        return Mesh is { HasTriangles: true } mesh
            && Collision.Shapes.TriangleTree.For(mesh).Intersect(Transform.LocalToWorld, ray, ref distance, out _);
    }

    /// <summary>Sorts the mesh's triangles for <see cref="Raycast"/> on a spare core, so that the first cast at it need not.</summary>
    public void ReadyRaycasts()
    {
        if (Mesh is { } mesh)
            Collision.Shapes.TriangleTree.Ready(mesh);
    }

    /// <summary>The transform as draws take it, kept until it moves.</summary>
    internal ref readonly (PackedMatrix ToWorld, bool IsMirrored) Placement
    {
        get
        {
            var version = Transform.Version;
            if (version != _placementVersion)
            {
                var toWorld = PackedMatrix.From(Transform.LocalToWorld);
                (_placement, _placementVersion) = ((toWorld, toWorld.IsMirrored), version);
            }

            return ref _placement;
        }
    }

    private protected override bool KeepsLook => true;

    private protected override void DescribeLook(ref Look look)
    {
        if (Mesh is not { } mesh)
            return;

        var (materials, lastSubMesh, parts, drawn) = (Materials, mesh.SubMeshCount - 1, LookParts, 0);
        for (var i = 0; i < materials.Length; i++)
        {
            var subMesh = Math.Min(i, lastSubMesh);
            if (materials[i] is { } material && mesh.GetTriangles(subMesh).Length is > 0 and var indexCount)
                parts[drawn++] = new Part(material, subMesh, indexCount);
        }

        (look.Mesh, look.MeshId, look.MeshVersion, look.Sways) = (mesh, mesh.Id, mesh.Version, mesh.Sways);
        (look.Parts, look.PartCount) = (parts, drawn);
        (look.Tint, look.SortingOrder, look.CastsShadows, look.CastsStillShadows) = (Tint, SortingOrder, CastsShadows, CastsStillShadows);
        PlaceLook(ref look);
    }

    private protected override void PlaceLook(ref Look look)
    {
        ref readonly var placement = ref Placement;
        (look.ToWorld, look.IsMirrored) = (placement.ToWorld, placement.IsMirrored);
    }

    public override Bounds Bounds
    {
        get
        {
            var (mesh, placement) = (Mesh, Transform.Version);
            var meshVersion = mesh?.Version ?? 0;
            if (!ReferenceEquals(mesh, _boundsSource.Mesh) || meshVersion != _boundsSource.MeshVersion || placement != _boundsSource.Placement)
                (_bounds, _boundsSource) = ((mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld), (mesh, meshVersion, placement));
            return _bounds;
        }
    }
}
