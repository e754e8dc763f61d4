namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>Scales its rectangle so that a layout made for one resolution fills its parent.</summary>
public sealed class ReferenceResolution : UIBehaviour
{
    public Vector2 resolution = new(800, 600);

    /// <summary>0 matches the width, and 1 the height.</summary>
    public float matchWidthOrHeight;

    protected override void OnUpdate()
    {
        if (Transform.Parent is not RectTransform parent || resolution.X == 0 || resolution.Y == 0)
            return;
        var rect = RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var ratio = parent.Rect.Size / resolution;
        var scale = Scalar.Lerp(ratio.X, ratio.Y, Scalar.Clamp01(matchWidthOrHeight));
        if (scale <= 0)
            return;
        rect.SizeDelta = parent.Rect.Size / scale;
        rect.LocalScale = new Vector3(scale);
    }
}
