namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>The root of a tree of rectangles, which it lays out, draws and tests for hits. Canvases do not nest.</summary>
/// <remarks>A canvas with a higher <see cref="Renderer.SortingOrder"/> is drawn later and hit first.</remarks>
public sealed partial class Canvas : DynamicRenderer, IScreenOverlay
{
    private static readonly List<Canvas> EnabledCanvases = [];

    static Canvas() => GameLoop.Hook(FramePhase.Layout, UpdateAll);

    public Canvas() => Material = Graphic.StandardMaterial;

    public CanvasMode Mode { get; set; }

    /// <summary>The camera of a camera or world canvas. A camera canvas without one acts as a screen canvas.</summary>
    public Camera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100;

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas needs a positive scale.");
            if (IsActiveAndEnabled)
                FitToView();
        }
    } = 1;

    public bool TakesHits { get; set; } = true;

    /// <summary>The camera through which screen points reach this canvas; null on a screen canvas.</summary>
    public Camera? EventCamera => Mode switch
    {
        CanvasMode.Screen => null,
        _ when WorldCamera.Exists => WorldCamera,
        CanvasMode.World => Camera.Main,
        _ => null,
    };

    /// <summary>
    /// Finds what a canvas looks for in each rectangle below, hidden ones too, now rather than as each is first shown: a mark that
    /// comes up in play, as on a mission done, would otherwise take the heap a record of its parts in that frame.
    /// </summary>
    public static void ReadyParts(Transform root)
    {
        CanvasNode.Of(root);
        for (var i = 0; i < root.ChildCount; i++)
            ReadyParts(root.GetChild(i));
    }

    /// <summary>The enabled canvases, from back to front.</summary>
    public static IReadOnlyList<Canvas> All
    {
        get
        {
            // An insertion sort is stable, and free when nothing has moved.
            for (var i = 1; i < EnabledCanvases.Count; i++)
            {
                for (var j = i; j > 0 && EnabledCanvases[j].IsBehind(EnabledCanvases[j - 1]); j--)
                    (EnabledCanvases[j], EnabledCanvases[j - 1]) = (EnabledCanvases[j - 1], EnabledCanvases[j]);
            }

            return EnabledCanvases;
        }
    }

    private bool IsOverlay => Mode != CanvasMode.World && !EventCamera.Exists;

    /// <summary>Fits every canvas to its view and runs its layouts now, as happens each frame before drawing.</summary>
    public static void UpdateAll()
    {
        for (var i = 0; i < EnabledCanvases.Count; i++)
        {
            var canvas = EnabledCanvases[i];
            canvas.FitToView();
            Layout.RebuildChanged(canvas.RectTransform);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EnabledCanvases.Add(this);
        Graphics.AddOverlay(this);
        Keep();
        FitToView();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EnabledCanvases.Remove(this);
        Graphics.RemoveOverlay(this);
        GiveUpKept();
    }

    private bool IsBehind(Canvas other) => IsOverlay == other.IsOverlay ? SortingOrder < other.SortingOrder : other.IsOverlay;

    private void FitToView()
    {
        if (Mode == CanvasMode.World)
            return;

        var pixels = Screen.Size;
        var rect = this.RectTransform;
        if (EventCamera is { } camera)
        {
            var viewHeight = 2 * camera.HalfSizeAt(PlaneDistance).Y;
            rect.Position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
            rect.Rotation = camera.Transform.Rotation;
            rect.LocalScale = new Vector3(viewHeight / pixels.Y * ScaleFactor);
        }
        else
        {
            rect.Position = new Vector3(pixels / 2, 0);
            rect.LocalScale = new Vector3(ScaleFactor);
        }

        rect.SizeDelta = pixels / ScaleFactor;
    }
}
