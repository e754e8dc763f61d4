using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Turns cameras and overlays into passes, counts them, and hands them to the device if there is one.</summary>
internal sealed class Painter
{
    private static readonly KeywordSet HardShadows = default(KeywordSet).With("SHADOWS");
    private static readonly KeywordSet SoftShadows = HardShadows.With("SOFT_SHADOWS");

    /// <summary>For a map of what stands still that is kept from frame to frame: plants' shadows stand as they would out of the wind.</summary>
    private static readonly KeywordSet Unswayed = default(KeywordSet).With("UNSWAYED");

    private static readonly ShaderName ShadowMapName = ShaderName.Of("_ShadowMap"), WorldToShadowName = ShaderName.Of("_WorldToShadow");
    private static readonly ShaderName ShadowTexelName = ShaderName.Of("_ShadowTexel"), ShadowDistanceName = ShaderName.Of("_ShadowDistance");
    private static readonly ShaderName CameraPositionName = ShaderName.Of("_CameraPosition"), ToSunName = ShaderName.Of("_ToSun");
    private static readonly ShaderName SunColorName = ShaderName.Of("_SunColor"), AmbientColorName = ShaderName.Of("_AmbientColor");

    private readonly Culler _culler = new();
    private readonly RenderPass _pass = new();
    private readonly ShadowMapContents _stillShadows = new();
    private readonly BlobShadows _blobs = new();
    private readonly Material _copy = new(Shader.Find("Unlit")) { DepthWrite = false };

    /// <summary>Lays the nearest depth where the view is hidden, so that nothing after it is drawn there.</summary>
    private readonly Material _hider = new(Shader.Find("Unlit")) { ColorWrite = false, DepthTest = CompareFunction.Always, Cull = CullMode.Off };
    private RenderTexture? _shadowMap;
    private RenderTexture? _stillShadowMap;

    /// <summary>The map of what stands still was last drawn over with what was arriving: see <see cref="DrawStillAndArriving"/>.</summary>
    private bool _holdsArrivals;

    /// <summary>The last frame in which what was arriving had moved when the map was last drawn afresh under it.</summary>
    private int _arrivalsCleanAfter = int.MinValue;

    /// <summary>The sun's turn that the shadow maps are drawn for: see <see cref="QualitySettings.ShadowSunStep"/>.</summary>
    private Quaternion _mapSun;

    /// <summary>Where the shadow map last stood, in the sun's space.</summary>
    private Vector3? _mapCentre;
    private RenderTexture? _effectScratch;

    /// <summary>What is made in a frame that nobody sees, to be thrown away.</summary>
    private readonly List<DrawCommand> _unseenCommands = [];

    /// <summary>The calls that go after those drawn first: see <see cref="DrawFirst"/>.</summary>
    private readonly List<DrawCommand> _later = [];
    private readonly GeometryList _unseen;
    private readonly Predicate<DrawCommand> _isHider;

    public Painter() => (_unseen, _isHider) = (new GeometryList(_unseenCommands), command => command.Material == _hider);

    public FrameStatistics Statistics;

    /// <param name="isCovered">Something opaque hides the whole view, so only its first triangles are drawn.</param>
    /// <param name="isOnce">
    /// The view is drawn on its own, out of the frame's round of views, so what it queues is not kept for its next frame.
    /// </param>
    /// <param name="hidden">Pixels of the target that something opaque drawn later covers.</param>
    public void Draw(
        IGraphicsDevice? device, Camera camera, RenderTexture target, bool isCovered = false, bool isOnce = false, List<Rect>? hidden = null)
    {
        camera.RaiseCulling();
        var sun = Light.For(camera);
        var shadowSource = sun is { CastsShadows: true } && !camera.Orthographic ? sun : null;
        var shadows = shadowSource is null ? default : MapView(camera, shadowSource);
        _culler.Cull(camera, shadows, shadowSource is not null, isOnce, isReadyingAround: isCovered && Graphics.CompilesAsItDraws, isCovered);

        var shadowMap = _culler.HasCasters ? DrawShadowMap(device, camera, shadows, isCovered) : null;

        _pass.Begin(target, camera.ViewProjection, camera.Clear, camera.BackgroundColor, camera.PixelRect);
        _pass.HandedOverWhole = camera.HandedOverWhole;
        SetLighting(camera, sun);
        _pass.Keywords |= QualitySettings.Keywords;
        if (shadowMap is not null)
            UseShadowMap(shadowMap, shadows);
        var isHiding = hidden is not null && camera.Effects.Count == 0;
        if (isHiding)
            LeaveOut(camera, hidden!, isCovered);
        var flushedFrom = _pass.Commands.Count;
        _culler.Visible.Flush(_pass, camera);
        if (shadowSource is not null && QualitySettings.BlobShadows)
            Statistics.BlobShadows += _blobs.Add(_pass, camera, shadowSource, shadows.Distance / QualitySettings.ShadowReach, isCovered);
        var drawn = _pass.Commands.Count;
        if (shadowMap is not null)
            MarkUnshadowed(shadows, isCovered);
        if (isCovered)
        {
            KeepFirstTriangles();
            AddLooks(drawn);
        }
        else if (camera.HandedOverFirst is { } first && device is { IsSoftware: true })
        {
            _pass.SendsOffAt = DrawFirst(flushedFrom, first);
        }

        Execute(device);
        if (isCovered && isHiding && camera.Clear == CameraClear.Depth)
            ReadyUnhidden(device);

        foreach (var effect in camera.Effects)
            ApplyEffect(device, effect, target);
        if (isOnce)
            _culler.LetGoOfOnce();
    }

    /// <param name="isUnderCover">
    /// Something opaque covers the views: the overlay is drawn whole, as it may be the cover itself, but its programs and states
    /// are readied first.
    /// </param>
    public void Draw(IGraphicsDevice? device, IScreenOverlay overlay, RenderTexture target, bool isUnderCover = false)
    {
        _pass.Begin(target, Projection.Pixels(target.Size), CameraClear.Depth);
        overlay.Draw(_pass.Geometry);
        _pass.IsReadying = isUnderCover;
        if (_pass.Commands.Count > 0)
            Execute(device);
    }

    /// <summary>
    /// For a frame that nobody sees: raises the camera's culling and marks what it has in view, as drawing it would, and lets what it
    /// sees that makes its own triangles make them, to be thrown away. Nothing is queued, drawn or counted.
    /// </summary>
    public void LookOver(Camera camera)
    {
        camera.RaiseCulling();
        foreach (var renderer in _culler.MarkInView(camera))
        {
            ClearUnseen();
            renderer.DrawUnseen(_unseen, camera);
        }
    }

    /// <summary>For a frame that nobody sees: lets the overlay do what drawing it would, to be thrown away.</summary>
    public void LookOver(IScreenOverlay overlay)
    {
        ClearUnseen();
        overlay.DrawUnseen(_unseen);
    }

    private void ClearUnseen()
    {
        _unseen.Clear();
        _unseenCommands.Clear();
    }

    /// <summary>
    /// Starts the view with the nearest depth over what is hidden, so that everything it draws after there fails the depth test before
    /// it is shaded. A camera with effects draws it all, as an effect may read pixels beside what is hidden. Under a cover a point is
    /// laid even so, which readies the state for when something hides the view.
    /// </summary>
    private void LeaveOut(Camera camera, List<Rect> hidden, bool isCovered)
    {
        const float JustPastNear = 1.001f;
        if (hidden.Count == 0 && !isCovered)
            return;

        _pass.Geometry.Begin(_hider);
        var (view, distance) = (camera.PixelRect, camera.NearClip * JustPastNear);
        if (isCovered)
            _pass.Geometry.AddTriangle(Corner(view.X, view.Y), Corner(view.X, view.Y), Corner(view.X, view.Y));
        foreach (var pixels in hidden)
        {
            var area = pixels.Intersect(view);
            if (area.Width > 0 && area.Height > 0)
                _pass.Geometry.AddQuad(Corner(area.X, area.Y), Corner(area.X, area.YMax), Corner(area.XMax, area.YMax), Corner(area.XMax, area.Y));
        }

        Vertex Corner(float x, float y) => new(camera.ScreenToWorldPoint(new Vector3(x, y, distance)), Color.White, Vector2.Zero);
    }

    /// <summary>
    /// Readies the calls of a covered view that clears only depth once more, without the point laid where it is hidden: with nothing
    /// written to that depth, a device may draw them with other depth tests, as it draws a screen's interface that nothing hides.
    /// </summary>
    private void ReadyUnhidden(IGraphicsDevice? device)
    {
        if (_pass.Commands.RemoveAll(_isHider) > 0)
            device?.Execute(_pass);
    }

    public void Wipe(IGraphicsDevice? device, RenderTexture target)
    {
        _pass.Begin(target, Matrix4x4.Identity, CameraClear.Everything, Color.Black);
        Execute(device);
    }

    public void Blit(IGraphicsDevice? device, Texture source, RenderTexture target, Material? material)
    {
        _pass.Begin(target, Projection.Pixels(Vector2.One), CameraClear.Depth);
        _pass.Geometry.Begin(material ?? _copy, source);
        _pass.Geometry.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
        Execute(device);

        static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), Color.White, new Vector2(x, y));
    }

    private void ApplyEffect(IGraphicsDevice? device, Material effect, RenderTexture target)
    {
        var scratch = RenderTargets.Fit(ref _effectScratch, target.Width, target.Height);
        Blit(device, target, scratch, _copy);
        Blit(device, scratch, target, effect);
    }

    /// <summary>
    /// Draws what stands still into a map of its own, again only when that has changed, then whatever moves over a copy of it.
    /// </summary>
    /// <returns>The map that holds every shadow.</returns>
    private RenderTexture DrawShadowMap(IGraphicsDevice? device, Camera camera, in ShadowView shadows, bool isCovered)
    {
        var size = QualitySettings.ShadowMapSize;
        if (QualitySettings.BlobShadows)
        {
            // Reading the nearest texel alone spares a processor drawing the blend of the four round it at every pixel, for edges a
            // texel harder.
            var kept = RenderTargets.Fit(ref _stillShadowMap, size, size, isShadowMap: true, filter: TextureFilter.Point);
            return DrawStillAndArriving(device, camera, kept, shadows, isCovered);
        }

        RenderTexture? still = null;
        if (_culler.HasStillCasters)
        {
            still = RenderTargets.Fit(ref _stillShadowMap, size, size, isShadowMap: true);
            DrawStillShadows(device, camera, still, shadows, isCovered);
            if (_culler.Casters.IsEmpty)
                return still;
        }

        var map = RenderTargets.Fit(ref _shadowMap, size, size, isShadowMap: true);
        _pass.Begin(map, shadows.ViewProjection, still is null ? CameraClear.Depth : CameraClear.Nothing);
        _pass.DepthSource = still;
        DrawCasters(device, _culler.Casters, camera, isCovered);
        return map;
    }

    /// <summary>
    /// Where only what stands still throws a shadow into a map: draws that map, and over it what has just come and not yet settled,
    /// so that it has a shadow from its first frame without a map of its own. What is drawn over the map stays in it, as a thing that
    /// grows in leaves its largest shadow, until the map is drawn again from what stands still: once they have stopped moving, and once
    /// none is left, whether they settled, went or kept moving.
    /// </summary>
    private RenderTexture DrawStillAndArriving(IGraphicsDevice? device, Camera camera, RenderTexture map, in ShadowView shadows, bool isCovered)
    {
        var (hasArrivals, lastMove) = (!_culler.Casters.IsEmpty, _culler.LastArrivalMove);
        var haveStopped = lastMove > _arrivalsCleanAfter && lastMove < Graphics.FramesDrawn;
        if (_holdsArrivals && (!hasArrivals || haveStopped))
            _stillShadows.Forget();
        _holdsArrivals = hasArrivals;
        var isDrawnAfresh = !_culler.HasStillCasters || DrawStillShadows(device, camera, map, shadows, isCovered);
        if (!_culler.HasStillCasters)
            _stillShadows.Forget();
        if (!hasArrivals)
            return map;

        if (isDrawnAfresh)
            _arrivalsCleanAfter = lastMove;
        _pass.Begin(map, shadows.ViewProjection, _culler.HasStillCasters ? CameraClear.Nothing : CameraClear.Depth);
        _pass.Keywords |= Unswayed;
        DrawCasters(device, _culler.Casters, camera, isCovered);
        return map;
    }

    /// <returns>Whether the map was drawn again, rather than found to hold what it would be drawn with.</returns>
    private bool DrawStillShadows(IGraphicsDevice? device, Camera camera, RenderTexture map, in ShadowView shadows, bool isCovered)
    {
        _pass.Begin(map, shadows.ViewProjection, CameraClear.Depth);
        if (QualitySettings.BlobShadows)
            _pass.Keywords |= Unswayed;
        if (isCovered || device is null)
        {
            _culler.QueueStillCasters();
            DrawCasters(device, _culler.StillCasters, camera, isCovered);
            if (device is not null)
                _stillShadows.Forget();
            return true;
        }

        // Most frames find the same casters as the frame before, and need not queue them to see that the map still holds.
        if (_culler.StillCastersAreKnown && _stillShadows.Holds(device, _pass, _culler.StillCastersFound))
            return false;

        _culler.QueueStillCasters();
        _culler.StillCasters.Flush(_pass, camera);
        var isDrawn = !_stillShadows.Holds(device, _pass);
        if (isDrawn)
        {
            Count(shadows: true);
            device.Execute(_pass);
            _stillShadows.Remember(device, _pass, swayKeeps: QualitySettings.BlobShadows);
        }

        _stillShadows.Remember(_culler.StillCastersFound, _culler.StillCastersAreKnown);
        return isDrawn;
    }

    private void DrawCasters(IGraphicsDevice? device, DrawQueue casters, Camera camera, bool isCovered)
    {
        casters.Flush(_pass, camera);
        if (isCovered)
            KeepFirstTriangles();
        Count(shadows: true);
        device?.Execute(_pass);
    }

    private void Count(bool shadows)
    {
        if (shadows)
        {
            Statistics.ShadowDrawCalls += _pass.Commands.Count;
            Statistics.ShadowTriangles += _pass.CountTriangles();
            return;
        }

        Statistics.DrawCalls += _pass.Commands.Count;
        Statistics.Triangles += _pass.CountTriangles();
    }

    private void UseShadowMap(RenderTexture map, in ShadowView shadows)
    {
        _pass.ShadowKeywords = QualitySettings.SoftShadows ? SoftShadows : HardShadows;
        _pass.Keywords |= _pass.ShadowKeywords;
        _pass.Values.Set(ShadowMapName, map);
        _pass.Values.Matrices[WorldToShadowName] = shadows.WorldToMap;
        _pass.Values.Set(ShadowTexelName, new Vector3(1f / QualitySettings.ShadowMapSize, shadows.TexelSize, 0));
        _pass.Values.Set(ShadowDistanceName, shadows.Distance);
    }

    /// <summary>
    /// Marks the draws of materials that spare shadow reads where no caster's shadow can reach them, or where shadows have faded out
    /// with the distance. Under a cover each such draw is
    /// drawn both ways, so that both programs are readied before play moves it in or out of the shadows' reach, and every other draw
    /// once more without shadows, as a view with none in reach draws it.
    /// </summary>
    private void MarkUnshadowed(in ShadowView shadows, bool isCovered)
    {
        // How far from where a pixel lies its shadow reads may reach, in map units: the lift off the surface, the soft shadows' spread
        // and the filtering, with room to spare.
        const float ReadReachTexels = 16;
        var (casters, margin) = (_culler.CasterAreas, 2 * ReadReachTexels / QualitySettings.ShadowMapSize);
        var count = _pass.Commands.Count;
        for (var i = 0; i < count; i++)
        {
            ref var command = ref CollectionsMarshal.AsSpan(_pass.Commands)[i];
            if (!command.Material.SparesShadowReads || command is not { Mesh: { } mesh, JointCount: 0 })
            {
                // A view that shadows don't reach at all, as the sea's map from high up, draws it without them all the same.
                if (isCovered)
                    _pass.Commands.Add(command with { Unshadowed = true });
                continue;
            }

            var (area, isPastShadows) = (ShadowArea.Empty, true);
            foreach (ref readonly var instance in CollectionsMarshal.AsSpan(_pass.Instances).Slice(command.FirstInstance, command.InstanceCount))
            {
                area = area.Including(shadows.AreaOf(mesh.Bounds, instance.ToWorld));
                isPastShadows &= shadows.IsPastShadows(mesh.Bounds, instance.ToWorld);
            }

            command.Unshadowed = isPastShadows || !casters.MayShadow(area, margin);
            if (isCovered)
                _pass.Commands.Add(command with { Unshadowed = !command.Unshadowed });
        }
    }

    /// <summary>
    /// The sun's view for the camera's shadow map, which stands where it last stood until the view goes past it: the views drawn in a
    /// frame share the maps, and a fight's camera stands where the island's does as the fight opens and closes.
    /// </summary>
    private ShadowView MapView(Camera camera, Light sun)
    {
        var view = new ShadowView(camera, sun, MapSun(sun), QualitySettings.ShadowMapSize, _mapCentre);
        _mapCentre = view.Centre;
        return view;
    }

    /// <summary>The sun's turn for the shadow map: the one it was drawn for last, until the sun has turned a step from it.</summary>
    private Quaternion MapSun(Light sun)
    {
        var (turn, step) = (sun.ShadowTurn ?? sun.Transform.Rotation, QualitySettings.ShadowSunStep);
        if (step <= 0 || MathF.Abs(Quaternion.Dot(turn, _mapSun)) < MathF.Cos(step * 0.5f * Scalar.DegreesToRadians))
            _mapSun = turn;
        return _mapSun;
    }

    private void SetLighting(Camera camera, Light? sun)
    {
        _pass.Values.Set(CameraPositionName, camera.Transform.Position);
        _pass.Values.Set(ToSunName, -Vector3.Transform(Vector3.UnitZ, sun?.Transform.Rotation ?? Light.DefaultRotation));
        _pass.Values.Set(SunColorName, sun is null ? Color.White : sun.Color * sun.Intensity);
        _pass.Values.Set(AmbientColorName, Light.Ambient);
    }

    /// <summary>Each call still binds its program, textures and states, which is what readies them on the device.</summary>
    /// <summary>
    /// Moves the calls from <paramref name="from"/> on whose materials lie in the queues ahead of the others from there, each group in
    /// its order; what comes before, as what hides the view, stays first.
    /// </summary>
    /// <returns>The index of the first call after those moved, or -1 if none was.</returns>
    private int DrawFirst(int from, RenderQueueRange queues)
    {
        var commands = CollectionsMarshal.AsSpan(_pass.Commands)[from..];
        _later.Clear();
        var first = 0;
        foreach (ref readonly var command in commands)
        {
            if (queues.Contains(command.Material.RenderQueue))
                commands[first++] = command;
            else
                _later.Add(command);
        }

        if (first == 0 || _later.Count == 0)
            return -1;
        CollectionsMarshal.AsSpan(_later).CopyTo(commands[first..]);
        return from + first;
    }

    private void KeepFirstTriangles()
    {
        _pass.IsReadying = true;
        _pass.IsUnseen = true;
        foreach (ref var command in CollectionsMarshal.AsSpan(_pass.Commands))
            (command.IndexCount, command.InstanceCount) = (Math.Min(command.IndexCount, 3), Math.Min(command.InstanceCount, 1));
    }

    /// <summary>
    /// Each of the first <paramref name="count"/> calls once more in each other look that play may give its material, so that the device
    /// readies those too.
    /// </summary>
    /// <remarks>
    /// The copies drawn the other way to the shadows come after those and take no look: play gives looks to what the crew is near or
    /// behind, as it stands to the shadows, and a look of each copy made a program more of every look that the driver kept for good.
    /// Only a puppet's copies without shadows, where it throws a blob, take the looks that a view with no shadows may show, as a
    /// fight's draws the fighter that was tapped still glowing.
    /// </remarks>
    private void AddLooks(int count)
    {
        var (frame, withCopies) = (Graphics.FramesDrawn, _pass.Commands.Count);
        for (var i = 0; i < withCopies; i++)
        {
            var command = _pass.Commands[i];
            var isCopy = i >= count;
            if (isCopy && !(command.Unshadowed && command.Mesh is { } mesh && _culler.PuppetsUnderBlobs.Contains(mesh)))
                continue;
            foreach (var look in MaterialLooks.Of(command.Material, frame, isUnshadowed: isCopy))
                _pass.Commands.Add(command with { Material = look });
        }
    }

    private void Execute(IGraphicsDevice? device)
    {
        Count(shadows: false);
        device?.Execute(_pass);
    }
}
