namespace Quillhaven.Kelpmoor.Server.Saves;

// The home island's reputation, which friends' lists and the top list show: the server counts it again from the save as the
// packet has left it so far, and takes only that figure.
public sealed partial class PurposeChecks
{
    /// <summary>Why the reputation that the change stores is not the one that the home island counts; null when it is.</summary>
    private string? ReputationRefusal(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction is not { IntArgs: [var claimed, ..] })
            return "a reputation with no figure";

        return prices.Reputation(save) is { } counted && counted != claimed ? $"a reputation of {claimed}, where the home island counts {counted}" : null;
    }
}
