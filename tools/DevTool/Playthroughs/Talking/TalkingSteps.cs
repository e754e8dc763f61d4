namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

/// <summary>The steps of a conversation, for any story that has one.</summary>
internal static class TalkingSteps
{
    /// <summary>An answer under the line whose label is drawn smaller than its size, to fit a button too narrow; null for none.</summary>
    public static string? ShrunkAnswer() => SpeechBubbleController.Instance.ResponseButtonsRegular
        .Concat(SpeechBubbleController.Instance.ResponseButtonsLong)
        .Where(button => button.ActiveInHierarchy)
        .Select(button => button.GetComponentInChildren<Text>())
        .Where(label => label is { Value.Length: > 0 } && label.Layout.FontSize < label.FontSize)
        .Select(label => $"{label!.Value}, drawn at {label.Layout.FontSize} of {label.FontSize}")
        .FirstOrDefault();

    private const int LongestSpeech = 40;

    public static bool IsTalking => GridSceneInteractionController.Instance.ActiveInteractionObject is DialogueObject;

    public static DialogueObject Resident(string name) =>
        SceneManager.FindComponents<DialogueObject>().First(talker => talker.GetComponent<CharacterBuilder>()?.RawName == name);

    extension(Player player)
    {
        public void TalkTo(string name)
        {
            player.Tap(Resident(name));
            player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
            player.Wait(0.5f);
        }

        /// <summary>Taps through lines and popups until something has come about.</summary>
        public void ListenUntil(Func<bool> condition)
        {
            for (var taps = 0; taps < LongestSpeech && !condition(); taps++)
            {
                if (player.Sees("Continue"))
                    player.Tap("Continue");
                else
                    player.TapScreen(0.5f, 0.7f);
                player.Wait(0.6f);
            }

            player.WaitFor(condition);
        }

        public void ListenToTheEnd() => player.ListenUntil(() => !IsTalking);
    }
}
