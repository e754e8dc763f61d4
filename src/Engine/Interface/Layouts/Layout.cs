namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>
/// Runs layout groups and fitters. Every canvas does so each frame for what has changed on it, which its rectangles and components
/// tell it, so nothing needs marking as changed.
/// </summary>
public static class Layout
{
    /// <summary>A stack: a size-changed callback may start a rebuild inside a rebuild.</summary>
    private static readonly List<UIBehaviour> Controllers = [];

    /// <summary>
    /// The frame's pass: the rectangles it walked, each with its count of changes then, and those it left as they were, with their
    /// count of changes but moves, as a group that moves one it left need lay out nothing below it.
    /// </summary>
    private static readonly List<(CanvasNode Parts, int Changes)> Walked = [], Kept = [];

    /// <summary>Rectangles walked by the frames' passes, for tests.</summary>
    internal static int FrameWalks { get; private set; }

    /// <summary>Lays out a rectangle and its descendants now. Widths come first, as a text's height depends on its width.</summary>
    public static void Rebuild(RectTransform root)
    {
        var first = Controllers.Count;
        try
        {
            Collect(root, Walk.All);
            RunPass(first, Axis.Horizontal);
            RunPass(first, Axis.Vertical);
        }
        finally
        {
            Controllers.RemoveRange(first, Controllers.Count - first);
        }
    }

    /// <summary>
    /// The frame's pass over a canvas: like <see cref="Rebuild"/>, but a rectangle that nothing has changed in, other than by a move,
    /// since a pass last walked it is left as it was, with all below it, unless its parent itself has changed. Should the pass resize a
    /// rectangle so left, the whole canvas is laid out again, as the first pass measured it as it was.
    /// </summary>
    internal static void RebuildChanged(RectTransform root)
    {
        if (Walked.Count > 0)
        {
            Rebuild(root);
            return;
        }

        var parts = CanvasNode.Of(root);
        if (parts.LaidOutAt == parts.LayoutChanges)
            return;

        var first = Controllers.Count;
        try
        {
            Collect(root, Walk.Changed);
            RunPass(first, Axis.Horizontal);
            RunPass(first, Axis.Vertical);
            if (KeptOnesChanged())
            {
                Controllers.RemoveRange(first, Controllers.Count - first);
                Collect(root, Walk.AllNoted);
                RunPass(first, Axis.Horizontal);
                RunPass(first, Axis.Vertical);
            }

            // The counts are those from before the passes, so what the passes themselves changed is walked once more next frame: a
            // size-changed callback may have changed something that wants laying out again.
            foreach (var (walked, changes) in Walked)
                walked.LaidOutAt = changes;
        }
        finally
        {
            Controllers.RemoveRange(first, Controllers.Count - first);
            Walked.Clear();
            Kept.Clear();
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

    private static void Collect(Transform node, Walk walk)
    {
        var parts = CanvasNode.Of(node);
        var isChangedHere = parts.IsChangedHere;
        if (walk != Walk.All)
        {
            Walked.Add((parts, parts.LayoutChanges));
            parts.IsChangedHere = false;
            FrameWalks++;
        }

        (node as RectTransform)?.AnnounceResize();
        if (parts.Fitter is { Enabled: true } fitter)
            Controllers.Add(fitter);
        if (parts.Arranger is { Enabled: true } group)
            Controllers.Add(group);

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
                continue;

            // A rectangle's own change may alter how its children fit it, or whether its group places them.
            if (walk == Walk.Changed && !isChangedHere && CanvasNode.Of(child) is var kept && kept.LaidOutAt == kept.LayoutChanges)
                Kept.Add((kept, kept.ShapeChanges));
            else
                Collect(child, walk);
        }
    }

    private static bool KeptOnesChanged()
    {
        foreach (var (kept, changes) in Kept)
        {
            if (kept.ShapeChanges != changes)
                return true;
        }

        return false;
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

    private enum Walk
    {
        /// <summary>Everything, noting nothing: a rebuild that its caller asked for.</summary>
        All,

        /// <summary>What has changed, noting what it walked and what it left.</summary>
        Changed,

        /// <summary>Everything, noting what it walked.</summary>
        AllNoted,
    }
}
