namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>A view along its object's +z. Enabled cameras draw every frame, in order of <see cref="Depth"/>.</summary>
public sealed partial class Camera : Component
{
    private static readonly List<Camera> Enlisted = [];

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => Enlisted;

    /// <summary>The enabled camera marked <see cref="IsMain"/>, if there is one.</summary>
    public static Camera? Main => Enlisted.Find(camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>The place among cameras and screen overlays; higher draws later, on top.</summary>
    public float Depth { get; set; }

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    public CameraClear Clear { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Parallel projection, which draws no shadows.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>The part of the target drawn to, as fractions of it.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Drawn to in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Materials that the finished picture goes through in turn, as their main texture.</summary>
    public List<Material> Effects { get; set; } = [];

    /// <summary>
    /// Whether a software renderer is handed the view's draws only at its end, for a view whose pixels lie nearly all in its last
    /// draws: its threads would then have little to shade from the first part, and each handing over costs them a round of the tiles.
    /// </summary>
    public bool HandedOverWhole { get; set; }

    /// <summary>
    /// Render queues that a software renderer is drawn and handed first, before the rest of the view, for a view whose pixels lie
    /// nearly all in them: its threads then shade those while the rest is set up. Null draws the queues in their order.
    /// </summary>
    public RenderQueueRange? HandedOverFirst { get; set; }

    /// <summary>Raised just before the camera looks for what is in view.</summary>
    public event Action? Culling;

    /// <summary>Draws the view into <see cref="Target"/> now, even while the camera is disabled.</summary>
    public void Render() => Graphics.Render(this);

    /// <summary>Draws the view into a new picture.</summary>
    /// <param name="keptAt">The size of the picture returned, if it is to be kept smaller than it is drawn.</param>
    public Texture Capture(int width, int height, int samples = 4, (int Width, int Height)? keptAt = null)
    {
        var usual = Target;
        var target = new RenderTexture(width, height) { Samples = samples };
        try
        {
            Target = target;
            Render();
            return keptAt is { } kept ? target.ReadPixelsResized(kept.Width, kept.Height) : target.ReadPixels();
        }
        finally
        {
            Target = usual;
            target.Destroy();
        }
    }

    /// <summary>
    /// What the view queued when last drawn, kept for its next frame. While the camera is disabled its draws are let go, meshes and
    /// materials with them, but the room they took is kept, so that enabling it again grows nothing.
    /// </summary>
    internal ViewQueues? Queues { get; set; }

    internal void RaiseCulling() => Culling?.Invoke();

    protected override void OnEnabled() => Enlisted.Add(this);

    protected override void OnDisabled()
    {
        Enlisted.Remove(this);
        Queues?.Forget();
    }
}
