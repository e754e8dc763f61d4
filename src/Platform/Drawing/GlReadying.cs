using System.Collections.Concurrent;
using Quillhaven.Kelpmoor.Platform.Windowing;
using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Readies programs and states on helper contexts, each on a thread of its own. A driver that compiles a program for each state on
/// its first draw, as a software renderer does, then compiles many at once rather than one after another on the main thread, and
/// the main context finds them in the driver's shader cache. Where the driver has no such cache, or makes no helper, the main
/// context compiles them as before: nothing is lost but the helpers' time.
/// </summary>
internal sealed class GlReadying : IDisposable
{
    private const int MostHelpers = 6;

    private readonly Func<string, nint> _findFunction;
    private readonly bool _startsAtInstance;
    private readonly List<(GlSharedContext Context, Thread Thread, SemaphoreSlim Go)> _helpers = [];
    private readonly ConcurrentQueue<GlReadyingJob> _jobs = new();
    private readonly CountdownEvent _done = new(0);
    private volatile bool _isStopping;
    private volatile string? _failure;

    private GlReadying(Func<string, nint> findFunction, bool startsAtInstance) =>
        (_findFunction, _startsAtInstance) = (findFunction, startsAtInstance);

    /// <summary>Null if the window makes no helper context.</summary>
    /// <param name="startsAtInstance">As the main context's meshes do, so that the helpers' draws lay out their attributes alike.</param>
    public static GlReadying? Start(Func<GlSharedContext?> createContext, Func<string, nint> findFunction, bool startsAtInstance)
    {
        var readying = new GlReadying(findFunction, startsAtInstance);
        var count = Math.Clamp(Environment.ProcessorCount - 2, 1, MostHelpers);
        for (var i = 0; i < count && createContext() is { } context; i++)
        {
            var go = new SemaphoreSlim(0);
            var thread = new Thread(() => readying.Serve(context, go)) { IsBackground = true, Name = "Readying programs" };
            readying._helpers.Add((context, thread, go));
            thread.Start();
        }

        if (readying._helpers.Count > 0)
            return readying;
        readying.Dispose();
        return null;
    }

    /// <summary>Draws each job once on some helper, and returns when all are drawn.</summary>
    public void Run(IReadOnlyCollection<GlReadyingJob> jobs)
    {
        if (jobs.Count == 0)
            return;

        foreach (var job in jobs)
            _jobs.Enqueue(job);
        _done.Reset(_helpers.Count);
        foreach (var helper in _helpers)
            helper.Go.Release();
        _done.Wait();
        if (_failure is { } failure)
            Log.Warning($"A helper could not ready programs: {failure}");
        _failure = null;
    }

    public void Dispose()
    {
        _isStopping = true;
        foreach (var (context, thread, go) in _helpers)
        {
            go.Release();
            thread.Join();
            context.Dispose();
            go.Dispose();
        }

        _helpers.Clear();
        _done.Dispose();
    }

    private void Serve(GlSharedContext context, SemaphoreSlim go)
    {
        var helper = context.MakeCurrent() ? new GlReadyingHelper(GL.GetApi(_findFunction), _startsAtInstance) : null;
        while (true)
        {
            go.Wait();
            if (_isStopping)
                break;

            try
            {
                if (helper is null)
                    throw new InvalidOperationException("its context could not be made current");
                while (_jobs.TryDequeue(out var job))
                    helper.Draw(job);
                helper.Finish();
            }
            catch (Exception error)
            {
                _jobs.Clear();
                _failure = error.Message;
            }
            finally
            {
                _done.Signal();
            }
        }

        helper?.Dispose();
        context.Release();
    }
}
