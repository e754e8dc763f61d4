/*
 * Plays the opening from first launch to the home island, once straight through and once after two
 * launches that stop partway. The stages run in a fixed order: waking the guide, choosing and
 * naming a captain, the slides, the voyage home. Each ends by waiting for the state the next one
 * starts from. Neither playthrough loads a prepared save, and a launch after an early stop begins
 * again with the guide.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Prologue;

/// <summary>A new player's first minutes.</summary>
internal static class ProloguePlaythroughs
{
    private const int Slides = 6;

    private static GameStateManager State => GameStateManager.Instance;

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    private static QuestAlertMarker? WakeHint => SceneManager.FindComponent<QuestAlertMarker>();

    private static bool IsWatchingSlides => GridSceneInteractionController.Instance.ActiveInteractionObject is TutorialSlideshowObject;

    [Playthrough("prologue")]
    private static void FromAnEmptyFolder(Story story)
    {
        story.Launch(PlayThrough);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(State.IsHomeIsland && !State.IsPlayingPrologue);
            player.Expect(GridScenePartyController.Instance.CaptainName, "Marlow");
        });
    }

    [Playthrough("prologue-quit-midway")]
    private static void QuitMidway(Story story)
    {
        // Stops at the choice of captain; the next launch stops as the slides begin, with a
        // captain already named.
        story.Launch(WakeTheGuide);
        story.Launch(player => PlayUpToTheSlides(player, "Forgotten", changeMind: true));
        story.Launch(player =>
        {
            PlayThrough(player);
            // The captain named in the abandoned launch must not remain in the party beside the
            // new one.
            player.Expect(GridScenePartyController.Instance.NumActiveCharacters, 1);
        });
    }

    internal static void PlayThrough(Player player)
    {
        PlayUpToTheSlides(player, "Marlow");
        WatchTheSlides(player);
        SailHome(player, "Marlow");
    }

    private static void WakeTheGuide(Player player)
    {
        player.GetPastFirstRunQuestions();
        player.WaitUntilGone(Player.TitleScreen);
        player.WaitFor(() => WakeHint.Exists);
        player.Wait(2);
        player.TapScreen();
        player.WaitFor("I wasn't asleep");
        player.Expect(!WakeHint.Exists);
        player.ListenUntil(() => player.Sees("Choose your captain"));
    }

    /// <param name="changeMind">Escape from the name to choose the other captain.</param>
    private static void PlayUpToTheSlides(Player player, string name, bool changeMind = false)
    {
        WakeTheGuide(player);
        player.Wait(2);
        if (changeMind)
        {
            player.Tap("Left captain");
            player.Type("Ada");
            // Must lead back to the choice without an error popup, and Ada must be dropped: were
            // it kept, the greeting would hold "Captain AdaForgotten" and the wait for "Captain
            // Forgotten" would fail.
            player.Press(Key.Escape);
            player.WaitFor(() => CharacterSelectionScreen.Instance.Mode == CharacterSelectionScreen.CharSelectMode.ChoosingCharacter);
            player.Expect(!ErrorMessagePopup.Instance.IsOpen);
        }

        player.Tap("Right captain");
        player.Type(name);
        player.Press(Key.Enter);
        player.WaitFor($"Captain {name}");
        player.ListenUntil(() => IsWatchingSlides);
    }

    /// <summary>One tap finishes a caption, and the next winds on.</summary>
    private static void WatchTheSlides(Player player)
    {
        for (var slide = 0; slide < Slides; slide++)
        {
            // Waits for a caption still being written; on a finished one the first tap would
            // already wind on, and the taps would fall out of step.
            player.WaitFor(() => IsWatchingSlides && Speech.TextAnimating);
            player.TapScreen();
            player.Wait(1);
            player.Expect(!Speech.TextAnimating);
            player.TapScreen();
        }
    }

    private static void SailHome(Player player, string name)
    {
        player.WaitFor("as far as my pictures go");
        // The prologue flag falls during this talk, so the welcome is awaited only afterwards.
        player.ListenUntil(() => !State.IsPlayingPrologue);
        player.WaitFor($"Captain {name}! Welcome home");
        player.Wait(2);
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }
}
