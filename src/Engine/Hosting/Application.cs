namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    public static string DataFolder => GameLoop.Host.DataFolder;

    /// <summary>Three numbers, such as "1.4.0".</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>True with <c>--verbose</c> and under test.</summary>
    public static bool IsVerbose => GameLoop.IsRunning && GameLoop.Host.IsVerbose;

    /// <summary>The player's language as a tag, such as "en" or "pt_BR".</summary>
    public static string SystemLanguage => GameLoop.Host.SystemLanguage;

    public static bool IsNetworkAvailable => GameLoop.Host.IsNetworkAvailable;

    /// <summary>The most frames a second that the host should run.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsQuitRequested { get; internal set; }

    /// <summary>Asks the host to close the game once this frame is over.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens a web or mail address outside the game. Anything else, such as a file or a program, is refused.</summary>
    public static bool OpenLink(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" && GameLoop.Host.OpenLink(uri);
}
