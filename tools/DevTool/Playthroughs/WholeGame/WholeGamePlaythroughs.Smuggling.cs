using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>
/// Marigold's word sends the captain to Cassim, whose sealed parcel goes by sea to Brinewick's west pier past the harbour watch's
/// searchlights; the man there takes it, and Cassim pays once the captain is back on Saffron Quay.
/// </summary>
internal static partial class WholeGamePlaythroughs
{
    private const int ParcelPay = 120;

    private static bool Asks(string resident, DialogueRequirementType requirement) =>
        DialogueManager.Instance.GetAllActiveMissions().Exists(mission => mission.CharName == resident && mission.Requirement == requirement);

    /// <summary>Calls on the resident until they have asked what they have to ask; a first word may only answer an errand to them.</summary>
    private static void CallOnUntil(Player player, string resident, Func<bool> asked)
    {
        for (var call = 0; call < 2 && !asked(); call++)
            player.CallOn(resident);
        player.Expect(asked(), $"{resident} has asked");
    }

    private static void TakeCassimsParcel(Player player)
    {
        CallOnUntil(player, "marigold", () => Asks("cassim", DialogueRequirementType.ReqSpeakToNPC) || Asks("cassim", DialogueRequirementType.ReqSmuggleItem));
        CallOnUntil(player, "cassim", () => Asks("cassim", DialogueRequirementType.ReqSmuggleItem));
        player.Expect(FarmSteps.Carried(SmugglingPlaythroughs.SealedParcel), 1);
    }

    /// <summary>The journey can only be the smuggling run, which the captain sails out of every light, and the parcel is handed over.</summary>
    private static void RunTheParcelToBrinewick(Player player)
    {
        player.GoAshore();
        SailOn(player, Brinewick);
        player.Expect(Asks("cassim", DialogueRequirementType.ReqSmuggleItem), "the watch never took the parcel");
        HarbourSteps.HandTheParcelOver(player);
    }

    private static void BackToCassim(Player player)
    {
        player.GoAshore();
        SailOn(player, SaffronQuay);
        var coins = Coins;
        player.CallOn("cassim");
        player.Expect(Coins, coins + ParcelPay);
    }
}
