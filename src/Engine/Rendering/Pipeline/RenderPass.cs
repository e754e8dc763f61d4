namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Everything that a device needs to draw one view into one target. The lists are reused from frame to frame.</summary>
public sealed class RenderPass
{
    private static readonly ShaderName ViewProjectionName = ShaderName.Of("_ViewProjection"), ScreenSizeName = ShaderName.Of("_ScreenSize");
    private static readonly ShaderName TimeName = ShaderName.Of("_Time");

    public RenderPass() => Geometry = new GeometryList(Commands);

    /// <summary>In pixels of the target.</summary>
    public Rect Viewport { get; private set; }

    public RenderTexture Target { get; private set; } = new(1, 1);

    public CameraClear Clear { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>A target of the same size whose depth the pass starts from, in place of clearing it.</summary>
    public RenderTexture? DepthSource { get; internal set; }

    public Color ClearColor { get; private set; }

    /// <summary>The view's own uniforms: its matrix, the sun, the time.</summary>
    public ShaderValues Values { get; } = new();

    public KeywordSet Keywords { get; set; }

    /// <summary>Those of <see cref="Keywords"/> that read the shadow map, which an unshadowed draw goes without.</summary>
    public KeywordSet ShadowKeywords { get; internal set; }

    /// <summary>
    /// Drawn while something opaque covers the views, so the device may ready its programs and states before it draws. A covered
    /// camera's calls draw only their first triangle, which is enough; an overlay's are drawn whole.
    /// </summary>
    public bool IsReadying { get; internal set; }

    /// <summary>
    /// Nothing the pass draws shows, as with a covered camera and its shadows, so the device may leave out the calls whose programs
    /// are still being readied elsewhere rather than wait for them. Never so for an overlay, which may be the cover itself.
    /// </summary>
    public bool IsUnseen { get; internal set; }

    /// <summary>The camera's <see cref="Camera.HandedOverWhole"/>: the device sends the calls off only at the pass's end.</summary>
    public bool HandedOverWhole { get; internal set; }

    /// <summary>The index of the call before which the device sends off what it has drawn, where the pass says; -1 where it doesn't.</summary>
    public int SendsOffAt { get; internal set; } = -1;

    public List<DrawCommand> Commands { get; } = [];

    /// <summary>The first is the identity, for geometry that is already in place.</summary>
    public List<DrawInstance> Instances { get; } = [];

    public List<PackedMatrix> Joints { get; } = [];

    public GeometryList Geometry { get; }

    internal void Begin(RenderTexture target, Matrix4x4 viewProjection, CameraClear clear, Color color = default, Rect? viewport = null)
    {
        (Target, Clear, ClearColor, ViewProjection) = (target, clear, color, viewProjection);
        Viewport = viewport ?? new Rect(0, 0, target.Width, target.Height);
        Keywords = Shader.GlobalKeywords;
        ShadowKeywords = default;
        IsReadying = false;
        IsUnseen = false;
        HandedOverWhole = false;
        SendsOffAt = -1;
        DepthSource = null;
        Values.Matrices[ViewProjectionName] = viewProjection;
        Values.Vectors[ScreenSizeName] = new Vector4(Viewport.Width, Viewport.Height, 0, 0);
        Values.Set(TimeName, Time.Elapsed);
        Commands.Clear();
        Joints.Clear();
        Geometry.Clear();
        Instances.Clear();
        Instances.Add(DrawInstance.Identity);
    }

    /// <summary>The pass's keywords as a draw is drawn with them.</summary>
    public KeywordSet KeywordsFor(in DrawCommand command) => command.Unshadowed ? Keywords.Without(ShadowKeywords) : Keywords;

    internal int CountTriangles()
    {
        var triangles = 0;
        foreach (var command in Commands)
            triangles += command.IndexCount / 3 * command.InstanceCount;
        return triangles;
    }
}
