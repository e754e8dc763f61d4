using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>The sailing games that the story's people ask for on the voyages they send the captain on, and their pay.</summary>
internal static partial class WholeGamePlaythroughs
{
    /// <summary>
    /// Having sent the captain on, the resident still has something to offer: a sailing game on the voyage, which the journey
    /// there will carry.
    /// </summary>
    private static void TakeTheGame(Player player, string resident)
    {
        player.CallOn(resident);
        player.Expect(DialogueManager.Instance.GetAllActiveMissions().Exists(mission =>
                mission.CharName == resident && SailingActivityController.GetCourseForEventKey(mission.Key) is not null),
            $"{resident} asks for a sailing game");
    }

    /// <summary>Hands in the sailing game that the resident asked for on an earlier call, now that it has been sailed.</summary>
    private static void HandIn(Player player, string resident)
    {
        var coins = GameStateManager.Instance.AmountCoins;
        player.Expect(DialogueManager.Instance.GetAllActiveMissions().Exists(mission =>
                mission.CharName == resident && DialogueManager.IsMissionComplete(mission)),
            $"{resident}'s sailing game is done");
        player.CallOn(resident);
        player.Expect(GameStateManager.Instance.AmountCoins > coins, $"{resident} pays for the game");
    }
}
