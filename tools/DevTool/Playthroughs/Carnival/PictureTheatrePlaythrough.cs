/*
 * Walks to the spot the theatre itself gives for talking, taps it, then pages through the captions
 * with Space. Each caption must show before its keys are pressed, so the pictures are checked in
 * order. The run ends by checking that no interaction still holds the captain.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival.CarnivalSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;

/// <summary>The picture theatre on Bunting Cay winds on the tale of the serpent's battle, picture by picture, and lets the captain go.</summary>
internal static class PictureTheatrePlaythrough
{
    /// <summary>
    /// One entry for each picture, in showing order; the array's length also decides which picture
    /// counts as the last.
    /// </summary>
    private static readonly string[] Captions =
        ["Long ago", "something long and dark", "great serpent", "sailed out together", "keeper of the lighthouse", "Dazzled", "fly our flags"];

    [Playthrough("picture-theatre")]
    private static void PictureTheatre(Story story)
    {
        story.StartFrom("CoralReachOpen", save => save.IslandId = BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            var front = SceneManager.FindComponents<TutorialSlideshowObject>().Single()
                .GetInteractionPosition(GridSceneInteractionObject.InteractionType.Talk);
            player.WalkTo(front.x, front.y);
            player.Tap<TutorialSlideshowObject>();
            foreach (var (caption, slide) in Captions.Select((caption, index) => (caption, index)))
            {
                player.WaitFor(caption);
                player.Press(Key.Space);
                player.Wait(0.2f);
                // Indexes 0 to 5 get their second press here; index 6 gets its own after the loop,
                // making fourteen presses for seven captions.
                if (slide < Captions.Length - 1)
                    player.Press(Key.Space);
            }

            player.Press(Key.Space);
            player.WaitUntilFree();
            player.Expect(Player.Visit.ActiveInteractionObject is null, "the theatre lets the captain go after its last picture");
        });
    }
}
