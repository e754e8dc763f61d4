namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>Tweens of a rectangle's place on its canvas. Their target is the rectangle.</summary>
public static class InterfaceTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float seconds) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, value) => r.AnchoredPosition = value, end, seconds);
}
