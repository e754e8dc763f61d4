/*
 * Puts the party on cells that would normally bar the way and checks that it can still walk off
 * them. It first digs a hole, steps in and crosses the island, then fills the leader's own cell
 * with one blocking item after another. Each time a tap on a free cell nearby must bring the
 * leader exactly there.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Walking away from the cells that play leaves the party standing on.</summary>
internal static class OddCellPlaythroughs
{
    /// <summary>
    /// Steps from the leader's cell, tried in this order: from (10, 10) the first candidate is (13,
    /// 10), then (7, 10).
    /// </summary>
    private static readonly (int X, int Y)[] Nearby =
        [(3, 0), (-3, 0), (0, 3), (0, -3), (2, 2), (-2, -2), (2, -2), (-2, 2), (4, 0), (-4, 0), (0, -4), (0, 4), (3, -3), (-3, -3)];

    [Playthrough("island-walk-off-odd-cells")]
    private static void WalkOff(Story story) => WalkingPlaythroughs.Ashore(story, player =>
    {
        // Into the hole just dug, and from there across the island to whoever lives farthest off.
        var patch = SceneManager.FindComponents<DiggingPatch>()
            .Where(mound => mound.PileAsset.ActiveSelf && Ground.PlotPath(Party.LeaderPosition, mound.Transform.Position, true) is not null)
            .MinBy(mound => Vector3.Distance(mound.Transform.Position, Party.LeaderPosition))
            ?? throw new PlaythroughException("No mound can be reached.");
        player.Use(patch);
        player.Expect(patch.HoleAsset.ActiveSelf);
        var hole = Ground.CellAt(patch.Transform.Position);
        player.WalkTo(hole.x, hole.y);
        // Measured from the hole, where the leader now stands.
        var islander = SceneManager.FindComponents<DialogueObject>().MaxBy(Distance) ?? throw new PlaythroughException("Nobody lives here.");
        player.Approach(islander);
        player.Expect(Distance(islander) < 4);

        // Something set down, or a switch filling the cell, where the leader stands.
        var obstacle = Ground.currentMapSource.Cells().Select(cell => Ground.currentMapSource.GetTile(cell.x, cell.y))
            .First(tile => tile.item is > 0 and not MapSource.ItemExtensionType && !tile.walkable && tile.height > 0).item;
        foreach (var filling in (int[])[obstacle, MapSource.ItemExtensionType, MapSource.BlockedItem])
        {
            // Read again on each round, because the last one moved the leader.
            var (here, map) = (LeaderCell, Ground.currentMapSource);
            // Chosen before the cell is filled, while a path from it can still be plotted
            // normally.
            var open = Nearby.Select(step => new GridPoint(here.x + step.X, here.y + step.Y))
                .First(cell => Ground.PlotPath(Ground.GridToWorld(here), Ground.GridToWorld(cell), true) is not null
                    && IsOpenToTap(Ground.GridToWorld(cell)));
            map.SetActiveMapItem(here.x, here.y, filling);
            player.TapCell(open.x, open.y);
            player.Wait(1);
            player.WaitUntilFree();
            player.Expect(LeaderCell, open);
        }
    });

    private static float Distance(Component thing) => Vector3.Distance(thing.Transform.Position, Party.LeaderPosition);
}
