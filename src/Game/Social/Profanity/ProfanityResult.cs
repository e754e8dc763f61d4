namespace Quillhaven.Kelpmoor.Game.Social.Profanity;

/// <summary>The verdict on a typed text.</summary>
public sealed class ProfanityResult(ProfanityResult.eProfanityCheckResult result, string replacement = "")
{
    public enum eProfanityCheckResult
    {
        TEXT_CLEAN,
        TEXT_DIRTY,
        ERROR_CHECKING,
    }

    public eProfanityCheckResult Result { get; } = result;

    public string Replacement { get; } = replacement;

    /// <summary>What to tell the player, or null if the text may be used.</summary>
    public string? RefusalKey => Result switch
    {
        eProfanityCheckResult.TEXT_CLEAN => null,
        eProfanityCheckResult.TEXT_DIRTY => "ui/profanity_dirty_text",
        _ => "ui/profanity_check_error",
    };

    public override string ToString() => $"[ProfanityResult: Replacement={Replacement}, Result={Result}]";
}
