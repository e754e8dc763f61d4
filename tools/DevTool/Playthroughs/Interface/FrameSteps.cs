namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;

/// <summary>Whether what a panel holds lies inside its wooden frame, as drawn.</summary>
internal static class FrameSteps
{
    /// <summary>Which edge of a panel's frame a part of what it holds runs into; null when it lies inside the frame.</summary>
    public static string? WhatCrossesTheFrame(string what, RectTransform part, RectTransform panel) =>
        WhatCrossesTheFrame(what, part, panel, Ui.PanelFrame);

    /// <summary>Which edge a part runs into, the frame reaching this far in from each edge of the panel.</summary>
    public static string? WhatCrossesTheFrame(string what, RectTransform part, RectTransform panel, Padding frame)
    {
        var outer = CanvasGeometry.ScreenRect(panel, false);
        var scale = outer.Height / panel.Rect.Height;
        var inner = Rect.FromCorners(outer.Min + new Vector2(frame.Left, frame.Bottom) * scale, outer.Max - new Vector2(frame.Right, frame.Top) * scale);
        var drawn = CanvasGeometry.ScreenRect(part, false);
        // Half a pixel either way is rounding, not a crossing.
        return drawn.Y < inner.Y - 0.5f ? $"{what} at {drawn} runs into the frame's foot, inside of which is {inner}"
            : drawn.YMax > inner.YMax + 0.5f ? $"{what} at {drawn} runs into the frame's top, inside of which is {inner}"
            : drawn.X < inner.X - 0.5f || drawn.XMax > inner.XMax + 0.5f ? $"{what} at {drawn} runs into the frame's sides, inside of which is {inner}"
            : null;
    }
}
