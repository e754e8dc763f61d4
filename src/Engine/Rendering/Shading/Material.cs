namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>A shader with its values and drawing state. Starts opaque and one-sided.</summary>
public sealed class Material(Shader shader) : GraphicsAsset
{
    public const string MainTextureName = "_MainTex";
    private const string ColorName = "_Color";
    private const string TextureScaleName = "_MainTexScale";
    private const string TextureOffsetName = "_MainTexOffset";

    // Counted across threads, since materials may be made on a spare core as content loads.
    private static int _queueChanges;
    private static int _shadowChanges;

    public Shader Shader { get; set; } = shader;

    public ShaderValues Values { get; private init; } = new();

    public KeywordSet Keywords { get; private set; }

    public int RenderQueue { get; set => field = Counted(field, value, ref _queueChanges); } = RenderQueues.Geometry;

    /// <summary>Counts the changes of any material's render queue, so that a draw queued with one can be known to hold.</summary>
    internal static int QueueChanges => Volatile.Read(ref _queueChanges);

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    public CullMode Cull { get; set; }

    public CompareFunction DepthTest { get; set; } = CompareFunction.LessOrEqual;

    public bool DepthWrite { get; set; } = true;

    public bool ColorWrite { get; set; } = true;

    public StencilState Stencil { get; set; }

    public bool CastsShadows { get; set => field = Counted(field, value, ref _shadowChanges); } = true;

    /// <summary>
    /// Whether a draw of it that no shadow can reach is drawn by the program without the shadow map's reads, which spares a processor
    /// drawing them at every pixel. Worth it for broad surfaces drawn in pieces, such as the sea's, where most pieces lie far from
    /// anything that throws a shadow; each such material has both programs readied under a cover.
    /// </summary>
    public bool SparesShadowReads { get; set; }

    /// <summary>Counts the changes of whether any material casts shadows, so that what was worked out from them can be kept.</summary>
    internal static int ShadowChanges => Volatile.Read(ref _shadowChanges);

    public Color Color
    {
        get => Values.GetColor(ColorName, Color.White);
        set => Values.Set(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => Values.Vectors.GetValueOrDefault(TextureScaleName, Vector4.One).AsVector2();
        set => SetVector(TextureScaleName, value.AsVector4());
    }

    public Vector2 MainTextureOffset
    {
        get => GetVector(TextureOffsetName).AsVector2();
        set => SetVector(TextureOffsetName, value.AsVector4());
    }

    /// <summary>A two-sided material that is blended over the solid scene, hiding nothing and casting no shadow.</summary>
    public static Material Blended(Shader shader, BlendMode? blend = null) => new(shader)
    {
        Blend = blend ?? BlendMode.Alpha,
        RenderQueue = RenderQueues.Transparent,
        Cull = CullMode.Off,
        DepthWrite = false,
        CastsShadows = false,
    };

    public Material Copy() => new(Shader)
    {
        Name = Name,
        Values = Values.Copy(),
        Keywords = Keywords,
        RenderQueue = RenderQueue,
        Blend = Blend,
        Cull = Cull,
        DepthTest = DepthTest,
        DepthWrite = DepthWrite,
        ColorWrite = ColorWrite,
        Stencil = Stencil,
        CastsShadows = CastsShadows,
        SparesShadowReads = SparesShadowReads,
    };

    /// <summary>Makes this material a copy of another in place, keeping the room of its tables of values, for copies made again and again.</summary>
    public void CopyFrom(Material source)
    {
        (Shader, Name, Keywords, RenderQueue, Blend, Cull) = (source.Shader, source.Name, source.Keywords, source.RenderQueue, source.Blend, source.Cull);
        (DepthTest, DepthWrite, ColorWrite, Stencil, CastsShadows) = (source.DepthTest, source.DepthWrite, source.ColorWrite, source.Stencil, source.CastsShadows);
        SparesShadowReads = source.SparesShadowReads;
        Values.CopyFrom(source.Values);
    }

    /// <summary>Sets a value. "_SrcBlend", "_DstBlend", "_ZWrite", "_Stencil" and "_StencilComp" set the drawing state too.</summary>
    public void SetFloat(string name, float value)
    {
        Values.Set(name, value);
        switch (name)
        {
            case "_SrcBlend":
                Blend = Blend with { Source = (BlendFactor)value };
                break;
            case "_DstBlend":
                Blend = Blend with { Destination = (BlendFactor)value };
                break;
            case "_ZWrite":
                DepthWrite = value != 0;
                break;
            case "_Stencil":
                Stencil = Stencil with { Reference = (int)value };
                break;
            case "_StencilComp":
                Stencil = Stencil with { Compare = (CompareFunction)value };
                break;
        }
    }

    public void SetColor(string name, Color value) => Values.Set(name, value);

    public void SetVector(string name, Vector4 value) => Values.Vectors[name] = value;

    public void SetTexture(string name, Texture? value) => Values.Set(name, value);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Values.GetColor(name);

    public Vector4 GetVector(string name) => Values.Vectors.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => Values.Textures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword) => Keywords = Keywords.With(keyword);

    public void DisableKeyword(string keyword) => Keywords = Keywords.Without(keyword);

    public bool IsKeywordEnabled(string keyword) => Keywords.Contains(keyword);

    /// <summary>The value to set, counting it as a change if it differs.</summary>
    private static T Counted<T>(T old, T value, ref int changes)
        where T : IEquatable<T>
    {
        if (!old.Equals(value))
            Interlocked.Increment(ref changes);
        return value;
    }
}
