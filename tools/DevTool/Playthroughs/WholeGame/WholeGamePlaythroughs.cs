using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Regions;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>
/// The whole story, from an empty data folder: the Lantern Supper, then the waters beyond home and every activity they lead to,
/// launch after launch, as a new player follows what the game says.
/// </summary>
internal static class WholeGamePlaythroughs
{
    private const int SaffronQuay = 5;

    /// <summary>
    /// The story's launches in order, the Lantern Supper's first. Each chapter ends at a save from which a player might come back
    /// and play on.
    /// </summary>
    internal static readonly Action<Story>[] Chapters =
    [
        .. FirstHourPlaythroughs.Chapters,
        story =>
        {
            story.StayAway(TimeSpan.FromHours(9));
            story.Launch(CrossToCoralReach);
        },
    ];

    [Playthrough("whole-game")]
    private static void WholeGame(Story story)
    {
        foreach (var chapter in Chapters)
            chapter(story);
    }

    /// <summary>Oswin's map piece opens Coral Reach, and the harbourmistress of Saffron Quay greets the first boat through.</summary>
    private static void CrossToCoralReach(Player player)
    {
        player.GoAshore();
        player.CallOn("oswin");
        player.Board();
        CoralReachPlaythroughs.OpenTheReach(player);
        CoralReachPlaythroughs.TapTheMarkerOver(player, SaffronQuay);
        SeaPlaythroughs.SetSail(player);
        player.WaitFor(() => BoatPathController.Instance.DistanceAlongPath > 14);
        SeaPlaythroughs.GoAshore(player, SaffronQuay);
        player.GoAshore();
        player.CallOn("marigold");
        player.PickUp("kelp");
        player.Give("marigold");
    }
}
