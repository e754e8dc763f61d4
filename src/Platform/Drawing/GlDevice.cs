using System.Runtime.InteropServices;
using Quillhaven.Kelpmoor.Platform.Windowing;
using Silk.NET.OpenGL;
using Shader = Quillhaven.Kelpmoor.Engine.Rendering.Shading.Shader;
using Texture = Quillhaven.Kelpmoor.Engine.Rendering.Textures.Texture;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>Executes render passes with OpenGL 3.3, on the thread whose context is current.</summary>
internal sealed class GlDevice : IGraphicsDevice
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];
    private static readonly KeywordSet Jointed = default(KeywordSet).With("JOINTED");
    private static readonly KeywordSet SmallTriangles = default(KeywordSet).With("SMALL_TRIANGLES");
    private static readonly int MainTextureId = ShaderNames.IdOf(Material.MainTextureName);

    /// <summary>Texture units that a program reads, at most; the core profile promises sixteen to each stage.</summary>
    private const int MostSamplers = 16;

    private readonly GL _gl;
    private readonly Action? _swapBuffers;
    private readonly GlState _state;
    private readonly GlPrograms _programs;
    private readonly GlCopies _copies;
    private readonly GlFullSizeReads _fullSizeReads;
    private readonly GlGeometry _passGeometry;
    private readonly uint _instanceBuffer;
    private readonly Func<string, nint> _findFunction;
    private readonly HashSet<ReadyingKey> _readied = [];
    private readonly Dictionary<ReadyingKey, GlReadyingJob> _pending = [];
    private readonly HashSet<uint> _pendingPrograms = [];
    private readonly List<ReadyingKey?> _commandKeys = [];
    private readonly List<GlReadyingJob> _awaited = [];
    private readonly HashSet<int> _leftOut = [];
    private readonly Texture[] _readyingTextures = new Texture[MostSamplers];
    private readonly GlReadyingBudget<ReadyingKey> _budget = new();
    private Func<GlSharedContext?>? _createHelper;
    private GlReadying? _readying;
    private int _framesSinceReadying;
    private bool? _compilesOnDraw;
    private GlProgram? _lastDrawnWith;
    private int _programChanges;

    /// <summary>The program in use on this context, where it is known.</summary>
    private uint? _inUse;

    /// <summary>How many programs had been linked, each of which is put in use as it is, when <see cref="_inUse"/> was last known.</summary>
    private int _linksInUse;

    /// <summary>Counts the passes executed, so that what a draw set from a pass's own tables can be known to hold for the next.</summary>
    private int _passes;

    /// <summary>A frame has been presented and not yet handed to the renderer's threads.</summary>
    private bool _isUnsent;

    /// <summary>A frame has been presented and not yet shown.</summary>
    private bool _isUnshown;

    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    /// <param name="swapBuffers">Shows the window's picture; null where there is no window to look at.</param>
    /// <param name="createHelper">Makes a context that shares this one's objects, to ready programs on; null for none.</param>
    /// <param name="windowSize">The size in pixels of the window's buffers now, where the frames are shown.</param>
    public GlDevice(
        Func<string, nint> findFunction, Action? swapBuffers, Func<GlSharedContext?>? createHelper = null,
        Func<(int Width, int Height)>? windowSize = null)
    {
        (_findFunction, _createHelper) = (findFunction, createHelper);
        _gl = GL.GetApi(findFunction);
        _swapBuffers = swapBuffers;
        _instanceBuffer = _gl.GenBuffer();
        _state = new GlState(_gl);
        _fullSizeReads = new GlFullSizeReads(_gl);
        _programs = new GlPrograms(_gl);
        var extensions = Extensions();
        StartsAtInstance = extensions.Contains("GL_ARB_base_instance");
        _copies = new GlCopies(_gl, _instanceBuffer, swapBuffers is null ? null : windowSize, StartsAtInstance);
        _passGeometry = new GlGeometry(_gl, _instanceBuffer, StartsAtInstance);
        // Rows of a one-channel picture are as many bytes long as it is wide, which need not be a multiple of four.
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Name = _gl.GetStringS(StringName.Renderer);
        Vendor = _gl.GetStringS(StringName.Vendor);
        Version = _gl.GetStringS(StringName.Version);
        IsSoftware = SoftwareRenderers.Any(word => Name.Contains(word, StringComparison.OrdinalIgnoreCase));
        MemoryMegabytes = QueryMemoryMegabytes(extensions);
    }

    public string Name { get; }

    internal GlCopies Copies => _copies;

    internal GlPrograms Programs => _programs;

    public string Vendor { get; }

    public string Version { get; }

    public int MemoryMegabytes { get; }

    public bool IsSoftware { get; }

    public bool HasDisplay => _swapBuffers is not null;

    /// <summary>A draw can start at a given instance without the instance attributes being pointed at it.</summary>
    public bool StartsAtInstance { get; }

    public bool IsReadying => _budget.IsOwed || _readying is { Pending: > 0 };

    public bool CompilesAsItDraws => _compilesOnDraw == true;

    /// <summary>Core OpenGL has no such question; two vendors' extensions answer it, in kilobytes.</summary>
    private int QueryMemoryMegabytes(HashSet<string> extensions)
    {
        const GLEnum DedicatedMemoryNvidia = (GLEnum)0x9047;
        const GLEnum FreeTextureMemoryAmd = (GLEnum)0x87FC;
        const int KilobytesPerMegabyte = 1024;

        Span<int> answer = stackalloc int[4];
        if (extensions.Contains("GL_NVX_gpu_memory_info"))
            _gl.GetInteger(DedicatedMemoryNvidia, answer);
        else if (extensions.Contains("GL_ATI_meminfo"))
            _gl.GetInteger(FreeTextureMemoryAmd, answer);
        return answer[0] / KilobytesPerMegabyte;
    }

    private HashSet<string> Extensions()
    {
        var extensions = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0u; i < (uint)_gl.GetInteger(GLEnum.NumExtensions); i++)
            extensions.Add(_gl.GetStringS(StringName.Extensions, i));
        return extensions;
    }

    public void Upload(Texture texture) => _copies.Bind(texture);

    public void Execute(RenderPass pass)
    {
        ShowPresented();
        var target = _copies.Get(pass.Target);
        target.BindForDrawing();
        if (pass.DepthSource is { } source && target is GlTarget to && _copies.Get(source) is GlTarget from)
            to.TakeDepth(from);
        _state.BeginPass(pass);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        _gl.BufferData<DrawInstance>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(pass.Instances), BufferUsageARB.StreamDraw);
        if (!pass.Geometry.Indices.IsEmpty)
            _passGeometry.Upload(pass.Geometry.Vertices, pass.Geometry.Indices);
        _leftOut.Clear();
        ForgetReadied();
        var attachments = pass.IsReadying || FirstDraws.IsWatched ? GlAttachments.OfBound(_gl) : default;
        if (pass.IsReadying)
            KeyCommands(pass, attachments);
        if (pass.IsReadying && _createHelper is not null)
            Ready(pass, attachments);
        else if (_pendingPrograms.Count > 0)
            AwaitProgramsOf(pass);

        // The readying above may have drawn on this context with state of its own.
        ForgetState();
        _passes++;

        // A covered camera's first draws here are spread over the covered frames; an overlay may be the cover itself.
        var spreads = pass.IsUnseen && HasDisplay;
        (GlProgram?, Material?, Texture?, bool) bound = default;
        var commands = CollectionsMarshal.AsSpan(pass.Commands);
        var sendsOffAt = !IsSoftware || pass.Target.IsShadowMap ? -1
            : pass.SendsOffAt >= 0 ? pass.SendsOffAt
            : pass.HandedOverWhole ? -1 : SendingPoint.Of(commands);
        for (var i = 0; i < commands.Length; i++)
        {
            if (i == sendsOffAt)
                _gl.Flush();
            ref readonly var command = ref commands[i];
            if (_leftOut.Count > 0 && _leftOut.Contains(i))
                continue;
            var (keywords, links) = (KeywordsOf(pass, command), _programs.Links);
            if (_programs.Get(command.Material.Shader, keywords) is not { } program)
                continue;
            // A program is left in use as it is linked, so whatever was bound must be bound again.
            if (_programs.Links != links)
                bound = default;
            var isBound = bound == (program, command.Material, command.Texture, command.FacesTheScreen);
            var firstDraw = FirstDrawOf(i, program, command, pass, attachments, isBound);
            if (firstDraw is { } due && !_budget.TakesFirstDraw(due, spreads))
                continue;

            var start = firstDraw is null ? 0 : ThreadClock.Milliseconds();
            if (!isBound)
                Bind(program, command, pass);
            if (program != _lastDrawnWith)
                (_lastDrawnWith, _programChanges) = (program, _programChanges + 1);
            bound = (program, command.Material, command.Texture, command.FacesTheScreen);

            program.Joints?.SetArray(CollectionsMarshal.AsSpan(pass.Joints).Slice(command.FirstJoint, command.JointCount), (_passes, command.FirstJoint));
            _state.SetMirrored(command.Mirrored);
            _state.SetScissor(command.Scissor);
            var geometry = command.Mesh is { } mesh ? _copies.Get(mesh) : _passGeometry;
            if (firstDraw is not { } key)
            {
                geometry.Draw(command);
                continue;
            }

            DrawTimed(geometry, command, key, keywords);
            _budget.Drew(key, ThreadClock.Milliseconds() - start);
        }

        _fullSizeReads.Release();

        // A view may read a shadow map straight after it is drawn: the software renderer was seen to read one not yet finished then,
        // without shadows of some of its casters, unless the map's drawing was sent off first.
        if (pass.Target.IsShadowMap && commands.Length > 0)
            _gl.Flush();
    }

    /// <summary>
    /// The key of a call whose program and state this context has not drawn with before, where it is known: in a pass that readies,
    /// and in any other while <see cref="FirstDraws"/> is watched. Null for one it has drawn with, or where it is not known.
    /// </summary>
    private ReadyingKey? FirstDrawOf(
        int index, GlProgram program, in DrawCommand command, RenderPass pass, GlAttachments target, bool isBound)
    {
        ReadyingKey key;
        if (pass.IsReadying && _commandKeys[index] is { } known)
            key = known;
        else if (FirstDraws.IsWatched && !isBound && !pass.IsReadying)
        {
            key = KeyOf(program, command, pass, target);
            Array.Clear(_readyingTextures);
        }
        else
        {
            return null;
        }

        return _budget.HasDrawn(key) ? null : key;
    }

    private static void DrawTimed(GlGeometry geometry, in DrawCommand command, ReadyingKey key, KeywordSet keywords)
    {
        var start = ThreadClock.Milliseconds();
        geometry.Draw(command);
        var spent = ThreadClock.Milliseconds() - start;
        if (FirstDraws.IsWatched)
            FirstDraws.Tell(new(command.Material.Shader.Name, keywords, key.ToString(), IsLink: false, Graphics.ViewsCovered, spent));
    }

    /// <summary>The key of each call of a pass that readies; null for one whose program can't be used.</summary>
    private void KeyCommands(RenderPass pass, GlAttachments target)
    {
        _commandKeys.Clear();
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(pass.Commands))
        {
            _commandKeys.Add(_programs.Get(command.Material.Shader, KeywordsOf(pass, command)) is { } program
                ? KeyOf(program, command, pass, target)
                : null);
        }

        Array.Clear(_readyingTextures);
    }

    /// <summary>Leaves the textures that the program reads for the call in <see cref="_readyingTextures"/>.</summary>
    private ReadyingKey KeyOf(GlProgram program, in DrawCommand command, RenderPass pass, GlAttachments target)
    {
        ReadOnlySpan<ShaderValues> sources = [command.Material.Values, pass.Values, Shader.Globals];
        var textures = _readyingTextures.AsSpan(0, program.Samplers.Length);
        for (var unit = 0; unit < textures.Length; unit++)
            textures[unit] = TextureFor(program, unit, command, sources);
        return new ReadyingKey(program, command.Material, _state.DepthTestOf(command.Material), textures, target, command.FacesTheScreen);
    }

    public int TakeProgramChanges()
    {
        var changes = _programChanges;
        _programChanges = 0;
        return changes;
    }

    /// <summary>
    /// On a software renderer the frame is held, sent off as the next frame begins and shown as that frame's first pass begins, or when
    /// the host asks: the swap waits for the renderer's threads to finish its pixels, and the next frame's own time runs meanwhile. A
    /// frame under a cover is shown at once, as the frames behind a cover are those that make a great deal before they draw.
    /// </summary>
    public void Present(RenderTexture frame)
    {
        _copies.Get(frame).CopyToWindow();
        _isUnsent = _isUnshown = HasDisplay;
        if (!IsSoftware || Graphics.ViewsCovered)
            ShowPresented();
        _copies.EndFrame(Graphics.ViewsCovered);
        _budget.EndFrame();
        LetHelpersGo();
        _state.EndFrame();
    }

    public void SendPresented()
    {
        if (!_isUnsent)
            return;
        _isUnsent = false;
        _gl.Flush();
    }

    public void ShowPresented()
    {
        if (!_isUnshown)
            return;
        _isUnsent = _isUnshown = false;
        _swapBuffers!.Invoke();
    }

    public void ReadPixels(RenderTexture source, Texture destination) => ReadPixels(source, destination.Pixels);

    public void ReadPixels(RenderTexture source, Span<Color32> pixels)
    {
        _copies.Get(source).Read(pixels);
        // With nothing ever presented, each picture read counts as a frame.
        if (!HasDisplay)
        {
            _copies.EndFrame();
            _state.EndFrame();
        }
    }

    /// <summary>The pass's and the material's, and those that the draw itself calls for.</summary>
    private static KeywordSet KeywordsOf(RenderPass pass, in DrawCommand command) =>
        pass.KeywordsFor(command) | command.Material.Keywords | (command.JointCount > 0 ? Jointed : default)
        | (command.Mesh is { HasSmallTriangles: true } ? SmallTriangles : default);

    private static Texture FindTexture(int id, ReadOnlySpan<ShaderValues> sources)
    {
        foreach (var source in sources)
        {
            if (source.Textures.TryGetValue(id, out var texture))
                return texture;
        }

        return Texture.White;
    }

    private static Texture TextureFor(GlProgram program, int unit, in DrawCommand command, ReadOnlySpan<ShaderValues> sources) =>
        program.Samplers[unit].Id is var id && id == MainTextureId && command.Texture is { } own
            ? own
            : FindTexture(id, sources);

    /// <summary>
    /// Has the helpers draw each program and state of the pass that no pass has readied yet, all at once; its textures are sent
    /// first, on this context. A pass that shows waits for its own, which go ahead of any others. One that doesn't show leaves out
    /// the calls whose programs are still being readied, and the helpers go on with them while the frame is drawn.
    /// </summary>
    private void Ready(RenderPass pass, GlAttachments target)
    {
        _framesSinceReadying = 0;
        List<GlReadyingJob> jobs = [];
        List<ReadyingKey> keys = [];
        var commands = CollectionsMarshal.AsSpan(pass.Commands);
        for (var i = 0; i < commands.Length; i++)
        {
            if (_commandKeys[i] is not { } key || !_readied.Add(key))
                continue;
            ref readonly var command = ref commands[i];
            var program = _programs.Get(command.Material.Shader, KeywordsOf(pass, command))!;
            keys.Add(key);

            ReadOnlySpan<ShaderValues> sources = [command.Material.Values, pass.Values, Shader.Globals];
            var (handles, samplers) = (new uint[program.Samplers.Length], new uint[program.Samplers.Length]);
            for (var unit = 0; unit < handles.Length; unit++)
            {
                _gl.ActiveTexture(TextureUnit.Texture0 + unit);
                var texture = TextureFor(program, unit, command, sources);
                _copies.Bind(texture, isOnMesh: command.Mesh is not null);
                handles[unit] = (uint)_gl.GetInteger(GLEnum.TextureBinding2D);
                samplers[unit] = _fullSizeReads.SamplerFor(texture, command.FacesTheScreen);
            }

            var depthTest = _state.DepthTestOf(command.Material);
            jobs.Add(new GlReadyingJob(program, command.Material, depthTest, command.Mirrored, handles, samplers, target));
        }

        if (jobs.Count > 0 && CompilesOnDraw(jobs, keys) && (_readying ??= StartHelpers()) is { } readying)
        {
            // What this context has sent must be whole before another reads it.
            _gl.Finish();
            readying.Begin(jobs, isUrgent: !pass.IsUnseen);
            for (var i = 0; i < jobs.Count; i++)
            {
                _pending[keys[i]] = jobs[i];
                _pendingPrograms.Add(jobs[i].Program.Handle);
            }
        }

        if (_pending.Count > 0)
            AwaitOrLeaveOut(pass);
        _copies.Get(pass.Target).BindForDrawing();
    }

    /// <summary>What the pass would draw with that the helpers have not yet readied: left out if it doesn't show, else waited for.</summary>
    private void AwaitOrLeaveOut(RenderPass pass)
    {
        _awaited.Clear();
        for (var i = 0; i < _commandKeys.Count; i++)
        {
            if (_commandKeys[i] is not { } key || !_pending.TryGetValue(key, out var job) || job.IsDone)
                continue;
            if (!pass.IsUnseen)
            {
                _awaited.Add(job);
                continue;
            }

            _leftOut.Add(i);
            _budget.LeftOut();
        }

        if (_awaited.Count > 0)
            _readying!.Await(_awaited);
        _awaited.Clear();
    }

    /// <summary>A pass that readies nothing waits for the jobs of each program it draws with that is still being readied.</summary>
    private void AwaitProgramsOf(RenderPass pass)
    {
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(pass.Commands))
        {
            if (_programs.Get(command.Material.Shader, KeywordsOf(pass, command)) is not { } program
                || !_pendingPrograms.Remove(program.Handle))
                continue;
            foreach (var job in _pending.Values)
            {
                if (job.Program == program)
                    _awaited.Add(job);
            }

            _readying!.Await(_awaited);
            _awaited.Clear();
        }
    }

    /// <summary>Once the helpers have drawn every job handed to them, none is pending.</summary>
    private void ForgetReadied()
    {
        if (_pending.Count == 0 || _readying is { Pending: > 0 })
            return;
        _pending.Clear();
        _pendingPrograms.Clear();
    }

    /// <summary>
    /// The first time, draws the first job here to see whether the driver compiles as it draws: with the program ready, as from its
    /// shader cache at a later launch or where programs are compiled as they are linked, a draw takes this thread some milliseconds
    /// of its processor time, and a compile tens. Where it doesn't compile, no helper is started, now or later.
    /// </summary>
    private bool CompilesOnDraw(List<GlReadyingJob> jobs, List<ReadyingKey> keys)
    {
        const double CompileMilliseconds = 20;
        if (_compilesOnDraw is { } known)
            return known;

        using (var probe = new GlReadyingHelper(_gl, StartsAtInstance))
            _compilesOnDraw = probe.Draw(jobs[0]) > CompileMilliseconds;

        jobs.RemoveAt(0);
        keys.RemoveAt(0);
        if (_compilesOnDraw == false)
            _createHelper = null;
        return _compilesOnDraw.Value && jobs.Count > 0;
    }

    /// <summary>Null, and never asked again, where the window makes no helper.</summary>
    private GlReadying? StartHelpers()
    {
        var readying = GlReadying.Start(_createHelper!, _findFunction, StartsAtInstance);
        if (readying is null)
            _createHelper = null;
        else
            _programs.Linker = readying.Run;
        return readying;
    }

    /// <summary>
    /// Before the context goes: the helpers finish what was handed to them, so that the driver's cache holds it at the next
    /// launch, and stop.
    /// </summary>
    public void StopReadying()
    {
        _readying?.Await(_pending.Values);
        _programs.Linker = null;
        _readying?.Dispose();
        _readying = null;
        _createHelper = null;
        _pending.Clear();
        _pendingPrograms.Clear();
    }

    /// <summary>Once a while has passed with nothing to ready, as after the title, the helpers' threads and memory go.</summary>
    private void LetHelpersGo()
    {
        const int IdleFrames = 30;
        if (_readying is null || _readying.Pending > 0 || ++_framesSinceReadying < IdleFrames)
            return;
        _programs.Linker = null;
        _readying.Dispose();
        _readying = null;
    }

    private void Bind(GlProgram program, in DrawCommand command, RenderPass pass)
    {
        ReadOnlySpan<ShaderValues> sources = [command.Material.Values, pass.Values, Shader.Globals];
        _state.Apply(command.Material);
        Use(program);
        if (program.TakeValuesOf(command.Material.Values, _passes))
        {
            foreach (var uniform in program.Values)
                uniform.Update(sources);
        }

        for (var unit = 0; unit < program.Samplers.Length; unit++)
        {
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            var texture = TextureFor(program, unit, command, sources);
            _copies.Bind(texture, isOnMesh: command.Mesh is not null);
            _fullSizeReads.Apply(unit, texture, command.FacesTheScreen);
        }

        // A target read as a texture may first be copied into its picture, with the scissor test turned off.
        if (program.Samplers.Length > 0)
            _state.ForgetScissor();
    }

    /// <summary>Puts the program in use, unless it is known to be; a program linked since then was put in use as it was.</summary>
    private void Use(GlProgram program)
    {
        if (_inUse == program.Handle && _linksInUse == _programs.Links)
            return;
        _gl.UseProgram(program.Handle);
        (_inUse, _linksInUse) = (program.Handle, _programs.Links);
    }

    /// <summary>Takes nothing of the context's state as known: others have drawn on it, or may have.</summary>
    private void ForgetState()
    {
        _state.Forget();
        _fullSizeReads.Forget();
        _inUse = null;
    }
}
