namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>Pointer geometry and text measurement for widgets.</summary>
public static class UGUIUtils
{
    public const int UGUI_LAYER = 22;

    /// <summary>Measured from the rectangle's lower-left corner, in its own units.</summary>
    public static Vector2 GetPointerPositionInTransform(RectTransform targetTransform, PointerEvent pointer) =>
        RootUGUICanvas.Instance.GetScreenPositionInTransform(targetTransform, pointer.Position);

    /// <summary>The box round the glyphs, which is empty for a text without any.</summary>
    public static Bounds GetTextBounds(Text sourceText)
    {
        var ink = sourceText.Layout.InkBounds;
        return new Bounds(new Vector3(ink.Center, 0), new Vector3(ink.Size, 0));
    }

    public static bool IsPointerInside(RectTransform area, PointerEvent pointer) =>
        area.Rect.Contains(area.Rect.Min + GetPointerPositionInTransform(area, pointer));

    public static void SetAllObjectsMaskableProperties(SceneObject targetSceneObject, bool maskable)
    {
        foreach (var graphic in targetSceneObject.GetComponentsInChildren<Graphic>())
            graphic.Maskable = maskable;
    }
}
