using System.Collections.Concurrent;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>Brings work back to the thread that runs the frames; an <c>await</c> in game code resumes here.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static readonly Context FrameContext = new();

    /// <summary>Runs the action early in a later frame. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(FrameContext);
        return scope;
    }

    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));
    }
}
