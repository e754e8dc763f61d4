using Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;

/// <summary>
/// Every photo and every reward in one story, each part from its own prepared save: Wendle's catalogue, the camera, the album, the
/// board and the booth, then the calendar, the trophies and the machine, the mandates, the offers and the news, and the
/// second-chance offer. The photos come first, while the days are the story's first and their weather the one they were made in.
/// </summary>
internal static class RewardsAndPhotosPlaythrough
{
    private static readonly Action<Story>[] Chapters =
    [
        CollectorPlaythroughs.Naturalists,
        PhotoPlaythroughs.TheCamera,
        AlbumPlaythroughs.RoomForOneMore,
        AlbumPlaythroughs.NoMoreRoom,
        DailyGiftPlaythroughs.DailyGifts,
        RewardScreenPlaythroughs.Achievements,
        RewardScreenPlaythroughs.AnglersTrophy,
        RewardMachinePlaythroughs.RewardMachine,
        MandatePlaythroughs.Mandates,
        MandatePlaythroughs.BusyHarbourForTwentyPearls,
        RewardScreenPlaythroughs.Offers,
        RewardScreenPlaythroughs.News,
        WatchAdPlaythroughs.SecondChance,
    ];

    [Playthrough("rewards-and-photos")]
    private static void Everything(Story story)
    {
        foreach (var chapter in Chapters)
            story.Chapter(chapter);
    }
}
