using System.Text;
using System.Web;

namespace Quillhaven.Kelpmoor.Game.Tests.Online;

/// <summary>The login and friends managers in server mode, against a loopback server that answers by path.</summary>
public sealed class OnlineHost : IDisposable
{
    public OnlineHost()
    {
        Host.UseServer(Server);
        LaunchSettings.Current = LaunchSettings.Current with { GameServer = Server.Address };
        Host.Add(new TranslationsDataManager()).LoadData();
        Host.Add(new GPGManager());
        Social = Host.Add(new SocialDataManager());
    }

    public LoaderHost Host { get; } = new();

    public LoopbackServer Server { get; } = new();

    public SocialDataManager Social { get; }

    /// <summary>What the server answers, by the path under its address (without the query).</summary>
    public Dictionary<string, byte[]> Replies { get; } = [];

    public static string Path(LoopbackServer.Request request) => request.PathAndQuery.Split('?')[0].TrimStart('/');

    public static Dictionary<string, string> Form(LoopbackServer.Request request)
    {
        var fields = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(request.Body));
        return fields.AllKeys.OfType<string>().ToDictionary(key => key, key => fields[key] ?? "");
    }

    public void Answer(string path, string json) => Answer(path, Encoding.UTF8.GetBytes(json));

    public void Answer(string path, byte[] body)
    {
        Replies[path] = body;
        Server.Respond = request => Replies.GetValueOrDefault(Path(request));
    }

    /// <summary>Runs the login step: true when it succeeds, false when it fails or a screen takes over.</summary>
    public bool LogIn() => Host.RunStep(Social);

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
    }
}
