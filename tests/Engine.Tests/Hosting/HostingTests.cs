/*
 * Exercises what the engine does at its edges with the world outside: input, files, disk space,
 * web requests and links. Most tests start a TestHost, post or request something through a static
 * class such as Input or WebRequest, then step the host, since results are shown only when a frame
 * runs. The file tests each work in a temporary folder of their own, and start a host on it a
 * second time where a restart matters. Each host is disposed of before the next one starts.
 */
using System.Net.Sockets;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;

namespace Quillhaven.Kelpmoor.Engine.Tests.Hosting;

public sealed class HostingTests
{
    [Fact]
    public void AClickShorterThanAFrameIsSeenGoingDownAndComingUpWhereItHappened()
    {
        using var host = new TestHost();
        Input.PostMouseMove(new(5, 5));
        Input.PostKey(Key.LeftMouse, isDown: true);
        Input.PostKey(Key.LeftMouse, isDown: false);
        Input.PostMouseMove(new(500, 500));

        // The queue is taken only as far as one change of the button per frame. The first step
        // stops before the release; the second takes the release but shows the pointer still at
        // (5, 5), not yet at (500, 500).
        host.Step();
        Assert.Equal((true, new Vector2(5, 5)), (Input.WasPressed(Key.LeftMouse), Input.MousePosition));
        host.Step();
        Assert.Equal((true, new Vector2(5, 5)), (Input.WasReleased(Key.LeftMouse), Input.MousePosition));
    }

    [Fact]
    public void LosingFocusReleasesWhatIsHeld()
    {
        using var host = new TestHost();
        Input.PostKey(Key.LeftMouse, isDown: true);
        Input.PostFocusLost();
        // Two steps are needed because the press is shown in the first and the release in the
        // second.
        host.Step(2);

        Assert.True(Input.WasReleased(Key.LeftMouse));
        Assert.False(Input.IsHeld(Key.LeftMouse));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileIsSetAside()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        using (new TestHost(folder))
            Preferences.SetFloat("volume", 0.25f);
        using (new TestHost(folder))
            Assert.Equal(0.25f, Preferences.GetFloat("volume"));

        // Cut off in the middle of a name, this can't be parsed as JSON, so the reading below gets
        // its fallback of 1 instead of the saved 0.25.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"vol");
        using (new TestHost(folder))
            Assert.Equal(1, Preferences.GetFloat("volume", 1));
        Assert.Equal("{\"vol", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.damaged*"))));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ALogThatCannotBeOpenedIsDoneWithoutAndTriedAgainLater()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var log = Path.Combine(folder, Log.FileName);
        // A folder bearing the log's name makes opening a file there fail until it is deleted.
        Directory.CreateDirectory(log);
        using (new TestHost(folder))
        {
            Log.Info("written while the way is blocked");
            Directory.Delete(log);

            // The log is opened again at a moment the test doesn't control, so it keeps writing
            // lines until the file appears, for ten seconds at most.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                Log.Info("written once the way is clear");
                return File.Exists(log);
            }, TimeSpan.FromSeconds(10)));
        }

        var text = File.ReadAllText(log);
        Assert.Contains("lines could not be written to the log", text);
        Assert.Contains("written once the way is clear", text);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The limit is inclusive: exactly SpareBytes keeps the list and one byte less doesn't. Null,
    /// giving no figure at all, keeps it too.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(CompileProfile.SpareBytes, true)]
    [InlineData(CompileProfile.SpareBytes - 1, false)]
    public void TheListOfCompiledCodeIsKeptOnlyWithRoomToSpare(long? freeBytes, bool isKept)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var profile = Path.Combine(folder, CompileProfile.FileName);
        File.WriteAllText(profile, "last launch's list");

        Assert.Equal(isKept, CompileProfile.IsRoomFor(folder, freeBytes));
        // The check does more than answer: when there is no room, it also deletes the list already
        // in the folder.
        Assert.Equal(isKept, File.Exists(profile));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ARequestThatCannotBeMadeFailsInALaterFrame()
    {
        using var host = new TestHost();
        var request = WebRequest.Get("not an address");
        // The bad address neither throws nor finishes the request within the call, so callers can
        // treat it like any other failure that arrives in a frame.
        Assert.False(request.IsDone);

        host.RunUntil(() => request.IsDone);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public async Task AWaitForEveryReplyEndsWithTheReplyAndNotBefore()
    {
        using var host = new TestHost();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var release = new ManualResetEventSlim();
        // The server takes the request but holds its reply until released, so the first wait has
        // to run out of time and the second can succeed.
        var server = Task.Run(() =>
        {
            using var client = listener.AcceptTcpClient();
            using var stream = client.GetStream();
            _ = stream.Read(new byte[4096]);
            release.Wait(TimeSpan.FromSeconds(30));
            stream.Write("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8);
        });

        var request = WebRequest.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        Assert.False(WebRequest.WaitUntilAllAnswered(TimeSpan.FromMilliseconds(200)));
        release.Set();
        Assert.True(WebRequest.WaitUntilAllAnswered(TimeSpan.FromSeconds(30)));
        // An answered request still isn't done: its result is handed over in the next step, so
        // waiting alone doesn't change what game code sees.
        Assert.False(request.IsDone);

        host.Step();
        Assert.Equal((true, "ok"), (request.IsDone, request.Text));
        await server;
    }

    [Theory]
    [InlineData("https://example.com/news", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAndMailAddressesAreOpened(string address, bool isOpened)
    {
        using var host = new TestHost();
        Application.OpenLink(address);

        Assert.Equal(isOpened, host.OpenedLinks.Count == 1);
    }
}
