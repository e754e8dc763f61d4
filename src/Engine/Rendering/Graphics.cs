namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>Draws the frame: every camera and overlay in order of depth, into a picture the size of the screen.</summary>
public static class Graphics
{
    private static readonly List<IScreenOverlay> Overlays = [];
    private static readonly HashSet<object> Covers = [];
    private static readonly List<(float Depth, int Order, object View)> Views = [];
    private static readonly List<IViewCover> ViewCovers = [];
    private static readonly List<(Rect Pixels, float Depth)> Hidden = [];
    private static readonly List<Rect> HiddenFromView = [];
    private static readonly Painter Painter = new();
    private static RenderTexture? _screen;
    private static int _heldFrame = -1;

    /// <summary>
    /// In a run that shows nothing, one frame in so many is still drawn whole, without a device, so that what only whole drawing does,
    /// queueing, sorting and shadows, keeps running on what the game has made, and a fault there still fails the frame.
    /// </summary>
    internal const int UnseenFramesPerWholeFrame = 30;

    /// <summary>
    /// Where passes are executed. Without one, or with one that has no display, everything is still culled, sorted and counted, unless
    /// <see cref="SkipsUnseenWork"/>.
    /// </summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>
    /// Whether a frame that no display shows does only what the game can tell of drawing, for a run in which nobody looks, such as a
    /// story played to test the game. Each camera still raises its culling and marks what it has in view, as
    /// <see cref="Renderer.IsVisible"/> reads it; what makes its triangles as it is drawn does what it can be told or fail by where it
    /// is in view (<see cref="DynamicRenderer.DrawUnseen"/>): the interface paints, so that a world canvas's box follows what it
    /// painted, and texts lay out their glyphs. Nothing is queued, sorted, shadowed or counted, but in one frame in
    /// <see cref="UnseenFramesPerWholeFrame"/>, which is drawn whole. A picture asked for, and every frame of a device with a display,
    /// are drawn whole either way.
    /// </summary>
    public static bool SkipsUnseenWork { get; set; }

    /// <summary>
    /// True while something opaque, such as the title or a loading card, covers the whole screen. Cameras that draw to it then draw
    /// only the first triangle of each call: enough for the device to send each mesh and picture and ready each program and state
    /// that the view needs before anyone sees it, at a small part of the cost.
    /// </summary>
    public static bool ViewsCovered => Covers.Count > 0;

    /// <summary>
    /// True while the device that shows the frames has yet to ready what the covered frames drew, and would do it in frames that
    /// show: a cover that can wait keeps the views covered until it is false, so that nothing is compiled in front of the player.
    /// Always false where <see cref="CoversWaitForReadying"/> is off.
    /// </summary>
    public static bool IsReadying => CoversWaitForReadying && Device is { HasDisplay: true, IsReadying: true };

    /// <summary>
    /// Whether a cover may wait for the device's readying. How many frames that takes depends on the machine and on what its driver
    /// has cached, so a run that must play the same frames every time, as a story on a virtual clock does, turns it off: its covers
    /// lift as they would with no display, and what is still being readied then is waited for as it is first drawn in view.
    /// </summary>
    public static bool CoversWaitForReadying { get; set; } = true;

    /// <summary>
    /// The device compiles programs as it first draws with them, as in a first launch ever: what the camera comes to as a cover lifts
    /// would be compiled in a frame the player sees, so the covered frames ready it too. Where the driver's cache holds the programs, a
    /// first draw costs little, and readying more would only hold more of them.
    /// </summary>
    internal static bool CompilesAsItDraws => Device is { HasDisplay: true, CompilesAsItDraws: true };

    /// <summary>The figures of the last frame.</summary>
    public static FrameStatistics Statistics { get; private set; }

    internal static int FramesDrawn { get; private set; }

    /// <summary>
    /// For a frame in which an opaque overlay covers the whole screen and much has just been made behind it: the cameras that draw to
    /// the screen sit this frame out, so that the first draw of what was made, with its uploads, falls in the next frame, not this one.
    /// </summary>
    public static void HoldViewsThisFrame() => _heldFrame = FramesDrawn;

    /// <summary>Says whether <paramref name="cover"/> hides the whole screen now. The views are covered while any cover does.</summary>
    public static void SetCovering(object cover, bool isCovering)
    {
        if (isCovering)
            Covers.Add(cover);
        else
            Covers.Remove(cover);
    }

    public static void AddOverlay(IScreenOverlay overlay) => Overlays.Add(overlay);

    /// <summary>Sends a picture to a device that shows its frames, ahead of the frame that first draws it.</summary>
    public static void Upload(Texture texture)
    {
        if (Device is { HasDisplay: true } device && texture is not RenderTexture)
            device.Upload(texture);
    }

    public static void RemoveOverlay(IScreenOverlay overlay) => Overlays.Remove(overlay);

    /// <summary>
    /// Shows the frame drawn last, where the device has it still finishing: for a host with time to spare before the next frame,
    /// which would otherwise hold the picture back for that time.
    /// </summary>
    public static void ShowDrawnFrame() => Device?.ShowPresented();

    /// <summary>
    /// Hands the frame drawn last to the device's threads to be finished, where the device has held it: as the next frame begins, so
    /// that they finish it beside that frame's own time.
    /// </summary>
    internal static void SendDrawnFrame() => Device?.SendPresented();

    /// <summary>Each frame the cover is asked what it hides, and the cameras drawn before it to the screen leave that out.</summary>
    public static void AddViewCover(IViewCover cover)
    {
        if (!ViewCovers.Contains(cover))
            ViewCovers.Add(cover);
    }

    public static void RemoveViewCover(IViewCover cover) => ViewCovers.Remove(cover);

    /// <summary>Draws the scene as it stands and returns the picture. With no device it is transparent black.</summary>
    public static Texture CaptureScreen()
    {
        DrawViews(Device);
        var picture = ScreenTarget().ReadPixels();
        if (Device is not null)
        {
            foreach (ref var pixel in picture.Pixels)
                pixel = pixel with { A = byte.MaxValue };
        }

        return picture;
    }

    /// <summary>Fills a target with a texture, through a material if one is given.</summary>
    public static void Blit(Texture source, RenderTexture target, Material? material = null) =>
        Painter.Blit(Device, source, target, material);

    internal static void Render(Camera camera)
    {
        Culler.BeginMoment();
        Painter.Draw(Device, camera, camera.Target ?? ScreenTarget(), isOnce: true);
    }

    internal static void DrawFrame()
    {
        // Before a scene has any view, as in a launch's first frame, the window keeps what it shows: the device would only make a
        // picture of the screen, at a quality the game has not chosen yet, to paint the window black.
        if (Camera.All.Count == 0 && Overlays.Count == 0)
        {
            Statistics = default;
            ShowDrawnFrame();
            return;
        }

        var display = Device is { HasDisplay: true } ? Device : null;
        if (!ViewsCovered)
            MaterialLooks.Forget();
        Painter.Statistics = default;
        if (display is null && SkipsUnseenWork && FramesDrawn % UnseenFramesPerWholeFrame != 0)
            LookOverViews();
        else
            DrawViews(display);
        Statistics = Painter.Statistics with { ProgramChanges = display?.TakeProgramChanges() ?? 0 };
        FramesDrawn++;
        display?.Present(ScreenTarget());
    }

    private static void DrawViews(IGraphicsDevice? device)
    {
        var target = ScreenTarget();
        var isHeld = _heldFrame == FramesDrawn;
        Culler.BeginMoment();
        SortViews();
        FindHidden();
        if (isHeld || Views is not [(_, _, Camera { Target: null, Clear: CameraClear.Everything } first), ..] || first.Viewport != Rect.Unit)
            Painter.Wipe(device, target);

        foreach (var (_, _, view) in Views)
        {
            if (view is Camera { Target: null } && isHeld)
                continue;
            if (view is Camera camera)
                Painter.Draw(device, camera, camera.Target ?? target, ViewsCovered && camera.Target is null, hidden: HiddenFrom(camera));
            else
                Painter.Draw(device, (IScreenOverlay)view, target, isUnderCover: ViewsCovered);
        }
    }

    /// <summary>Does what drawing the views would do that the game can tell, and draws nothing: see <see cref="SkipsUnseenWork"/>.</summary>
    private static void LookOverViews()
    {
        var isHeld = _heldFrame == FramesDrawn;
        Culler.BeginMoment();
        SortViews();
        foreach (var (_, _, view) in Views)
        {
            if (view is Camera { Target: null } && isHeld)
                continue;
            if (view is Camera camera)
                Painter.LookOver(camera);
            else
                Painter.LookOver((IScreenOverlay)view);
        }
    }

    private static void FindHidden()
    {
        Hidden.Clear();
        foreach (var cover in ViewCovers)
        {
            if (cover.Hides(out var pixels, out var depth))
                Hidden.Add((pixels, depth));
        }
    }

    /// <summary>What the covers drawn after the camera, over the screen it draws to, hide of it.</summary>
    private static List<Rect> HiddenFrom(Camera camera)
    {
        HiddenFromView.Clear();
        foreach (var (pixels, depth) in Hidden)
        {
            if (camera.Target is null && depth > camera.Depth)
                HiddenFromView.Add(pixels);
        }

        return HiddenFromView;
    }

    private static void SortViews()
    {
        Views.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
            Views.Add((Camera.All[i].Depth, Views.Count, Camera.All[i]));
        foreach (var overlay in Overlays)
            Views.Add((overlay.Depth, Views.Count, overlay));
        Views.Sort(static (a, b) => (a.Depth, a.Order).CompareTo((b.Depth, b.Order)));
    }

    /// <summary>The picture the size of the screen that the views are drawn into.</summary>
    internal static RenderTexture ScreenTarget() =>
        RenderTargets.Fit(ref _screen, Screen.Width, Screen.Height, Math.Max(1, QualitySettings.AntiAliasing), isScreen: true);
}
