namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Holds the selection, tests hits across all canvases, and runs the <see cref="PointerModule"/> on its object.</summary>
public sealed class EventSystem : Component
{
    private readonly List<CanvasHit> _hits = [];
    private SceneObject? _selected;

    static EventSystem() => GameLoop.Hook(FramePhase.Input, Process);

    public static EventSystem? Current { get; private set; }

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    public SceneObject? Selected => _selected.Exists ? _selected : null;

    /// <summary>Replaces the list's contents with everything under a screen point, front first.</summary>
    public static void HitTestAll(Vector2 screenPoint, List<CanvasHit> results)
    {
        results.Clear();
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
            canvases[i].HitTest(screenPoint, results);
    }

    public CanvasHit? TopHit(Vector2 screenPoint)
    {
        HitTestAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    public void Select(SceneObject? target)
    {
        if (target == _selected)
            return;

        var previous = _selected;
        _selected = target;
        Dispatch.Send(previous, this, static (IDeselectHandler handler, EventSystem _) => handler.OnDeselect());
        Dispatch.Send(target, this, static (ISelectHandler handler, EventSystem _) => handler.OnSelect());
    }

    protected override void OnEnabled() => Current = this;

    protected override void OnDisabled()
    {
        if (Current == this)
            Current = null;
    }

    private static void Process()
    {
        if (Current?.GetComponent<PointerModule>() is { Enabled: true } module)
            module.Process();
    }
}
