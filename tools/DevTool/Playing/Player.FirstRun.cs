namespace Quillhaven.Kelpmoor.DevTool.Playing;

// The steps that open nearly every story.
internal sealed partial class Player
{
    public const string TitleScreen = "Title screen";

    /// <summary>
    /// Accepts the consent panel and the default date of birth, where they are asked, and waits for the save to be in play.
    /// </summary>
    public void GetPastFirstRunQuestions()
    {
        if (InitialConfirmationScreen.NeedToShow())
            Tap("Accept");

        WaitFor(() => IsPlaying || Sees("Sign on"));
        if (!IsPlaying)
            Tap("Sign on");
        WaitFor(() => IsPlaying);
    }

    public static bool IsPlaying => GameStateManager.Instance.Exists && GameStateManager.Instance.IsGameStateManagerReady;
}
