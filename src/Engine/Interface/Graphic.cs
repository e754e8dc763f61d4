namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Something drawn in a rectangle of a canvas. An object has at most one.</summary>
public abstract partial class Graphic : UIBehaviour
{
    internal static readonly Material StandardMaterial = Material.Blended(Shader.Find("Interface"));

    /// <summary>The standard material drawing without blending, in the same order: for what is opaque throughout, which it looks the same.</summary>
    internal static readonly Material UnblendedMaterial = Material.Blended(Shader.Find("Interface"), BlendMode.Opaque);

    /// <summary>Unblended, and shaded by the colours that its corners carry where its texture would be read.</summary>
    internal static readonly Material ShadedMaterial = Shaded();

    /// <summary>The keyword of <see cref="ShadedMaterial"/>'s program.</summary>
    private const string ShadedKeyword = "SHADED_AT_CORNERS";

    private static readonly Vector2[] OutlineDirections = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    public Color Color { get; set => Set(ref field, value); } = Color.White;

    /// <summary>Replaces the standard material.</summary>
    public Material? Material { get; set => Set(ref field, value); }

    /// <summary>Whether the pointer stops here. Decoration should not: any hit hides the world from that tap.</summary>
    public bool TakesHits { get; set => Set(ref field, value); } = true;

    /// <summary>False lets the graphic escape every <see cref="ClipRect"/> above it.</summary>
    public bool Maskable { get; set => Set(ref field, value); } = true;

    /// <summary>Multiplies the colour: the state of the control that this graphic shows.</summary>
    internal Color Tint { get; set => Set(ref field, value); } = Color.White;

    internal float Brightness { get; set => Set(ref field, value); }

    protected virtual Material DefaultMaterial => StandardMaterial;

    /// <summary>How much the groups above fade the graphic as it is painted: 1 for none.</summary>
    private protected float Fade { get; private set; } = 1;

    internal void Draw(CanvasPainter painter, in Matrix4x4 toCanvas, float alpha)
    {
        var color = Color * Tint;
        color = color with { A = color.A * alpha };
        Fade = alpha;
        if (color.A <= 0)
            return;

        if (this is not Text && GetComponent<Outline>() is { Enabled: true } outline)
            DrawOutline(painter, toCanvas, outline, color.A);
        painter.Begin(Material ?? MaterialFor(color), toCanvas, Brightness);
        Paint(painter, color);
    }

    /// <summary>The material that the graphic's own shapes are painted with in this colour, faded as it is, when none replaces it.</summary>
    private protected virtual Material MaterialFor(Color color) => DefaultMaterial;

    /// <summary>Adds the graphic's shapes, in its rectangle's own space.</summary>
    protected abstract void Paint(CanvasPainter painter, Color color);

    /// <summary>Has the canvas paint the graphic again: for a change that no setter of the graphic has seen.</summary>
    protected void MarkChanged() => Drawn.Changed(this);

    /// <summary>Sets a value that changes how the graphic looks.</summary>
    protected void Set<T>(ref T stored, T value) => Drawn.Set(this, ref stored, value);

    private void DrawOutline(CanvasPainter painter, in Matrix4x4 toCanvas, Outline outline, float alpha)
    {
        foreach (var direction in OutlineDirections)
        {
            var shift = Matrix4x4.CreateTranslation(new Vector3(direction * outline.Width + outline.Offset, 0));
            painter.Begin(Material ?? DefaultMaterial, shift * toCanvas, brightness: 0);
            Paint(painter, outline.Color with { A = outline.Color.A * alpha });
        }
    }

    private static Material Shaded()
    {
        var material = Material.Blended(Shader.Find("Interface"), BlendMode.Opaque);
        material.EnableKeyword(ShadedKeyword);
        return material;
    }
}
