using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Game.MapData.Coordinates;

/// <summary>A stop on a character's path: a cell of one map subsection.</summary>
public sealed class Waypoint(int x, int y, int refuid)
{
    public int x = x;
    public int y = y;

    /// <summary>The subsection that the cell belongs to; 0 is the outdoor island.</summary>
    public int refuid = refuid;

    public Waypoint() : this(0, 0, 0)
    {
    }

    public static bool operator ==(Waypoint? left, Waypoint? right) => Equals(left, right);

    public static bool operator !=(Waypoint? left, Waypoint? right) => !Equals(left, right);

    public override bool Equals(object? obj) => obj is Waypoint other && x == other.x && y == other.y && refuid == other.refuid;

    /// <summary>By identity, because a waypoint can be moved: equal waypoints are not interchangeable as keys.</summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"Waypoint({x},{y}) [refuid {refuid}]";
}
