/*
 * Static logging front: messages and errors go to Debug.Log, while transactions are not written.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class NetworkConsole
{
    public static void LogMessage(string message) => Debug.Log(message);

    /// <summary>
    /// Takes the same route as LogMessage, so nothing in the log marks the text as an error.
    /// </summary>
    public static void LogError(string message) => Debug.Log(message);

    public static void LogTransaction(SaveTransaction transaction) { }

    public static void Show() { }

    public static void Hide() { }
}
