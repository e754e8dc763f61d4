/*
 * Fills the speech bar directly through its controller, with no conversation behind it, then gives
 * it a second to settle.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The speech bar, with a portrait of someone who lives on another island, and without one for a speaker with no face.</summary>
internal static class SpeechShots
{
    [GameShot("Speech")]
    private static void Speech(Player player)
    {
        var (speech, line) = (SpeechBubbleController.Instance, TranslationsDataManager.GetKeyValue("gull_rock/wren_shell_2"));
        // The bubble is displayed unanimated and before the question, so the answers join a line
        // that is already there.
        speech.DisplaySpeechBubble(null, line, "Wren", "wren", animated: false, signPost: false, SpeechType.Female);
        string[] answers = ["dialogue/mission_reject", "dialogue/mission_accept"];
        // The answers are translated from their keys, and choosing one does nothing.
        speech.DisplayQuestion(
            [.. answers.Select(key => new ResponseBarOption(TranslationsDataManager.GetKeyValue(key)))], _ => { },
            SpeechBubbleController.ResponseButtonDisplayFormat.Regular);
        player.Wait(1);
    }

    /// <summary>
    /// Passes a speaker name but no portrait key, to show the layout without a face.
    /// </summary>
    [GameShot("SpeechWithoutFace")]
    private static void WithoutFace(Player player)
    {
        var line = TranslationsDataManager.GetKeyValue("examine/woodwork_stand");
        SpeechBubbleController.Instance.DisplaySpeechBubble(null, line, "Timber Stall", "", animated: false, signPost: false, SpeechType.Female);
        player.Wait(1);
    }
}
