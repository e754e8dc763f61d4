namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

public sealed partial class MapSource
{
    /// <summary>How many height units a flight of stairs climbs.</summary>
    public const int StairsRise = 2;

    private const int HighestStep = 1;

    /// <summary>Whether a character coming from (fromx, fromy) may stand on (tx, ty). Any drop is allowed.</summary>
    public bool TestSpaceCanStandOn(int tx, int ty, int fromx, int fromy, bool allowConnected, bool alwaysPassConnected)
    {
        ref readonly var target = ref TileAt(tx, ty);
        var isConnected = target.connection != 0;
        if (target.walkheight == 0 && target.type != SteppingStoneTile)
            return false;
        if (!target.walkable && !(isConnected && alwaysPassConnected))
            return false;
        if (isConnected && !allowConnected)
            return false;

        ref readonly var source = ref TileAt(fromx, fromy);
        var leavesStairs = source.type == StepsTile;
        if (leavesStairs != (target.type == StepsTile))
        {
            var rotation = leavesStairs ? GetStepRotationForPosition(fromx, fromy) : GetStepRotationForPosition(tx, ty);
            var followsStairs = rotation % 2 == 0 ? ty == fromy : tx == fromx;
            if (!followsStairs)
                return false;
        }

        return target.walkheight - source.walkheight <= (leavesStairs ? StairsRise : HighestStep);
    }

    /// <summary>Whether a character may step to the neighbouring cell (X, Y). Corners are never cut.</summary>
    public bool IsWalkable(int X, int Y, int fromx, int fromy, bool allowConnected, bool alwaysPassConnected)
    {
        if (!CanStandOn(X, Y))
            return false;
        if (X == fromx || Y == fromy)
            return true;

        return CanStandOn(X + Math.Sign(fromx - X), Y) && CanStandOn(X, Y + Math.Sign(fromy - Y));

        bool CanStandOn(int x, int y) => TestSpaceCanStandOn(x, y, fromx, fromy, allowConnected, alwaysPassConnected);
    }

    /// <summary>
    /// Whether (x, y) is a narrow way through: the ground a walker could step to from it falls into two or more parts that
    /// meet only across this cell, as on a line of stepping stones, a gap in a hedge or a one-cell path.
    /// </summary>
    public bool IsNarrowPassage(int x, int y)
    {
        // The eight neighbours in turn round the cell; each touches the next one side to side, so a run of open neighbours is
        // ground that joins up without this cell. A corner counts only beside an open side, as corners are never cut.
        Span<bool> open = stackalloc bool[Headings.Count];
        for (var turn = 0; turn < Headings.Count; turn += 2)
            open[turn] = CanStandBeside(turn);
        for (var corner = 1; corner < Headings.Count; corner += 2)
            open[corner] = (open[corner - 1] || open[(corner + 1) % Headings.Count]) && CanStandBeside(corner);

        var runs = 0;
        for (var turn = 0; turn < Headings.Count; turn++)
        {
            if (open[turn] && !open[(turn + Headings.Count - 1) % Headings.Count])
                runs++;
        }

        return runs > 1;

        bool CanStandBeside(int heading)
        {
            var cell = Headings.Step(new(x, y), heading);
            return TestSpaceCanStandOn(cell.x, cell.y, x, y, allowConnected: false, alwaysPassConnected: false);
        }
    }

    /// <summary>Which way stairs on this cell climb: 0 right, 1 down, 2 left, 3 up.</summary>
    public int GetStepRotationForPosition(int x, int y)
    {
        var top = TileAt(x, y).height + StairsRise;
        if (TileAt(x, y + 1).height == top)
            return 3;
        if (TileAt(x - 1, y).height == top)
            return 2;
        if (TileAt(x + 1, y).height == top)
            return 0;

        return TileAt(x, y - 1).height == top ? 1 : 3;
    }
}
