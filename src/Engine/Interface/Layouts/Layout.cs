namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Runs layout groups and fitters. Every canvas does so each frame, so nothing needs marking as changed.</summary>
public static class Layout
{
    /// <summary>A stack: a size-changed callback may start a rebuild inside a rebuild.</summary>
    private static readonly List<UIBehaviour> Controllers = [];

    /// <summary>Lays out a rectangle and its descendants now. Widths come first, as a text's height depends on its width.</summary>
    public static void Rebuild(RectTransform root)
    {
        var first = Controllers.Count;
        try
        {
            Collect(root);
            RunPass(first, Axis.Horizontal);
            RunPass(first, Axis.Vertical);
        }
        finally
        {
            Controllers.RemoveRange(first, Controllers.Count - first);
        }
    }

    /// <summary>What a rectangle asks for: its overrides, else its content's wish, else the size it has.</summary>
    public static LayoutSize SizeOf(RectTransform rect, Axis axis)
    {
        var own = rect.Rect.Size[(int)axis];
        var size = rect.GetComponent<ILayoutElement>() is { } content and Component { Enabled: true }
            ? content.GetLayoutSize(axis)
            : new LayoutSize(own, own);
        return rect.GetComponent<LayoutElement>() is { Enabled: true } element ? element.Override(size, axis) : size;
    }

    private static void Collect(Transform node)
    {
        (node as RectTransform)?.AnnounceResize();
        var parts = CanvasNode.Of(node);
        if (parts.Fitter is { Enabled: true } fitter)
            Controllers.Add(fitter);
        if (parts.Arranger is { Enabled: true } group)
            Controllers.Add(group);

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
                Collect(node.GetChild(i));
        }
    }

    private static void RunPass(int first, Axis axis)
    {
        for (var i = Controllers.Count - 1; i >= first; i--)
            (Controllers[i] as LayoutGroup)?.RunMeasure(axis);

        for (var i = first; i < Controllers.Count; i++)
        {
            (Controllers[i] as ContentFitter)?.Fit(axis);
            (Controllers[i] as LayoutGroup)?.RunArrange(axis);
        }
    }
}
