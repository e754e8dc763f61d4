/*
 * Keeps the latest lines of server traffic and draws them as coloured text in a single label. The
 * static methods are the entry points: each looks up the console through Console and forwards to
 * its _Internal counterpart, or skips that step when there is none. Messages, errors and
 * transactions are turned into coloured strings that all end in AddLine_Internal, which trims the
 * list and redraws. Lines are collected while the console is hidden too, and appear when it is
 * shown.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Debugging;

/// <summary>
/// A small on-screen log of server traffic. It exists only with the debug screens' launch setting: without it the static
/// calls that start-up, the save and the login make throughout go to the log alone.
/// </summary>
public sealed class NetworkConsole : SingletonComponent<NetworkConsole>
{
    public const int MaxLines = 20;

    private const string MessageColour = "#30CA00";
    private const string ErrorColour = "#FF0000";
    private const string TransactionColour = "#CA3000";

    public required Text LogText;

    private readonly List<string> mLines = [];
    private bool mVisible;

    public bool Visible => mVisible;

    /// <summary>
    /// Looked up afresh on each call, so callers may log before the console is created or after it
    /// is gone; null makes the ?. calls do nothing.
    /// </summary>
    private static NetworkConsole? Console => LaunchSettings.Current.DebugScreens && Instance.Exists ? Instance : null;

    public static void Show() => Console?.Show_Internal();

    public static void Hide() => Console?.Hide_Internal();

    /// <summary>
    /// Unlike LogMessage and LogError, this and LogTransaction don't write to the debug log, so
    /// without a console their lines are dropped.
    /// </summary>
    public static void AddLine(string message) => Console?.AddLine_Internal(message);

    public static void LogTransaction(SaveTransaction transaction) => Console?.LogTransaction_Internal(transaction);

    public static void LogMessage(string value)
    {
        Debug.Log(value);
        Console?.LogMessage_Internal(value);
    }

    public static void LogError(string value)
    {
        Debug.Log(value);
        Console?.LogError_Internal(value);
    }

    /// <summary>"Type: ints, floats, strings", each list comma-separated, leaving out the lists that are empty.</summary>
    public static string TransactionLine(SaveTransaction transaction)
    {
        IEnumerable<string>[] lists =
        [
            (transaction.IntArgs ?? []).Select(value => value.ToString(CultureInfo.InvariantCulture)),
            (transaction.FloatArgs ?? []).Select(value => value.ToString(CultureInfo.InvariantCulture)),
            transaction.StringArgs ?? [],
        ];
        // Null lists count as empty. Whole numbers 3 and 5, no floats and the string "oak" give
        // "3, 5, oak" after the type, and only the type is coloured.
        var arguments = lists.Select(list => string.Join(", ", list)).Where(text => text.Length > 0);
        return $"{Coloured(TransactionColour, transaction.TransactionType.ToString())}: {string.Join(", ", arguments)}";
    }

    public void Show_Internal()
    {
        // The request is dropped, not postponed: the console stays hidden after the conflict
        // screen closes until Show is called again.
        if (ResolveSaveConflictScreen.Instance.Exists)
            return;

        mVisible = true;
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Hide_Internal()
    {
        mVisible = false;
        SceneObject.SetActive(false);
    }

    public void AddLine_Internal(string message)
    {
        mLines.Add(message);
        // The oldest lines go first: a 21st line pushes out one.
        if (mLines.Count > MaxLines)
            mLines.RemoveRange(0, mLines.Count - MaxLines);
        Refresh();
    }

    public void LogMessage_Internal(string value) => AddLine_Internal(Coloured(MessageColour, value));

    public void LogError_Internal(string value) => AddLine_Internal(Coloured(ErrorColour, value));

    public void LogTransaction_Internal(SaveTransaction transaction) => AddLine_Internal(TransactionLine(transaction));

    public void Refresh()
    {
        // Skipped while hidden, which is why Show_Internal activates the object before it calls
        // this.
        if (SceneObject.ActiveInHierarchy)
            LogText.Value = string.Join(" \n", mLines);
    }

    /// <summary>The lines held, oldest first.</summary>
    public IReadOnlyList<string> Lines => mLines;

    /// <summary>Hidden until start-up shows it.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SetActive(false);
    }

    private static string Coloured(string colour, string text) => $"<color={colour}>{text}</color>";
}
