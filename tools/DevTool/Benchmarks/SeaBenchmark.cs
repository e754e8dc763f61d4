using Quillhaven.Kelpmoor.DevTool.Playthroughs;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The cost of a frame over the map, and under sail, in the player's window.</summary>
internal static class SeaBenchmark
{
    private const int Frames = 600;
    private const int SaffronQuay = 5, AmberShoals = 11;

    [Benchmark("sea")]
    private static void Measure(Bench bench) => Bench.Play(story => SeaPlaythroughs.AtSea(story, player =>
    {
        bench.ReportView("sea_map", Bench.Frames(player, count: Frames));
        SeaPlaythroughs.CastOff(player);

        // The boat is held where it is, so that the voyage outlasts the frames measured.
        var distance = BoatPathController.Instance.DistanceAlongPath;
        bench.ReportView("sailing", Bench.Frames(player, () => BoatPathController.Instance.SetPositionOnPath(distance), Frames));
    }), new PlayedWindow(RealTime: true));

    /// <summary>
    /// With every sea that the map holds open, the map zoomed out as far as it goes over the most islands, then under sail on the
    /// first voyage with all of them loaded.
    /// </summary>
    [Benchmark("busiest-sea")]
    private static void Busiest(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
            (save.SeaData ??= new()).active_regions = [.. save.SeaData.active_regions ?? [], MapDataManager.FirstUnlockSeaRegion, AmberShoals];
        });
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            SeaPlaythroughs.BringIntoView(player, SaffronQuay);
            player.Scroll(-1);
            player.WaitFor(() => BoatSceneInteractionController.Instance.ZoomLevel == BoatSceneInteractionController.Instance.MaxZoom);
            player.Wait(1);
            bench.ReportView("busiest_sea_map", Bench.Frames(player, count: Frames));

            player.Scroll(1);
            player.WaitFor(() => BoatSceneInteractionController.Instance.ZoomLevel == BoatSceneInteractionController.Instance.MinZoom);
            BoatSceneInteractionController.Instance.PanToIsland(VoyageGames.GullRock);
            player.Wait(1);
            SeaPlaythroughs.CastOff(player);
            var distance = BoatPathController.Instance.DistanceAlongPath;
            bench.ReportView("busiest_sailing", Bench.Frames(player, () => BoatPathController.Instance.SetPositionOnPath(distance), Frames));
        });
    }, new PlayedWindow(RealTime: true));
}
