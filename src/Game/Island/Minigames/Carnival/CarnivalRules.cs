namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;

/// <summary>
/// What every carnival game shares, whatever it stands on: the wait between games, the question that skips it, and the three prizes.
/// A game is one saved record of the object's, whose single value says whether it has been played.
/// </summary>
public static class CarnivalRules
{
    /// <summary>Seconds a game lives before the setting is read.</summary>
    public const int DefaultRegenerationSeconds = 43200;

    public const string RegenerationSetting = "regen_carnival_game";

    /// <summary>Tokens for gold, silver and bronze.</summary>
    public static List<int> WinAmounts() => [.. PrizeRules.CarnivalTokens];

    public static List<string> WinLevelExplanations() =>
        [Translate("ui/gold_position"), Translate("ui/silver_position"), Translate("ui/bronze_position")];

    /// <summary>A missing setting reads as 0, so that every game is over by the next look.</summary>
    public static int RegenerationSeconds() =>
        GlobalSettingsManager.Instance.Exists ? (int)GlobalSettingsManager.Instance.GetGlobalSetting(RegenerationSetting) : DefaultRegenerationSeconds;

    /// <summary>True with no game, or with less than a second of it left.</summary>
    public static bool HasExpired(ObjectModification? game) => game is null || IslandObjectModificationManager.GetModificationTimeRemaining(game) < 1;

    public static int SecondsLeft(ObjectModification? game) => game is null ? 0 : IslandObjectModificationManager.GetModificationTimeRemaining(game);

    public static bool IsPlayed(ObjectModification game) => game.data_array is [1, ..];

    /// <summary>
    /// Brings the object's game up to date: one that has not expired is kept with its expiry, else a fresh one is begun. Either way it
    /// is saved again, so that each look renews the record without moving its end.
    /// </summary>
    public static ObjectModification? Renew(GridSceneInteractionObject owner, int regenerationSeconds, out bool played)
    {
        var game = owner.GetModification(ModificationType.GeneralData);
        var expiry = GameStateManager.UTCTimeStamp + regenerationSeconds;
        played = false;
        if (game is not null && !HasExpired(game))
            (expiry, played) = (game.time_expire, IsPlayed(game));
        return Record(owner, expiry, played);
    }

    /// <summary>Saves the game at once, ending at <paramref name="expiry"/> (a time stamp).</summary>
    public static ObjectModification? Record(GridSceneInteractionObject owner, int expiry, bool played)
    {
        var seconds = expiry - GameStateManager.UTCTimeStamp;
        if (seconds < 1)
            Debug.Log($"Carnival game recorded with {seconds} s left");
        return owner.RecordModification(ModificationType.GeneralData, seconds, [played ? 1 : 0]);
    }

    /// <summary>Throws the saved game away, so that the next look begins a fresh one.</summary>
    public static void Forget(GridSceneInteractionObject owner, ref ObjectModification? game)
    {
        if (game is null)
            return;

        owner.RemoveModification(ModificationType.GeneralData);
        game = null;
    }

    /// <summary>Asks whether to pay pearls to skip the wait, and takes them; <paramref name="answered"/> hears whether they were paid.</summary>
    public static void AskToSkip(GridSceneInteractionObject owner, ObjectModification? game, Action<bool> answered)
    {
        var seconds = Math.Max(SecondsLeft(game), 0);
        var cost = GameStateManager.Instance.CalculateCostForTimeSkip(seconds);
        ConfirmationPopup.Instance.Show(SkipQuestion(seconds, cost), yes =>
        {
            if (yes)
                owner.CheckPurchaseAmount((int)eCurrencyType.Pearls, cost, answered,
                    purpose: CurrencyPurpose.ForCarnivalSkip(game?.island_id ?? SaveDataManager.Instance.IslandId, owner.mOriginalUID));
            else
                answered(false);
        });
    }

    public static string SkipQuestion(int seconds, int cost) => Translate("ui/skip_carnival_wait")
        .Replace("[TIME]", UIUtils.GetTimeRemainingString(seconds, hideZeroSeconds: false), StringComparison.Ordinal)
        .Replace("[AMOUNT]", $"{cost}", StringComparison.Ordinal);

    /// <summary>The prize for a result: gold at or above <paramref name="gold"/>, silver at or above <paramref name="silver"/>, else bronze.</summary>
    public static int TokensFor(float result, float gold, float silver, IReadOnlyList<int> winAmounts) =>
        result >= gold ? winAmounts[0] : result >= silver ? winAmounts[1] : winAmounts[2];

    private static string Translate(string key) => TranslationsDataManager.GetKeyValue(key);
}
