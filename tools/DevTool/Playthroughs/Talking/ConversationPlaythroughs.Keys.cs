/*
 * Plays Wren's first errand from the welcome to the reward, with Space and Enter moving the talk
 * along. ListenByKeys alternates the two until a condition holds; the wanted item is still dragged
 * to her.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

// Space and Enter answer the welcome, a line and a celebration as a click does.
internal static partial class ConversationPlaythroughs
{
    [Playthrough("talk-by-keys")]
    private static void ByKeys(Story story)
    {
        StartOnGullRock(story);
        story.Launch(player =>
        {
            player.WaitFor("Welcome aboard!");
            player.Press(Key.Enter);
            player.WaitUntilGone("Welcome aboard!");
            Land(player);
            player.TalkTo("wren");
            // TalkTo returns while the line is still being written out, so this Enter has to
            // complete the text without moving on to the next line.
            player.Press(Key.Enter);
            player.Expect(player.Sees("eaten all the boats") && !SpeechBubbleController.Instance.TextAnimating);
            ListenByKeys(player, () => !IsTalking);
            player.Expect(Missions is [{ CharName: "wren" }]);

            player.GivePiece(Shell);
            player.TalkTo("wren");
            ListenByKeys(player, () => player.Sees(Yes));
            player.Wait(1);
            // While the answers show, two taps on the open screen must neither choose one nor
            // shift the bar by as much as 1 unit.
            var bar = SpeechBubbleController.Instance.SpeechBarRoot;
            var place = bar.WorldCenter;
            player.TapScreen(0.5f, 0.6f);
            player.Wait(1);
            player.TapScreen(0.5f, 0.6f);
            player.Wait(1);
            player.Expect(player.Sees(Yes) && Vector3.Distance(bar.WorldCenter, place) < 1);
            player.Press(Key.Space);
            player.WaitFor("Wanted item");
            player.Wait(1.5f);
            var camera = BasicCameraController.Instance.MainCamera;
            player.Drag(player.Where("Wanted item"), camera.WorldToScreenPoint(Resident("wren").Transform.Position).XY);
            ListenByKeys(player, () => player.Sees("Continue"));
            player.Wait(1);
            player.Press(Key.Enter);
            player.WaitUntilGone("Continue");
            ListenByKeys(player, () => !IsTalking);
            player.Expect(SaveDataManager.Instance.GetEventKey("complete_quests"), 1);
        });
    }

    private static void ListenByKeys(Player player, Func<bool> condition)
    {
        Key[] keys = [Key.Space, Key.Enter];
        // The condition is tested before each press, so no key goes out once it holds. After 40
        // presses WaitFor alone decides whether it comes about.
        for (var press = 0; press < 40 && !condition(); press++)
        {
            player.Press(keys[press % keys.Length]);
            player.Wait(0.6f);
        }

        player.WaitFor(condition);
    }
}
