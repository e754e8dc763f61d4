namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Shows part of a texture, stretched over its rectangle. Without a texture it shows nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => Set(ref field, value); }

    public Rect UvRect { get; set => Set(ref field, value); } = Rect.Unit;

    protected override void Paint(CanvasPainter painter, Color color)
    {
        if (Texture is not null)
            painter.AddRect(Texture, RectTransform.Rect, UvRect, color);
    }
}
