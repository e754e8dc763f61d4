namespace Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

/// <summary>
/// What a voyage costs in fuel, which the game server holds the game's changes to: each voyage set out on spends its fuel, and the
/// tank fills again only with the passing time, a refuel bought with pearls, the floor that it never falls below before the
/// airship, or the fuel of a guarded voyage handed back when the voyage is called off.
/// </summary>
public static class FuelRules
{
    /// <summary>The fuel that every voyage costs, whatever its length.</summary>
    public const int VoyageCost = 1;

    /// <summary>The fuel that the tank never falls below until the airship is found.</summary>
    public const float FloorBeforeTheAirship = 1;

    /// <summary>The sea region whose unlocking brings the airship.</summary>
    public const int AirshipRegion = 1;

    /// <summary>The event key that holds the island a voyage set out from.</summary>
    public const string StartIslandKey = "Sailing_Start_Island";
}
