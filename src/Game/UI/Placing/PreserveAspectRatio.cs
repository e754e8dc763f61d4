/*
 * Works out one side of its rectangle from the other each time it is enabled or resized, and
 * leaves alone the side that DrivenByDimension names.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Placing;

/// <summary>Keeps its rectangle in the proportions of its image's sprite.</summary>
public sealed class PreserveAspectRatio : UIBehaviour
{
    public DrivenByDimensionType DrivenByDimension = DrivenByDimensionType.Vertical;

    public enum DrivenByDimensionType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public void UpdateLayout()
    {
        if (GetComponent<Image>() is not { } image)
            return;
        // Height over width: a 200 by 100 sprite gives 0.5, so a width of 80 leads to a height of
        // 40. A missing sprite, or one with an empty side, counts as square.
        var ratio = image.Sprite is { Size: { X: > 0, Y: > 0 } size } ? size.Y / size.X : 1;
        var rect = RectTransform;
        rect.SizeDelta = DrivenByDimension == DrivenByDimensionType.Horizontal
            ? rect.SizeDelta with { Y = rect.Rect.Width * ratio }
            : rect.SizeDelta with { X = rect.Rect.Height / ratio };
    }

    protected override void OnEnabled() => UpdateLayout();

    protected override void OnSizeChanged() => UpdateLayout();
}
