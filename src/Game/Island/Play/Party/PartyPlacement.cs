namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

/// <summary>Finds room for a party to stand in line.</summary>
public static class PartyPlacement
{
    private const int Up = 0, Down = 4;

    /// <summary>The first cell of a level walk of so many steps, or the start itself if that walk gets stuck.</summary>
    public static GridPoint NextTo(GridPoint start, MapSource map, int steps, bool downwards)
    {
        var height = map.GetTile(start.x, start.y).height;
        var (current, first, direction) = (start, start, downwards ? Down : Up);
        for (var step = 0; step < steps; step++)
        {
            direction = Headings.After(direction).FirstOrDefault(CanStep, -1);
            if (direction < 0)
            {
                Debug.Log("NO possibleValidDirections");
                return start;
            }

            current = Towards(direction);
            if (step == 0)
                first = current;
        }

        return first;

        GridPoint Towards(int way) => Headings.Step(current, way);

        bool CanStep(int way) => Towards(way) is var next
            && map.IsWalkable(next.x, next.y, current.x, current.y, allowConnected: true, alwaysPassConnected: false)
            && map.GetTile(next.x, next.y).height == height;
    }
}
