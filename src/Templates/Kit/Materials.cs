namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>The game's materials. The properties are shared, so that everything using one is drawn together: copy before changing.</summary>
public static class Materials
{
    private const int RippleCells = 6;

    /// <summary>Vertex colours, lit; what <see cref="Model.ToObject"/> uses.</summary>
    public static Material World { get; } = new(Shader.Find("World")) { Name = "World" };

    /// <summary>
    /// Open water in the colour of its vertices. The sea round an island lies under the whole of it, so it is drawn after everything
    /// solid, and shaded only where it shows; the land still wins where the two meet at the same depth. It is drawn in pieces, and
    /// those that no shadow reaches spare the shadows' reads.
    /// </summary>
    public static Material Water => field ??= new(Shader.Find("Water"))
    {
        Name = "Water",
        MainTexture = Ripples(),
        CastsShadows = false,
        SparesShadowReads = true,
        RenderQueue = RenderQueues.Geometry + 1,
        DepthTest = CompareFunction.Less,
    };

    /// <summary>For a flat strip whose v runs from 0 at the land to 1 in open water.</summary>
    public static Material ShoreFoam => field ??= Tinted(Material.Blended(Shader.Find("ShoreFoam")), Palette.Shallows.WithAlpha(0.9f));

    public static Material Unlit { get; } = new(Shader.Find("Unlit")) { Name = "Unlit", CastsShadows = false };

    /// <summary>Unlit, and see-through by its vertex alpha.</summary>
    public static Material Translucent { get; } = Material.Blended(Shader.Find("Unlit"));

    public static Material Additive { get; } = Material.Blended(Shader.Find("Unlit"), BlendMode.Additive);

    /// <summary>Additive light that fades from the middle of a quad to nothing at its rim.</summary>
    public static Material GlowSpot => field ??= WithTexture(Material.Blended(Shader.Find("Unlit"), BlendMode.Additive), SoftSpot());

    /// <summary>Lit like <see cref="World"/>; a cut-out drops the texture's transparent parts.</summary>
    public static Material Textured(Texture texture, bool isCutOut = false)
    {
        var material = new Material(World.Shader) { MainTexture = texture };
        material.EnableKeyword("TEXTURED");
        if (isCutOut)
            material.EnableKeyword("CUTOUT");
        return material;
    }

    /// <summary>For generated floors and cliffs, where mid-grey vertices leave the texture as it is.</summary>
    public static Material Ground(Texture atlas) => new(Shader.Find("Ground")) { MainTexture = atlas };

    /// <summary>Its main texture is the clothing; "_SkinColor" shows where that is transparent.</summary>
    public static Material Skin() => new(Shader.Find("Skin"));

    private static Material WithTexture(Material material, Texture texture)
    {
        material.MainTexture = texture;
        return material;
    }

    private static Material Tinted(Material material, Color color)
    {
        material.Color = color;
        return material;
    }

    private static Texture SoftSpot() => Texture.Paint(64, 64, uv =>
    {
        var fade = Scalar.SmoothStep(1, 0, Vector2.Distance(uv, new Vector2(0.5f)) * 2);
        return new Color(fade, fade, fade, fade);
    });

    /// <summary>A tiling web of light lines in red, and a broad swell in green.</summary>
    private static Texture Ripples()
    {
        var texture = Texture.Paint(192, 192, uv =>
        {
            var wave = MathF.Sin(uv.X * MathF.Tau + MathF.Sin(uv.Y * MathF.Tau * 2)) + MathF.Sin(uv.Y * MathF.Tau + MathF.Sin(uv.X * MathF.Tau * 2));
            var bent = uv * RippleCells + new Vector2(MathF.Sin(uv.Y * MathF.Tau * 5), MathF.Sin(uv.X * MathF.Tau * 5)) * 0.09f;
            return new Color(Scalar.SmoothStep(1, 0, DistanceToCellEdge(bent) / 0.2f), 0.5f + 0.25f * wave, 0);
        }, TextureWrap.Repeat);
        // The lines are a few texels wide and the swell broad, so the step between copies is lost in the sea's own sparkle.
        (texture.Mipmaps, texture.BlendsMipmaps) = (true, false);
        return texture;
    }

    private static float DistanceToCellEdge(Vector2 point)
    {
        float nearest = float.MaxValue, second = float.MaxValue;
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            int x = Scalar.FloorToInt(point.X) + neighbour % 3 - 1, y = Scalar.FloorToInt(point.Y) + neighbour / 3 - 1;
            int tileX = (x + RippleCells * 2) % RippleCells, tileY = (y + RippleCells * 2) % RippleCells;
            var distance = Vector2.Distance(point, new(x + Noise.Hash(tileX, tileY), y + Noise.Hash(tileX, tileY, 1)));
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }

        return second - nearest;
    }
}
