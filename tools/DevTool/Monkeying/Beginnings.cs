using Quillhaven.Kelpmoor.DevTool.Playthroughs;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>
/// A point along the story from which the monkey and the kills start: some of the story's chapters played, or a save prepared as a
/// player further on would have it, and then what the first launch at random does before it starts, if anything.
/// </summary>
/// <param name="Name">Where the player stands, for the report.</param>
/// <param name="Chapters">How many of the story's chapters are played first.</param>
/// <param name="Save">The shipped save to begin from instead of playing chapters, or null.</param>
internal sealed record Beginning(string Name, int Chapters = 0, string? Save = null)
{
    /// <summary>Changes the shipped save as the place needs.</summary>
    public Action<GameSaveData>? Change { get; init; }

    /// <summary>What the first launch at random does before it starts.</summary>
    public Action<Player>? LeadIn { get; init; }

    /// <summary>Whether the beginning is reached by chapters alone, so that a folder made for the chapters serves it as it is.</summary>
    public bool IsChaptersOnly => Save is null && LeadIn is null;

    /// <summary>Brings a new story to this point, with no launch of its own.</summary>
    public void Reach(Story story)
    {
        if (Save is not null)
        {
            story.StartFrom(Save, Change);
            return;
        }

        foreach (var chapter in Beginnings.StoryChapters.Take(Chapters))
            chapter(story);
    }

    /// <summary>
    /// The story up to this point, with a last launch that opens the game there, plays the lead-in, and closes, so that a data folder
    /// holds what a player would leave there. A beginning by chapters alone needs no such launch.
    /// </summary>
    public Story Settled()
    {
        var story = new Story();
        Reach(story);
        if (IsChaptersOnly)
            return story;

        story.Launch(player =>
        {
            if (LeadIn is { } leadIn)
                leadIn(player);
            else
                player.GetToTheInterface();
            player.Wait(SettleSeconds);
        });
        return story;
    }

    private const float SettleSeconds = 3;

    public override string ToString() => Name;
}

/// <summary>The places along the story that consecutive seeds take in turn.</summary>
internal static class Beginnings
{
    private const int Flintcrag = 7;

    /// <summary>The whole story in chapters, each ending where a player might come back and play on.</summary>
    public static Action<Story>[] StoryChapters => WholeGamePlaythroughs.Chapters;

    public static readonly Beginning[] All =
    [
        new("a new player, with no save at all"),
        new("the boat mended", Chapters: 1),
        new("the provisions packed", Chapters: 2),
        new("the lookout repaired, and still wrapped", Chapters: 3),
        new("halfway to Gull Rock", Chapters: 3) { LeadIn = FirstHourPlaythroughs.PutToSea },
        new("on Gull Rock, asked to fetch a banana", Chapters: 4),
        new("on Barley Steps, asked for grain and an egg", Chapters: 5),
        new("on Mossgate, with Sorrel's cold to cure", Chapters: 6),
        new("home, with the supper still to hold", Chapters: 7),
        new("the island named and the story told", Chapters: 8),
        .. Enumerable.Range(FirstHourPlaythroughs.Chapters.Length + 1, StoryChapters.Length - FirstHourPlaythroughs.Chapters.Length)
            .Select(chapters => new Beginning($"chapter {chapters} of the whole story done", chapters)),
        new("home, with the reach beyond the reef open", Save: "CoralReachOpen"),
        new("at Brinewick's restaurant and puzzles", Save: "SaveDataProgress1") { Change = save => save.IslandId = RestaurantSteps.Brinewick },
        new("at the carnival on Bunting Cay", Save: "SaveDataProgress1") { Change = save => save.IslandId = CarnivalSteps.BuntingCay },
        new("at Flintcrag's mine and wired gate", Save: "CoralReachOpen") { Change = save => save.IslandId = Flintcrag },
        new("on Barley Steps, beyond the reef", Save: "CoralReachOpen") { Change = save => save.IslandId = HiringSteps.BarleySteps },
        new("editing the home island", Save: "HomeEditing"),
        new("home with a crew", Save: "CrewAtHome"),
        new("on a visit to the farm", Save: "FarmVisit"),
        new("with a crew to fish with", Save: "FishingCrew"),
        new("with a piece of the map in hand", Save: "MapPieceInHand"),
        Voyage("racing to Gull Rock", "RacingJourney"),
        Voyage("rescuing at sea on the way to Gull Rock", "SeaRescueJourney"),
        Voyage("popping bubbles on the way to Gull Rock", "FishInBubbleJourney"),
        Voyage("singing shanties on the way to Gull Rock", "SeaShantiesJourney"),
        Voyage("smuggling to Gull Rock", "SmugglingMission"),
        Voyage("sorting fish on the way to Gull Rock", "SortingFishJourney"),
    ];

    /// <summary>A save whose journey from home holds a game, and the lead-in that sails it, so that the monkey plays the game.</summary>
    private static Beginning Voyage(string name, string save) => new(name, Save: save)
    {
        LeadIn = player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            SeaPlaythroughs.CastOff(player);
        },
    };

    public static Beginning Of(int seed) => All[IndexOf(seed)];

    public static int IndexOf(int seed) => (int)((uint)seed % All.Length);
}
