using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;
using static Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole.WhackamoleMinigameObject;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;

/// <summary>Playing the carnival's stalls by pointer: the games themselves, and the prize panel they end on.</summary>
internal static class CarnivalSteps
{
    public const int BuntingCay = 8;

    /// <summary>The first frames of a mole's stay, before the mallet can reach it, are left to it.</summary>
    private const float LookSeconds = 0.05f;

    /// <summary>How far the camera may stand to one side of the stall's middle, in units.</summary>
    private const float SquareOn = 0.01f;

    public static int Tokens => SaveDataManager.Instance.GetCurrency(eCurrencyType.CarnivalTokens);

    public static WhackamoleMinigameObject TheMoleStall => SceneManager.FindComponent<WhackamoleMinigameObject>()
        ?? throw new PlaythroughException("There is no whack-a-mole stall here.");

    /// <summary>Talks to a played stall and pays pearls to skip its wait, which opens a fresh game.</summary>
    public static void PayToPlayAgain(Player player, CarnivalMinigameObject stall)
    {
        StepUpTo(player, stall);
        player.WaitFor("opens again in");
        player.Tap("Yes");
        player.WaitFor(() => stall is WhackamoleMinigameObject { PlayState: eGameState.INTRO }, words: "a fresh game opens");
    }

    /// <summary>Talks to the stall and plays a whole game, hitting each mole once it is up unless told to let every <paramref name="letGo"/>th go.</summary>
    public static void WhackTheMoles(Player player, int letGo = 0)
    {
        var stall = TheMoleStall;
        if (stall.PlayState is not (eGameState.INTRO or eGameState.PLAYING))
            StepUpTo(player, stall);
        player.WaitFor(() => stall.PlayState == eGameState.PLAYING, words: "the countdown has run out");
        // Wherever in the cell before the stall the captain came to a stop, the holes are seen square on.
        player.Expect(MathF.Abs(BasicCameraController.Instance.MainCamera.Transform.Position.X - stall.Transform.Position.X) < SquareOn, "the holes are seen square on");
        var seen = 0;
        while (stall.PlayState == eGameState.PLAYING)
        {
            if (stall._Moles.FirstOrDefault(mole => mole.CanHit) is not { } mole)
            {
                player.Wait(LookSeconds);
                continue;
            }

            seen++;
            if (letGo > 0 && seen % letGo == 0)
                player.WaitFor(() => !mole.CanHit, words: "the mole ducks back unhit");
            else
                player.TapWorld(mole.Transform.Position + Vector3.Up * 0.2f);
        }
    }

    public static CarnivalCombatObject Wen => SceneManager.FindComponent<CarnivalCombatObject>()
        ?? throw new PlaythroughException("There is no sparring booth here.");

    public static float CaptainHitPoints => Player.Party.CaptainCharacterData?.hitpoints ?? 0;

    /// <summary>Spars with Wen: blocking every blow knocks all her hearts out of her, while letting them land loses on points.</summary>
    public static void SparWithWen(Player player, bool block)
    {
        var (fighter, hitPoints) = (Wen, CaptainHitPoints);
        player.WalkTowards(fighter.gridX, fighter.gridY - 1, stopShort: 1);
        player.Tap(fighter);
        FightSteps.WaitForFight(player, fighter);
        FightSteps.FightToTheEnd(player, fighter, block);
        player.Expect(CaptainHitPoints, hitPoints);
        player.Expect(fighter.HitPoints, fighter.MaxHitPoints);
    }

    /// <summary>Walks up in front of a stall and talks to it.</summary>
    public static void StepUpTo(Player player, GridSceneInteractionObject stall)
    {
        player.WalkTowards(stall.gridX, stall.gridY - 1, stopShort: 2);
        player.Tap(stall);
    }

    /// <summary>Waits for the prize panel to pay out and closes it, back on the island.</summary>
    public static void TakeTheTokens(Player player, int tokens)
    {
        var before = Tokens;
        player.WaitFor(() => CarnivalGameWinScreen.Instance.Exists && CarnivalGameWinScreen.Instance.IsClosable, words: "the tokens are paid");
        player.Expect(CarnivalGameWinScreen.Instance.TokensWon, tokens);
        player.Expect(Tokens, before + tokens);
        player.Expect(LabelPlaythroughs.Shrunk(CarnivalGameWinScreen.Instance._WinLevels.Select(level => level._ExplanationText)), null);
        player.Tap("TakeTokens");
        player.WaitUntilFree();
    }

    /// <summary>A played stall offers to skip its wait; turning it down leaves it played.</summary>
    public static void AskAgainAndDecline(Player player, GridSceneInteractionObject stall)
    {
        StepUpTo(player, stall);
        player.WaitFor("opens again in");
        player.Tap("No");
        player.WaitUntilFree();
        player.Expect(stall is CarnivalMinigameObject { GameState: CarnivalMinigameObject.State.ALREADY_COMPLETED }
            or CarnivalCombatObject { GameState: CarnivalMinigameObject.State.ALREADY_COMPLETED });
    }
}
