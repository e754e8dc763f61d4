namespace Quillhaven.Kelpmoor.Game.Records.Content.Boats;

/// <summary>
/// What a boat for sale shows on its stand at the boatyard, and comes with when it is bought: the same for the game that fits it
/// and the server that lets it come free.
/// </summary>
public static class BoatStand
{
    public const int ColourSlot = 0, FigureheadSlot = 2, NoFitting = -1;

    /// <summary>The gull figurehead, which every stand shows.</summary>
    public const int ShownFigurehead = 6;

    /// <summary>A fitting for each slot: the boat's first colours and the gull figurehead, and nothing in its other slots.</summary>
    public static int[] ShownFittings(BoatDefinition? boat)
    {
        var fitted = Enumerable.Repeat(NoFitting, Math.Max(boat?.available_customisation?.Length ?? 0, FigureheadSlot + 1)).ToArray();
        fitted[ColourSlot] = boat?.available_customisation is [{ available: [var colours, ..] }, ..] ? colours : 0;
        fitted[FigureheadSlot] = ShownFigurehead;
        return fitted;
    }
}
