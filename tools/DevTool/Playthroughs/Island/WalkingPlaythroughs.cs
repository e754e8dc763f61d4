using static Quillhaven.Kelpmoor.Game.Island.Play.Interaction.GridSceneInteractionController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Arriving at the home island, walking about it and looking around.</summary>
internal static class WalkingPlaythroughs
{
    private static GridSceneInteractionController Visit => GridSceneInteractionController.Instance;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static BasicCameraController View => BasicCameraController.Instance;

    [Playthrough("island-arrive-and-walk")]
    private static void ArriveAndWalk(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            player.WaitUntilGone(Player.TitleScreen);
            player.Wait(1.5f);
            player.Wait(1.5f);
            player.Wait(1.5f);
            player.WaitFor(() => Visit.ActiveGameState == GameState.Exploring);
            player.Wait(1);
            player.TapCell(24, 14);
            player.Wait(0.3f);
            player.WaitFor(() => Party.Leader?.CurrentGridPosition == new GridPoint(24, 14));
            player.Wait(1);
        });
    }
}
