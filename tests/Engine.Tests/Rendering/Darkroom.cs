/*
 * Hands each test as a task to a single background thread and blocks the caller until it has run,
 * so tests from several callers run one after another there. The thread starts with the first use
 * of the class. The device found after attaching is kept in a static field and put back before the
 * next test.
 */
using System.Collections.Concurrent;
using Quillhaven.Kelpmoor.Platform;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>Runs picture tests on the one thread that owns OpenGL. Without OpenGL they skip, unless KELPMOOR_REQUIRE_GL is set.</summary>
internal static class Darkroom
{
    private static readonly BlockingCollection<Task> Work = [];
    private static IGraphicsDevice? _device;

    static Darkroom() => new Thread(Serve) { IsBackground = true }.Start();

    public static void Run(Action test)
    {
        var task = new Task(() => RunWithDevice(test));
        Work.Add(task);
        // GetResult rethrows the test's own exception, not an AggregateException, so the runner
        // sees failures and skips as such.
        task.GetAwaiter().GetResult();
    }

    private static void Serve()
    {
        foreach (var task in Work.GetConsumingEnumerable())
            task.RunSynchronously();
    }

    private static void RunWithDevice(Action test)
    {
        using var host = new TestHost();
        try
        {
            Graphics.Device = _device;
            Offscreen.Attach();
            _device = Graphics.Device;
            test();
            Assert.Empty(host.Faults);
        }
        catch (PlatformException error) when (Environment.GetEnvironmentVariable("KELPMOOR_REQUIRE_GL") is null)
        {
            throw new SkipException(error.Message);
        }
        finally
        {
            Graphics.Device = null;
        }
    }
}
