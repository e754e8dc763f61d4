namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>
/// The components of one rectangle that a canvas looks for as it lays out, draws and tests hits, found once until they change.
/// </summary>
internal sealed class CanvasNode(Transform node) : InterfaceParts
{
    private int _changes = -1;

    public CanvasGroup? Group { get; private set; }

    public Graphic? Graphic { get; private set; }

    public ClipRect? Clip { get; private set; }

    public ContentFitter? Fitter { get; private set; }

    public LayoutGroup? Arranger { get; private set; }

    /// <summary>The canvas whose root this is.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>Something about the rectangle has changed since its canvas last drew it, so what is drawn here and below is painted again.</summary>
    public bool IsStale { get; set; } = true;

    /// <summary>Something below has changed since its canvas last drew it, so the canvas must look inside.</summary>
    public bool HasStaleBelow { get; set; }

    /// <summary>The canvas that last drew the rectangle, and which of its paintings that was.</summary>
    public Canvas? PaintedBy { get; set; }

    public int PaintedIn { get; set; }

    /// <summary>Where what the rectangle and those below it handed over lies in that painting's log.</summary>
    public PaintLog.Part Logged { get; set; }

    /// <summary>Grows with every change here or below, so that a hit test can tell a subtree it walked before is as it was.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// Grows with every change here or below but a move, which lays nothing out differently unless a group places what moved, so
    /// that the frame's layout can tell a subtree it laid out before is as it was.
    /// </summary>
    public int LayoutChanges { get; private set; }

    /// <summary>Grows with every change here or below but a move.</summary>
    public int ShapeChanges { get; private set; }

    /// <summary>What <see cref="LayoutChanges"/> was when the frame's layout last walked the rectangle; never, for a new one.</summary>
    public int LaidOutAt { get; set; } = -1;

    /// <summary>The rectangle itself, not only something below, has changed other than by a move since the layout last walked it.</summary>
    public bool IsChangedHere { get; set; } = true;

    /// <summary>What the last hit test that walked the rectangle found here and below, and what it found it with.</summary>
    public (Canvas? By, int Walk, int Changes, Vector3 Point, bool IsClippedAway, int Start, int Count) Hits { get; set; }

    public static CanvasNode Of(Transform node)
    {
        if (node.SceneObject.InterfaceParts is not CanvasNode parts)
            node.SceneObject.InterfaceParts = parts = new CanvasNode(node);
        return parts.Refreshed();
    }

    /// <summary>Tells the canvas above. A canvas's own place does not change what it draws, only where.</summary>
    public override void Changed(bool isPlacementOnly)
    {
        IsStale |= !isPlacementOnly || Refreshed().Canvas is null;
        IsChangedHere |= !isPlacementOnly;

        // A group puts back what is moved within it.
        var isForLayout = !isPlacementOnly || Parent?.Refreshed().Arranger is { Enabled: true };
        for (var parts = this; ;)
        {
            parts.Changes++;
            if (isForLayout)
                parts.LayoutChanges++;
            if (!isPlacementOnly)
                parts.ShapeChanges++;
            if (parts.Refreshed().Canvas is { } canvas)
            {
                if (!isPlacementOnly || parts != this)
                    canvas.MarkChanged();
                return;
            }

            if (parts.Parent is not { } parent)
                return;
            parent.HasStaleBelow = true;
            parts = parent;
        }
    }

    private CanvasNode? Parent => node.Parent?.SceneObject.InterfaceParts as CanvasNode;

    private CanvasNode Refreshed()
    {
        var owner = node.SceneObject;
        if (_changes == owner.ComponentChanges)
            return this;

        (Group, Graphic, Clip) = (node.GetComponent<CanvasGroup>(), node.GetComponent<Graphic>(), node.GetComponent<ClipRect>());
        (Fitter, Arranger, Canvas) = (node.GetComponent<ContentFitter>(), node.GetComponent<LayoutGroup>(), node.GetComponent<Canvas>());
        _changes = owner.ComponentChanges;
        return this;
    }
}
