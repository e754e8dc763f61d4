namespace Quillhaven.Kelpmoor.Game.Startup.Network;

/// <summary>Requests for the content server's files.</summary>
public static class ContentRequest
{
    /// <summary>A GET that carries the device's clock, so that no cache on the way answers with an old file.</summary>
    public static WebRequest Get(string url) => WebRequest.Get($"{url}?nocache={Clock.UnixSeconds}");
}
