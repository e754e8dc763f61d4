/*
 * Judges a typed text by one of two routes and gives the verdict to a callback. With
 * m_UseRemoteCheck off, the text is searched for the listed words of the local languages. With it
 * on, a ProfanityCheck asks the server and, while pending, waits in mProfanityChecks until it is
 * answered or StopCheck drops it.
 */
using static Quillhaven.Kelpmoor.Game.Social.Profanity.ProfanityResult.eProfanityCheckResult;

namespace Quillhaven.Kelpmoor.Game.Social.Profanity;

/// <summary>Checks what a player types for others to see, against the shipped word lists or with the game server.</summary>
public sealed partial class ProfanityUtils : SingletonComponent<ProfanityUtils>
{
    private const string LocalReplacement = "Invalid";

    private static readonly string[] m_LocalLanguagesToLoad = ["de", "en", "es", "fr", "it", "ja", "pt"];

    public bool m_UseRemoteCheck;

    private readonly List<ProfanityCheck> mProfanityChecks = [];
    private string[]? m_LocalProfanityList;

    public static string[] Lines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.None);

    /// <summary>Answers before it returns, unless the server is asked.</summary>
    public void CheckProfanity(string text, Action<ProfanityResult> callback)
    {
        if (!m_UseRemoteCheck)
            callback(CheckProfanityLocal(text));
        else if (ProfanityCheck.Check(text, callback) is { IsPending: true } check)
            mProfanityChecks.Add(check);
    }

    /// <summary>The callback hears nothing more from the server.</summary>
    public void StopCheck(Action<ProfanityResult> callback)
    {
        // FindAll returns a list of its own, so removing from mProfanityChecks inside the loop is
        // allowed.
        foreach (var check in mProfanityChecks.FindAll(check => check.Callback == callback))
        {
            check.Stop();
            mProfanityChecks.Remove(check);
        }
    }

    private static IEnumerable<string> WordsOf(string language) => Lines(Resources.Load<BinaryAsset>("Profanities/" + language).Text);

    private ProfanityResult CheckProfanityLocal(string text)
    {
        // Loaded on the first local check and kept for later ones.
        m_LocalProfanityList ??= [.. m_LocalLanguagesToLoad.SelectMany(WordsOf)];
        // Only the text is lowered, so a list entry must be lower case to match. It matches even
        // inside a longer word; blank lines are skipped because every text contains the empty
        // string.
        var lowered = text.ToLowerInvariant();
        return m_LocalProfanityList.Any(word => word.Length > 0 && lowered.Contains(word, StringComparison.Ordinal))
            ? new ProfanityResult(TEXT_DIRTY, LocalReplacement)
            : new ProfanityResult(TEXT_CLEAN, text);
    }
}
