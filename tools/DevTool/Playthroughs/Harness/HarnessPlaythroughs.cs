/*
 * Runs the practice yard instead of the game's own opening to try out the player's controls and
 * the checks around them. Controls must pass: it works each control, then launches again after a
 * stay away to see that saved data and the clock carry over. The other stories each make one
 * mistake in the yard and count as good only if they fail with the words in MustFailWith.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Harness;

/// <summary>Proves the harness itself: that its hands work, and that a story fails when it should.</summary>
internal static class HarnessPlaythroughs
{
    [Playthrough("harness-controls")]
    private static void Controls(Story story)
    {
        story.Opening = PracticeYard.Open;
        // The 77 is a mark to look for: reading the file back below shows that the edited save
        // reached the data folder.
        story.StartFrom("PrologueSkipped", save => save.MaxModificationId = 77);
        story.Launch(player =>
        {
            var prepared = File.ReadAllBytes(Path.Combine(Application.DataFolder, SaveDataManager.LOCAL_GAME_STATE_FILENAME));
            player.Expect(new ProtoSerializer().Deserialize<GameSaveData>(prepared).MaxModificationId, 77);

            player.Tap("Name");
            player.Type("Marlow");
            player.Tap("Greet");
            player.WaitFor("Hello, Marlow");

            var yard = SceneManager.FindComponents<PracticeYard>().Single();
            // Single also fails the story if a second unwired button turns up in the yard.
            player.Expect(ButtonWiring.Unwired(yard.SceneObject).Single().Label.Value, "Unwired");

            var slider = player.Where(yard.Volume);
            player.Drag(slider, slider + new Vector2(400, 0));
            player.Expect(yard.Volume.Value, 1);

            player.Tap<BoxCollider>();
            player.WaitFor("Knock knock");
            player.Press(Key.Escape);
            player.WaitFor("Cancelled");
            // The exception is expected here and so doesn't end the story, while the same button
            // does end harness-exception.
            player.ExpectFault("flooded", () => player.Tap("Throw"));
            player.Remember("left", Clock.UtcNow);
        });
        story.StayAway(TimeSpan.FromHours(9));
        story.Launch(player =>
        {
            player.WaitFor("Welcome back, Marlow");
            // Hours is the whole-hours part of the span, so the moments spent relaunching don't
            // matter: 9 h 0 min 40 s gives 9. It starts again at each full day, so a stay of 33
            // hours would also give 9.
            player.Expect((Clock.UtcNow - player.Recall<DateTime>("left")).Hours, 9);
        });
    }

    /// <summary>
    /// Buried is wired to Greet, so the lid over it is the only thing that can stop the tap.
    /// </summary>
    [Playthrough("harness-covered-button", MustFailWith = "is covered by")]
    private static void CoveredButton(Story story) => InTheYard(story, player => player.Tap("Buried"));

    [Playthrough("harness-unwired-button", MustFailWith = "is wired to nothing")]
    private static void UnwiredButton(Story story) => InTheYard(story, player => player.Tap("Unwired"));

    [Playthrough("harness-exception", MustFailWith = "The yard is flooded")]
    private static void ThrownException(Story story) => InTheYard(story, player => player.Tap("Throw"));

    [Playthrough("harness-stall", MustFailWith = "Stalled")]
    private static void Stall(Story story) => InTheYard(story, player => player.WaitFor("Land ahoy"));

    private static void InTheYard(Story story, Action<Player> play)
    {
        story.Opening = PracticeYard.Open;
        story.Launch(play);
    }
}
