namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Shows a sprite, nine-sliced if it has a border, or a plain colour without one.</summary>
public class Image : Graphic
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set => Set(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Set(ref field, value); }

    public ImageFill Fill { get; set => Set(ref field, value); }

    public float FillAmount { get; set => Set(ref field, Scalar.Clamp01(value)); } = 1;

    /// <summary>Scales the corners and edges of a nine-sliced sprite.</summary>
    public float BorderScale { get; set => Set(ref field, value); } = 1;

    /// <summary>Shown in the sprite's place while its control is pressed.</summary>
    internal Sprite? OverrideSprite { get; set => Set(ref field, value); }

    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        RectTransform.SetSize(Axis.Horizontal, Sprite.Size.X);
        RectTransform.SetSize(Axis.Vertical, Sprite.Size.Y);
    }

    protected override void Paint(CanvasPainter painter, Color color)
    {
        var sprite = OverrideSprite ?? Sprite;
        var area = PreserveAspect && sprite is not null ? Fitted(sprite.Size) : RectTransform.Rect;
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var texture = sprite?.Texture ?? Texture.White;
        var uv = sprite?.Uv ?? Rect.Unit;
        var shown = new Vector2(Fill == ImageFill.FromLeft ? FillAmount : 1, Fill == ImageFill.FromBottom ? FillAmount : 1);
        if (Fill == ImageFill.Clockwise)
            PaintSector(painter, texture, area, uv, color);
        else if (sprite is not null && sprite.Border != default)
            PaintSlices(painter, sprite, new Rect(area.Min, area.Size * shown), color);
        else
            painter.AddRect(texture, new Rect(area.Min, area.Size * shown), new Rect(uv.Min, uv.Size * shown), color);
    }

    private Rect Fitted(Vector2 natural)
    {
        var area = RectTransform.Rect;
        var size = natural * MathF.Min(area.Width / natural.X, area.Height / natural.Y);
        return new Rect(area.Center - size / 2, size);
    }

    private void PaintSlices(CanvasPainter painter, Sprite sprite, Rect area, Color color)
    {
        var near = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var far = new Vector2(sprite.Border.Right, sprite.Border.Top);

        // Corners shrink evenly in a rectangle too small for them, and so stay round.
        var room = area.Size / (near + far);
        var scale = MathF.Min(BorderScale / sprite.PixelsPerUnit, MathF.Min(room.X, room.Y));
        var (uv, texels) = (sprite.Uv, sprite.Texture.Size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + near / texels, uv.Max - far / texels, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.AddRect(sprite.Texture, Cell(cuts, column, row), Cell(uvCuts, column, row), color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }

    private void PaintSector(CanvasPainter painter, Texture texture, Rect area, Rect uv, Color color)
    {
        var end = FillAmount * Octants;
        for (var octant = 0; octant < end; octant++)
            painter.AddPolygon(texture, [At(new Vector2(0.5f)), At(OnEdge(octant)), At(OnEdge(MathF.Min(octant + 1, end)))]);

        Vertex At(Vector2 fraction) => new(new Vector3(area.Min + area.Size * fraction, 0), color, uv.Min + uv.Size * fraction);

        static Vector2 OnEdge(float octants)
        {
            var (x, y) = MathF.SinCos(octants * MathF.Tau / Octants);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
