/*
 * Plays the opening story as a chain of chapters, each a launch that takes up where the one before
 * ended. The chapters drive the player through the errand steps and check progress by the event
 * keys that Raised reads. Because each relies on the items, errands and island reached so far,
 * their order in Chapters matters, and a story that wants a later point runs the chapters before
 * it first. Two shorter stories stand beside the full one: one quits in the middle of a talk, and
 * one runs a side errand from a prepared save.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Prologue;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

/// <summary>The story of the Lantern Supper, from an empty data folder to the last line.</summary>
internal static class FirstHourPlaythroughs
{
    private const int Home = MapDataManager.HomeIslandId, GullRock = 2, BarleySteps = 3, Mossgate = 4;

    /// <summary>The story's launches in order. Each ends at a point from which a player might come back and play on.</summary>
    internal static readonly Action<Story>[] Chapters =
    [
        story => story.Launch(MendTheBoat),
        story => story.Launch(PackProvisions),
        story =>
        {
            // The lookout is only set repairing here. A minute then passes between launches, and
            // the next chapter begins by unwrapping it.
            story.Launch(RepairTheRuin);
            story.StayAway(TimeSpan.FromMinutes(1));
        },
        story => story.Launch(SetSail),
        story => story.Launch(InviteOdile),
        story => story.Launch(InviteTamsin),
        story => story.Launch(InviteSorrel),
        story => story.Launch(HoldTheSupper),
    ];

    [Playthrough("first-hour")]
    private static void FirstHour(Story story)
    {
        foreach (var chapter in Chapters)
            chapter(story);
    }

    /// <summary>Quitting as Odile starts to talk leaves her as she was: the errand that sent the player to her is still marked over her.</summary>
    [Playthrough("first-hour-quit-odile")]
    private static void QuitAsOdileStarts(Story story)
    {
        // The range takes the first four chapters, MendTheBoat to SetSail, so the story stands on
        // Gull Rock with Odile still to be met. A chapter added before SetSail would shift where
        // this ends.
        foreach (var chapter in Chapters[..4])
            chapter(story);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WaitFor(IsOdileMarked);
            player.TalkTo("odile");
            // The launch ends on these words without HearOut, which would listen to the end and so
            // finish the talk.
            player.WaitFor("given up hope");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.WaitFor(IsOdileMarked);
            player.CallOn("odile");
            player.Harvest("banana");
            player.Give("odile");
            player.Expect(Raised("enable_free_sail"), 1);
        });
    }

    /// <summary>
    /// The requirement is checked as well as the name, so a marker over Odile for any other kind of
    /// errand doesn't count.
    /// </summary>
    private static bool IsOdileMarked() => ObjectMarkersManager.Instance.Markers.Any(marker =>
        marker.ActiveDialogueData is { CharName: "odile" } errand && errand.Requirement == DialogueRequirementType.ReqSpeakToNPC);

    [Playthrough("home-side-mission")]
    private static void SideMission(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            player.CallOn("minnow");
            player.PickUp("shell");
            player.Give("minnow");
            player.Expect(Raised("complete_quests"), 1);
        });
    }

    /// <summary>
    /// Event keys hold whole numbers, so the same read serves for flags, where 1 means raised, and
    /// for counters such as story_chapter.
    /// </summary>
    private static int Raised(string key) => SaveDataManager.Instance.GetEventKey(key);

    private static void MendTheBoat(Player player)
    {
        ProloguePlaythroughs.PlayThrough(player);
        player.CallOn("hazel");
        player.PickUp("log");
        player.Give("hazel");
        player.Harvest("rope");
        player.Give("hazel");
        player.Expect(Raised("story_chapter"), 2);
    }

    private static void PackProvisions(Player player)
    {
        player.GoAshore();
        player.CallOn("oswin");
        player.FollowMarkers();
        player.PickUp("coconut");
        player.CallOn("oswin");

        // Coconuts to have in the bag put up no marker, so the boat doesn't send the captain after one.
        player.Tap<BoatStartPosition>();
        // The boat answers by what is still to do: with only coconuts wanting it points to the
        // scroll, and after the next talk with Oswin, below, to the marker.
        player.WaitFor("The scroll on the left lists what's left to do");
        player.Harvest("coconut");
        player.CallOn("oswin");
        BagPlaythroughs.OpenBag(player);
        player.WaitFor("/20");
        player.CloseScreen();
        player.Tap<BoatStartPosition>();
        player.WaitFor("Follow the marker to see what's left to do");
        // Building is open while the boat is still barred; OpenTheLookout later expects
        // boat_enabled to have become 1.
        player.Expect((Raised("enable_construction"), Raised("boat_enabled")), (1, 0));
    }

    private static void RepairTheRuin(Player player)
    {
        player.GoAshore();
        player.CallOn("hazel");
        // PickUp goes for the nearest piece of its kind and expects one more in the bag each time,
        // so two stones and three logs must be lying on the island.
        foreach (var material in (string[])["stone", "log", "log", "log", "stone"])
            player.PickUp(material);
        player.WalkTo(42, 34);
        player.Tap(RepairPlaythroughs.Site(RepairPlaythroughs.Lookout));
        player.Tap("Repair");
        player.Wait(4);
    }

    private static void SetSail(Player player)
    {
        OpenTheLookout(player);
        player.SailTo(GullRock);
    }

    /// <summary>Halfway through the first voyage, after the chapter that repairs the lookout.</summary>
    internal static void PutToSea(Player player)
    {
        OpenTheLookout(player);
        player.CastOffFor(GullRock);
    }

    /// <summary>
    /// Shared by SetSail and PutToSea, and works only after RepairTheRuin. The talk with Hazel
    /// comes after the unwrapping, and boat_enabled is checked before either caller sails.
    /// </summary>
    private static void OpenTheLookout(Player player)
    {
        player.GoAshore();
        player.WalkTo(42, 34);
        RepairPlaythroughs.Unwrap(player, RepairPlaythroughs.Lookout);
        player.CallOn("hazel");
        player.Expect(Raised("boat_enabled"), 1);
    }

    /// <summary>
    /// Starts on Gull Rock, where SetSail landed, and ends on Barley Steps with Tamsin's errand
    /// already taken, which is why InviteTamsin can go straight to the grain.
    /// </summary>
    private static void InviteOdile(Player player)
    {
        player.GoAshore();
        player.CallOn("odile");
        player.Harvest("banana");
        player.Give("odile");
        player.Expect(Raised("enable_free_sail"), 1);
        player.SailTo(BarleySteps);
        player.CallOn("tamsin");
    }

    private static void InviteTamsin(Player player)
    {
        player.GoAshore();
        player.PickUp("grain");
        player.Give("tamsin");
        player.PickUp("egg");
        player.Give("tamsin");
        player.SailTo(Mossgate);
    }

    private static void InviteSorrel(Player player)
    {
        player.GoAshore();
        player.Greet("sorrel");
        // Listening stops as soon as the answer is on show, so that it can be tapped; HearOut then
        // takes the rest of the talk.
        player.ListenUntil(() => player.Sees("A cold"));
        player.Tap("A cold");
        player.HearOut();
        player.PickUp("mushroom");
        player.Give("sorrel");
        player.SailTo(Home);
    }

    private static void HoldTheSupper(Player player)
    {
        player.GoAshore();
        player.CallOn("oswin");
        player.Harvest("apple");
        player.Give("oswin");
        player.Tap<IslandSign>();
        player.Type("Lanternholm");
        player.Wait(1);
        player.Press(Key.Enter);
        player.Wait(3);
        player.WaitUntilFree();
        player.CallOn("oswin");
        player.CallOn("tamsin");
        // The story is over when the island can be named, the chapter stands at 8 and no mission
        // is left active.
        player.Expect((Raised("enable_name_island"), Raised("story_chapter")), (1, 8));
        player.Expect(DialogueManager.Instance.GetAllActiveMissions().Count, 0);
    }
}
