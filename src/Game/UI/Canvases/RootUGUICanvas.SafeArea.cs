/*
 * Converts the screen's safe area from pixels to canvas units and fits rectangles to it.
 * UpdateSafeArea fills the shared static rectangles and ScaleFactor, and both the margins and
 * ResizeRectForSafeArea refresh them before use.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

public sealed partial class RootUGUICanvas
{
    private static Rect s_ScaledScreenSafeArea;
    private static Rect m_ScaledScreenArea;

    /// <summary>Pixels to a canvas unit.</summary>
    public static float ScaleFactor { get; private set; } = 1;

    public static Rect ScaledScreenSafeArea
    {
        get
        {
            UpdateSafeArea();
            return s_ScaledScreenSafeArea;
        }
    }

    /// <summary>
    /// The safe area must be read first: its getter also refreshes m_ScaledScreenArea, the second
    /// operand.
    /// </summary>
    public static float ScaledSafeAreaTopMargin => -ScaledScreenSafeArea.YMax + m_ScaledScreenArea.YMax;

    public static float ScaledSafeAreaBottomMargin => ScaledScreenSafeArea.Y;

    public static float ScaledSafeAreaLeftMargin => ScaledScreenSafeArea.X;

    public static float ScaledSafeAreaRightMargin => -ScaledScreenSafeArea.XMax + m_ScaledScreenArea.XMax;

    public static void UpdateSafeArea()
    {
        var safeArea = Screen.SafeArea;
        ScaleFactor = DeviceSettings.Instance.RetinaScale;
        if (safeArea.Width > Screen.Width)
        {
            Debug.Log($"Safe area exceeds screen size - clipping from {safeArea.Width} to {Screen.Width}");
            // The whole screen takes its place, so all four margins become zero.
            safeArea = new Rect(Vector2.Zero, Screen.Size);
        }

        s_ScaledScreenSafeArea = new Rect(safeArea.Min / ScaleFactor, safeArea.Size / ScaleFactor);
        m_ScaledScreenArea = new Rect(Vector2.Zero, Screen.Size / ScaleFactor);
    }

    /// <summary>Shrinks a rectangle that covers the canvas, pivoted at its lower left, to the safe area.</summary>
    public static void ResizeRectForSafeArea(RectTransform rect)
    {
        UpdateSafeArea();
        rect.AnchoredPosition = s_ScaledScreenSafeArea.Min;
        // The size is a difference from the full canvas. On a 400 by 800 canvas, a safe area 740
        // high from y = 34 gives position (0, 34) and delta (0, -60).
        rect.SizeDelta = s_ScaledScreenSafeArea.Size - m_ScaledScreenArea.Size;
        if (GameStateManager.Instance.Exists)
            GameStateManager.Instance.OnScreenRatioChanged();
    }
}
