using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;
using Note = Quillhaven.Kelpmoor.Game.Sailing.Minigames.SeaShantiesMinigameController.NoteStatus;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The sea shanties: sailing over each drum in its lane and letting go as the boat reaches it.</summary>
internal static class ShantyPlaythroughs
{
    /// <summary>Let go a frame before the drum, which the boat covers in a frame at most.</summary>
    private const float LetGoAhead = 0.05f;

    private static SeaShantiesMinigameController Shanty => (SeaShantiesMinigameController)Minigame;

    /// <summary>Each note perfect, the second pad on, after a lane change of one or two lanes each time, for the best chest.</summary>
    [Playthrough("voyage-shanties")]
    private static void PlayEveryNote(Story story) => Sail(story, CourseType.SeaShanties, 0, BestChest, PlayEveryPad);

    internal static void PlayEveryPad(Player player)
    {
        player.Expect(Minigame.MaxScore, 2f * Shanty.Pads.Count);
        for (var i = 0; i < Shanty.Pads.Count && !IsOver; i++)
        {
            PlayNote(player, Shanty.Pads[i]);
            player.Expect(Shanty.Statuses[i], Note.HitPerfect);
            if (i == 2)
            {
                player.Expect(Shanty.CurrentComboSize, 3);
                player.Look("Three notes in a row");
            }
        }
    }

    /// <summary>Sailing past without a try fails each pad, and still arrives.</summary>
    [Playthrough("voyage-shanties-idle")]
    private static void SailPast(Story story) => Sail(story, CourseType.SeaShanties, 0, chest: 0, player =>
    {
        var first = Shanty.Pads[0];
        player.WaitFor(() => !Voyage.GetActiveSeaObjects().Contains(first));
        player.Expect(Shanty.Statuses[0], Note.HitFail);
        player.Expect(Shanty.CurrentComboSize, 0);
    });

    /// <summary>A change of two lanes takes two swipes; the first is let go at once, by the drum just played.</summary>
    private static void PlayNote(Player player, NearBoatObjectData pad)
    {
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var change = (int)pad.LanePosition - Aimed();
        var swipe = new Vector2(Math.Sign(change) * Screen.Width / 4f, 0);
        if (Math.Abs(change) == 2)
        {
            player.Drag(middle, middle + swipe, seconds: 0.1f);
            change -= Math.Sign(change);
        }

        player.DragAndHold(middle, middle + (change == 0 ? Vector2.Zero : swipe), 0.1f,
            () => IsOver || Route.DistanceAlongPath + Route.CurrentSpeed * LetGoAhead >= pad.DistanceAlongSpline);
    }

    private static int Aimed() => (int)MathF.Round(BoatMotionController.Instance.GetRelativeLanePosition());
}
