namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

/// <summary>
/// The cells from which the party may talk to someone, best first. Standing beside them, as the view sees it, keeps both faces in
/// sight: a captain straight in front would cover the one spoken to, and one straight behind would be covered.
/// </summary>
public static class TalkingPlaces
{
    /// <summary>Two cells off, where the conversation's camera has room behind the captain's shoulder.</summary>
    public static readonly GridPoint[] Usual = [new(0, -2), new(2, 0), new(-2, 0), new(0, 2)];

    /// <summary>Tried only when no usual place can be reached: every other cell up to two away.</summary>
    public static readonly GridPoint[] Closer = [.. RingCells().Except(Usual)];

    /// <summary>How far from a line through the view a place may lie and still count as beside; cos 41°.</summary>
    private const float BesideCosine = 0.75f;

    public enum Standing
    {
        Beside,
        Beyond,
        InFront,
    }

    /// <param name="offset">From the one spoken to, in the view's horizontal plane.</param>
    /// <param name="view">The direction in which the camera looks, in the same plane.</param>
    public static Standing StandingOf(Vector2 offset, Vector2 view)
    {
        var cosine = Vector2.Dot(Vector2.Normalize(offset), Vector2.Normalize(view));
        return MathF.Abs(cosine) < BesideCosine ? Standing.Beside : cosine > 0 ? Standing.Beyond : Standing.InFront;
    }

    private static IEnumerable<GridPoint> RingCells() =>
        from distance in Enumerable.Range(1, 2)
        from y in Enumerable.Range(-distance, 2 * distance + 1)
        from x in Enumerable.Range(-distance, 2 * distance + 1)
        where Math.Max(Math.Abs(x), Math.Abs(y)) == distance
        select new GridPoint(x, y);
}
