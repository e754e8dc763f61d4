/*
 * Plays through the two naming screens and checks which names they accept, refuse and keep. Both
 * stories begin from the same prepared save and go ashore before anything is named. The captain's
 * story opens its screen directly and waits for the callback with the transactions, while the
 * island's story goes through the sign, using Letter for its attempts, and launches a second time
 * to read the name back from the save.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Startup;

/// <summary>Naming the captain and the home island.</summary>
internal static class NamingPlaythroughs
{
    private const string Question = "Name your island", Dismiss = "OK";

    private static SaveDataManager Save => SaveDataManager.Instance;

    [Playthrough("name-the-captain")]
    private static void Captain(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            // Stays null until the screen hands over its transactions, which is how the story
            // knows that the choice is finished.
            List<SaveTransaction>? batch = null;
            GameStateManager.Instance.SetupCharacterSelectionScreen(transactions => batch = transactions);
            player.WaitFor("Choose your captain");
            player.Wait(2);
            player.ResizeWindow(720, 1280);
            player.Wait(1);
            // A drag that ends on a captain must not count as choosing one, so the mode has to
            // stay the same.
            player.Drag(player.Where("Left captain"), player.Where("Right captain"));
            player.Expect(CharacterSelectionScreen.Instance.Mode, CharacterSelectionScreen.CharSelectMode.ChoosingCharacter);

            player.Tap("Right captain");
            // Trimmed, this is two letters and is refused. The text stays in the field, so typing
            // "ma  Reed" after it must give "Alma Reed", with the outer spaces gone and the double
            // space made one.
            player.Type(" Al ");
            player.Press(Key.Enter);
            player.WaitFor("at least 3 letters");
            player.Tap(Dismiss);
            player.Type("ma  Reed");
            player.Tap("Done");
            player.WaitFor(() => batch is not null);
            player.Expect(GridScenePartyController.Instance.CaptainCharacterData?.name, "Alma Reed");
        });
    }

    [Playthrough("name-the-island")]
    private static void Island(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Tap<IslandSign>();
            player.Wait(5);
            // Until the event key below is raised, tapping the sign must not ask for a name.
            player.Expect(!player.Sees(Question));

            Save.IncrementEventKey(IslandSign.NamingEnabledEventKey);
            Letter(player, "Half typ", Key.Escape);
            player.WaitUntilFree();
            // Escape drops the half-typed name, so nothing may reach the save.
            player.Expect(Save.ActualSavedHomeIslandTitle, "");

            Letter(player, "SHIT Isle", Key.Enter);
            player.WaitFor("sailor blush");
            player.Tap(Dismiss);
            player.WaitFor(Question);
            player.Tap("Close");
            player.WaitUntilFree();

            Letter(player, "Puffin Harbour Rock", Key.Enter);
            player.WaitUntilFree();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // The name is cut to 13 characters, counting the space: "Puffin Harbour Rock" becomes
            // "Puffin Harbou".
            player.Expect(GameStateManager.Instance.CurrentIslandTitle, "Puffin Harbou");
        });
    }

    private static void Letter(Player player, string name, Key finish)
    {
        player.Tap<IslandSign>();
        player.Type(name);
        player.Wait(1);
        player.Press(finish);
    }
}
