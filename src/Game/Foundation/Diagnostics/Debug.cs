/*
 * Turns messages, format templates and failed assertions into text and passes them to the engine's
 * log. The format overloads fill in their template first and then go through the plain overloads,
 * where Describe adds the name of the object concerned. Nearly all paths are gated by
 * isDebugBuild, which is read again at each call; the warning overload that takes an object is the
 * ungated one.
 */
using System.Globalization;
using EngineLog = Quillhaven.Kelpmoor.Engine.Hosting.Log;

namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>
/// The game's diagnostics. They reach the log in a verbose run and under test; otherwise only a warning about an object does.
/// </summary>
public static partial class Debug
{
    /// <summary>A tag that makes a line easy to find.</summary>
    public enum Color
    {
        black, blue, brown, cyan, darkblue, fuchsia, green, grey, lightblue, lime, magenta,
        maroon, navy, olive, orange, purple, red, silver, teal, white, yellow,
    }

    public static bool isDebugBuild => Application.IsVerbose;

    public static void Log(object? message, SceneObject? ping = null)
    {
        if (isDebugBuild)
            EngineLog.Info(Describe(message, ping));
    }

    public static void Log(object? message, Color color) => Log(message, null, color);

    /// <summary>
    /// The tag is the enum member's own name, so Log("hit", Color.red) writes "[red] hit", and
    /// renaming a member changes the text in the log.
    /// </summary>
    public static void Log(object? message, SceneObject? ping, Color color)
    {
        if (isDebugBuild)
            Log($"[{color}] {message}", ping);
    }

    public static void LogFormat(string message, params ReadOnlySpan<object?> parameters) => Log(Format(message, parameters));

    public static void LogFormat(string message, Color color, params ReadOnlySpan<object?> parameters) =>
        Log(Format(message, parameters), color);

    public static void LogFormat(string message, SceneObject ping, params ReadOnlySpan<object?> parameters) =>
        Log(Format(message, parameters), ping);

    public static void LogFormat(string message, SceneObject ping, Color color, params ReadOnlySpan<object?> parameters) =>
        Log(Format(message, parameters), ping, color);

    public static void WriteLine(string line) => Log(line);

    public static void LogWarning(object? message)
    {
        // The gate has to stand here, because the overload called next writes in any run.
        if (isDebugBuild)
            LogWarning(message, null);
    }

    public static void LogWarning(object? message, SceneObject? ping) => EngineLog.Warning(Describe(message, ping));

    public static void LogWarningFormat(string message, params ReadOnlySpan<object?> parameters) => LogWarning(Format(message, parameters));

    /// <summary>
    /// The object's name goes into the text before the call, which picks the one-argument
    /// LogWarning. So this warning is gated, unlike LogWarning with an object.
    /// </summary>
    public static void LogWarningFormat(string message, SceneObject ping, params ReadOnlySpan<object?> parameters) =>
        LogWarning(Describe(Format(message, parameters), ping));

    public static void LogError(object? message, SceneObject? ping = null)
    {
        if (isDebugBuild)
            EngineLog.Error(Describe(message, ping));
    }

    public static void LogErrorFormat(string message, params ReadOnlySpan<object?> parameters) => LogError(Format(message, parameters));

    public static void LogErrorFormat(string message, SceneObject ping, params ReadOnlySpan<object?> parameters) =>
        LogError(Format(message, parameters), ping);

    /// <summary>For an exception that was handled: it is logged as an error, and does not reset the game.</summary>
    public static void LogException(Exception exception) => LogError(exception);

    /// <summary>
    /// A failed condition is only logged: nothing is thrown, and the caller carries on with the
    /// next statement.
    /// </summary>
    public static void Assert(bool condition, string message, string message1 = "")
    {
        if (!condition)
            LogError($"Assertion failed: {message} {message1}");
    }

    /// <summary>
    /// A message "Lost" about an object named "Gate" becomes "Lost (on Gate)". A null message
    /// becomes empty text.
    /// </summary>
    private static string Describe(object? message, SceneObject? ping) => ping.Exists ? $"{message} (on {ping.Name})" : $"{message}";

    private static string Format(string message, ReadOnlySpan<object?> parameters)
    {
        try
        {
            // Outside a debug build the template comes back unfilled, which saves the formatting
            // for a line that the gate will drop.
            return isDebugBuild ? string.Format(CultureInfo.InvariantCulture, message, parameters) : message;
        }
        catch (FormatException)
        {
            // A bad template must not break the code that logs it, so the values are listed after
            // it: "{1}" with the single value 5 gives "{1} [5]".
            return $"{message} [{string.Join(", ", parameters)}]";
        }
    }
}
