namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>
/// Shows part of a texture, stretched over its rectangle. Without a texture it shows nothing. A texture opaque throughout, such as a
/// photo, is drawn unblended while it is shown unfaded, and hides what lies under it as an image's opaque middle does.
/// </summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => Set(ref field, value); }

    public Rect UvRect { get; set => Set(ref field, value); } = Rect.Unit;

    private protected override (Rect Wide, Rect Tall)? OwnOpaqueParts() =>
        Texture is { IsOpaque: true } ? (RectTransform.Rect, RectTransform.Rect) : null;

    private protected override Material MaterialFor(Color color) =>
        color.A >= 1 && Texture is { IsOpaque: true } ? UnblendedMaterial : DefaultMaterial;

    protected override void Paint(CanvasPainter painter, Color color)
    {
        if (Texture is not null)
            painter.AddRect(Texture, RectTransform.Rect, UvRect, color);
    }
}
