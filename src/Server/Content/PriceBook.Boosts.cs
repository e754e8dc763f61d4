using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the minigames' boosts cost.
public sealed partial class PriceBook
{
    private Dictionary<(int MiniGame, int Boost), int>? mBoostCosts;

    /// <summary>The pearls that the settings ask for the minigame's boost; 0 for one they give no price.</summary>
    public int BoostCost(int miniGameType, int boost) => LazyInitializer.EnsureInitialized(ref mBoostCosts, () =>
        (content.Definition<GlobalSettingsData>("GlobalSettings").minigame_data ?? [])
            .SelectMany(game => (game.boost_data ?? []).Select(data => (Key: (game.mini_game_type, data.boost_type), data.cost)))
            .DistinctBy(priced => priced.Key)
            .ToDictionary(priced => priced.Key, priced => priced.cost)).GetValueOrDefault((miniGameType, boost));
}
