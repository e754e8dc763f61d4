using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;

/// <summary>
/// Dilly lends the crew her dog Nutmeg: the dog walks with the party for the visit and its place by the post stays empty; by the
/// next launch it has gone home, and stands there again.
/// </summary>
internal static class LentDogPlaythrough
{
    private static OwnedCreature? Nutmeg => SceneManager.FindComponent<OwnedCreature>();

    private static CharacterData? Companion => Player.Party.ActiveCharacterData.Find(member => member.temporary && member.name == "nutmeg");

    [Playthrough("lent-dog")]
    private static void LentDog(Story story)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["story_chapter"] = 8);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Nutmeg is { SceneObject.ActiveInHierarchy: true }, "Nutmeg waits by the post");
            var walkers = Player.Party.ActiveCharacterSequence.Count;
            player.WalkTowards(28, 34, stopShort: 1);
            player.TalkTo("dilly");
            player.ListenToTheEnd();
            player.Expect(Companion is not null, "Nutmeg is with the crew for now");
            player.Expect(Nutmeg is null, "her place by the post is empty");
            player.Expect(Player.Party.ActiveCharacterSequence.Count, walkers + 1);

            player.WalkTo(36, 30);
            var dog = Player.Party.ActiveCharacterSequence.Last();
            player.Expect(Vector3.Distance(dog.Transform.Position, Player.Party.LeaderPosition) < 4, "Nutmeg follows the leader");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Companion is null, "Nutmeg has gone home");
            player.Expect(Nutmeg is { SceneObject.ActiveInHierarchy: true }, "and waits by the post again");
        });
    }
}
