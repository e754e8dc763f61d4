using Quillhaven.Kelpmoor.Game.Records.Content.Courses;
using Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

namespace Quillhaven.Kelpmoor.Server.Saves;

// The boat's fuel: it falls freely, and every voyage set out on must have spent its fuel first; it rises only by a refuel paid
// in pearls, to the tank's most, by the passing time since the regeneration stamp, at the fastest refuel rate, by the floor that
// it never falls below before the airship, or by the fuel of a guarded voyage handed back when the voyage is called off before
// it has yielded its chest.
public sealed partial class PurposeChecks
{
    /// <summary>The server's record that the fuel for the next voyage has been spent, kept until a voyage is set out on.</summary>
    private const string VoyageFuelRecord = "voyage_fuel";

    /// <summary>The kind of the save's sailing records that holds the game stored for a journey: its destination, course and difficulty.</summary>
    private const int JourneyGameRecord = 0;

    /// <summary>Fuel that the game's float arithmetic may leave over what the server works out for a rise with time to fill in.</summary>
    private const double FuelRounding = 0.001;

    /// <summary>
    /// Why the change sets the fuel below nothing or above the tank's most, or raises it by more than a refuel, the time, the floor or
    /// a voyage called off gives; null when it lowers it, noting a voyage's fuel spent, or raises it by what one of those gives.
    /// </summary>
    private string? FuelRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        var set = transaction.FloatArgs is [var given, ..] ? given : 0;
        var most = prices.MostFuel;
        if (!(set >= 0 && set <= most))
            return $"{set} fuel, where the tank holds at most {most}";
        if (set <= save.Fuel)
        {
            if (!IsSailing(save.ActiveJourneyState) && set <= SpentForAVoyage(save) + FuelRounding)
                packet.Paid.Add(VoyageFuelRecord);
            return null;
        }

        // The refuel's pearls are used up as the tank fills: a refund in the packet can no longer hand them back, nor one before fill it.
        if (set == most && packet.RefuelsPaid > 0 && packet.Spent.Remove(new Price((int)eCurrencyType.Pearls, prices.RefuelCost)))
        {
            packet.RefuelsPaid--;
            return null;
        }

        if (!HasTheAirship(save) && set == FuelRules.FloorBeforeTheAirship)
            return null;
        if (packet.VoyageCalledOff && set - save.Fuel <= FuelRules.VoyageCost + FuelRounding)
        {
            packet.VoyageCalledOff = false;
            return null;
        }

        if (packet.NoFuelBack is { } noFuelBack && set - save.Fuel <= FuelRules.VoyageCost + FuelRounding)
            return $"fuel handed back for a voyage called off {noFuelBack}";

        return RefilledRefusal(save, transaction, set, packet);
    }

    /// <summary>
    /// Why the voyage docked back at its start is not one whose fuel the game hands back: the game calls off, as it starts again,
    /// only a voyage to an island on a game of patrols that it stores for that very journey, and only before the game's end, which
    /// forgets the stored game before its chest is paid; so a voyage that has had its chest hands nothing back. Null when it is one.
    /// </summary>
    private static string? CalledOffRefusal(GameSaveData save, Packet packet)
    {
        if (packet.TurnedBackFrom is not { } making)
            return "with the boat back at its start before the packet";

        var voyage = $"from island {save.IslandId} to island {making}";
        if (packet.VoyagePaid)
            return $"{voyage}, which has had its sailing game's chest";

        var stored = save.SailingModifications.Find(record => record.modification_type == JourneyGameRecord && record.island_id == save.IslandId
            && record.data_array is [var destination, _, _] && destination == making);
        return stored?.data_array is [_, (int)CourseType.AvoidSecurity, _] ? null : $"{voyage}, which is on no game of patrols";
    }

    /// <summary>What the fuel falls to as a voyage is paid for: its cost less, but never below the floor before the airship.</summary>
    private static float SpentForAVoyage(GameSaveData save) =>
        HasTheAirship(save) ? save.Fuel - FuelRules.VoyageCost : Math.Max(save.Fuel - FuelRules.VoyageCost, FuelRules.FloorBeforeTheAirship);

    private static bool HasTheAirship(GameSaveData save) => save.SeaData?.active_regions?.Contains(FuelRules.AirshipRegion) == true;

    /// <summary>
    /// Why a rise of the fuel is more than the time since it last filled in the packet, or since the save's regeneration stamp,
    /// gives at the fastest rate; the time is the change's own, held to the server's clock, and the packet must then move the stamp
    /// up to it, so that no stretch of time fills the tank twice.
    /// </summary>
    private string? RefilledRefusal(GameSaveData save, SaveTransaction transaction, float set, Packet packet)
    {
        var at = Math.Min(transaction.timestamp, packet.Now);
        var seconds = Math.Max(0L, (long)at - Math.Max(save.LastRegeneration, packet.FuelFilledUntil));
        var most = prices.FuelPerSecond * seconds;
        if (seconds == 0 || set - save.Fuel > most + FuelRounding)
            return $"fuel raised from {save.Fuel} to {set} with no refuel paid, where {seconds} s fill at most {most:0.####}";

        packet.FuelFilledUntil = at;
        packet.Owed.Add(($"fuel filled by {at} with the regeneration stamp left before it", after => after.LastRegeneration >= at));
        return null;
    }

    /// <summary>
    /// Why a voyage is set out on with no fuel spent for it since the last, or off the content's routes; null for any other change
    /// of the journey.
    /// </summary>
    private string? SettingOutRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { IntArgs: [var journey, ..] })
            return null;

        if (IsSailing(save.ActiveJourneyState))
        {
            // A guarded voyage called off as the game starts again: the boat is back where that voyage set out from, and its fuel comes back.
            if ((JourneyState)journey == JourneyState.DockedByIsland && VoyageStart(save, packet) == save.IslandId)
            {
                packet.NoFuelBack = CalledOffRefusal(save, packet);
                packet.VoyageCalledOff = packet.NoFuelBack is null;
            }

            return null;
        }

        if (!IsSailing(journey))
            return null;

        return packet.Paid.Remove(VoyageFuelRecord) ? SetOut(save, packet) : "a voyage set out on with no fuel spent for it";
    }

    /// <summary>A refuel's pearls, at its price: the packet may then fill the tank to its most, once for each.</summary>
    private string? Refuel(Price paid, Packet packet)
    {
        if (paid != new Price((int)eCurrencyType.Pearls, prices.RefuelCost))
            return $"a refuel for {Text(paid)}, which costs {prices.RefuelCost} in currency {(int)eCurrencyType.Pearls}";

        packet.RefuelsPaid++;
        return null;
    }
}
