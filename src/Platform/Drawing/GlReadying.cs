using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Quillhaven.Kelpmoor.Platform.Windowing;
using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Readies programs and states on helper contexts, each on a thread of its own. A driver that compiles a program for each state on
/// its first draw, as a software renderer does, then compiles many at once rather than one after another on the main thread, and
/// the main context finds them in the driver's shader cache. Where the driver has no such cache, or makes no helper, the main
/// context compiles them as before: nothing is lost but the helpers' time.
/// </summary>
/// <remarks>
/// Jobs are handed over without waiting, so that the main thread may go on drawing what it can while they are compiled; it waits
/// only for the jobs that it is about to draw with. Urgent jobs, an overlay's few, go ahead of those already queued.
/// </remarks>
internal sealed class GlReadying : IDisposable
{
    private const int MostHelpers = 6;

    private readonly Func<string, nint> _findFunction;
    private readonly bool _startsAtInstance;
    private readonly List<(GlSharedContext Context, Thread Thread)> _helpers = [];
    private readonly ConcurrentQueue<GlReadyingJob> _urgent = new();
    private readonly ConcurrentQueue<GlReadyingJob> _jobs = new();
    private readonly ConcurrentQueue<Call> _calls = new();
    private readonly SemaphoreSlim _work = new(0);
    private readonly object _finished = new();
    private int _pending;
    private volatile bool _isStopping;
    private volatile string? _failure;

    private GlReadying(Func<string, nint> findFunction, bool startsAtInstance) =>
        (_findFunction, _startsAtInstance) = (findFunction, startsAtInstance);

    /// <summary>Jobs handed over and not yet drawn.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>Null if the window makes no helper context.</summary>
    /// <param name="startsAtInstance">As the main context's meshes do, so that the helpers' draws lay out their attributes alike.</param>
    public static GlReadying? Start(Func<GlSharedContext?> createContext, Func<string, nint> findFunction, bool startsAtInstance)
    {
        var readying = new GlReadying(findFunction, startsAtInstance);
        var count = Math.Clamp(Environment.ProcessorCount - 2, 1, MostHelpers);
        for (var i = 0; i < count && createContext() is { } context; i++)
        {
            var thread = new Thread(() => readying.Serve(context)) { IsBackground = true, Name = "Readying programs" };
            readying._helpers.Add((context, thread));
            thread.Start();
        }

        if (readying._helpers.Count > 0)
            return readying;
        readying.Dispose();
        return null;
    }

    /// <summary>Hands the jobs to the helpers and returns at once.</summary>
    public void Begin(IReadOnlyCollection<GlReadyingJob> jobs, bool isUrgent)
    {
        ReportFailure();
        var queue = isUrgent ? _urgent : _jobs;
        Interlocked.Add(ref _pending, jobs.Count);
        foreach (var job in jobs)
            queue.Enqueue(job);
        _work.Release(jobs.Count);
    }

    /// <summary>
    /// Runs the work on a helper, ahead of any job, and returns what it returns once it has; null where the helper that took it has
    /// no context of its own. What the work throws is thrown here.
    /// </summary>
    public T? Run<T>(Func<GL, T> work)
        where T : struct
    {
        var call = new Call(gl => work(gl));
        _calls.Enqueue(call);
        _work.Release();
        call.Done.Wait();
        call.Done.Dispose();
        if (call.Failure is { } failure)
            ExceptionDispatchInfo.Throw(failure);
        return (T?)call.Result;
    }

    /// <summary>Returns when each of the jobs has been drawn.</summary>
    public void Await(IEnumerable<GlReadyingJob> jobs)
    {
        lock (_finished)
        {
            foreach (var job in jobs)
            {
                while (!job.IsDone)
                    Monitor.Wait(_finished);
            }
        }

        ReportFailure();
    }

    public void Dispose()
    {
        _isStopping = true;
        var givesBack = _helpers.Count > 0;
        if (givesBack)
            ThreadArenas.BeginGivingBack();
        _work.Release(_helpers.Count);
        foreach (var (context, thread) in _helpers)
        {
            thread.Join();
            context.Dispose();
        }

        if (givesBack)
            ThreadArenas.EndGivingBack();
        _helpers.Clear();
        _work.Dispose();
    }

    private void ReportFailure()
    {
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            Log.Warning($"A helper could not ready programs: {failure}");
    }

    private void Serve(GlSharedContext context)
    {
        var gl = context.MakeCurrent() ? GL.GetApi(_findFunction) : null;
        var helper = gl is null ? null : new GlReadyingHelper(gl, _startsAtInstance);
        while (true)
        {
            _work.Wait();
            if (_isStopping)
                break;
            if (_calls.TryDequeue(out var call))
            {
                call.RunOn(gl);
                continue;
            }

            if (!_urgent.TryDequeue(out var job) && !_jobs.TryDequeue(out job))
                continue;

            try
            {
                if (helper is null)
                    throw new InvalidOperationException("its context could not be made current");
                helper.Draw(job);
                // Nothing of the main context's stays in use here once the job is done.
                helper.Finish();
            }
            catch (Exception error)
            {
                _failure = error.Message;
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
                lock (_finished)
                {
                    job.IsDone = true;
                    Monitor.PulseAll(_finished);
                }
            }
        }

        helper?.Dispose();
        context.Release();
        ThreadArenas.GiveBackOwn();
    }

    /// <summary>Work that the main thread waits for, with what it returned or threw; neither where no context could run it.</summary>
    private sealed class Call(Func<GL, object> work)
    {
        public ManualResetEventSlim Done { get; } = new();

        public object? Result { get; private set; }

        public Exception? Failure { get; private set; }

        public void RunOn(GL? gl)
        {
            try
            {
                if (gl is null)
                    return;
                Result = work(gl);
                // What another context reads of it must be whole.
                gl.Finish();
            }
            catch (Exception error)
            {
                Failure = error;
            }
            finally
            {
                Done.Set();
            }
        }
    }
}
