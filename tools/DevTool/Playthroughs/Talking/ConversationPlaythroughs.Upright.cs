/*
 * Turns the window tall and then wide while Wren's line is on the speech bar. After each turn the
 * text must fit its width limit, and in the tall window it must also run to more than one line.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

// A line on the bar is wrapped afresh when the window changes shape under it.
internal static partial class ConversationPlaythroughs
{
    private static QVAnimatedText BarText => SpeechBubbleController.Instance.SpeechBarText;

    [Playthrough("talk-turned-upright")]
    private static void TurnedUpright(Story story)
    {
        StartOnGullRock(story);
        story.Launch(player =>
        {
            Land(player);
            player.TalkTo("wren");
            // Completes the line, so the whole text is measured.
            player.TapScreen(0.5f, 0.7f);
            player.ResizeWindow(720, 1280);
            player.Expect(BarText.Width <= BarText.maxWidth && BarText.nrOfLines > 1);
            player.ResizeWindow(1280, 720);
            player.Expect(BarText.Width <= BarText.maxWidth);
            player.ListenToTheEnd();
        });
    }
}
