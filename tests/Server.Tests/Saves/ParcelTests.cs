using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// An errand to deliver or to smuggle hands out its parcels as it is taken on, in the same packet: its own item, marked the errand's
/// own, one for each place that a delivery goes to and one for a smuggling run, and only the item that the content's errand that
/// opens so hands out.
/// </summary>
public class ParcelTests
{
    private const int Delivery = 900_000, Run = 900_001, Rope = 510, SealedParcel = 1010, Grain = 68, Owned = 1;

    /// <summary>The errand that lends rope to two letterboxes on Barley Steps, as the errands' pool writes it.</summary>
    private static DialogueData RopeErrand(bool accepted, int item = Rope) => new()
    {
        id = Delivery,
        DialogueRequirement = (int)DialogueRequirementType.ReqDeliverItem,
        DialogueRequirementData = [3, 1, -1, item, 1],
        IntroText = ["errand/borrowed"],
        Accepted = accepted,
        MissionClass = (int)MissionClassType.MissionProcedural,
        TargetObjects = [new() { IslandId = 3, uid = 101 }, new() { IslandId = 3, uid = 102 }],
    };

    /// <summary>Dory's sealed parcel, carried past the harbour watch on Brinewick.</summary>
    private static DialogueData DorysRun(bool accepted) => new()
    {
        id = Run,
        DialogueRequirement = (int)DialogueRequirementType.ReqSmuggleItem,
        DialogueRequirementData = [6, SealedParcel],
        IntroText = ["brinewick/dory_parcel"],
        Accepted = accepted,
    };

    private static SaveTransaction Written(DialogueData dialogue) => new() { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = dialogue, timestamp = Player.Now() };

    private static SaveTransaction Accepted(int id) => new() { TransactionType = SaveTransactionType.SetAccepted, IntArgs = [id], timestamp = Player.Now() };

    private static SaveTransaction Parcel(int errand, int type, int flags = Owned) => Player.Bagged(type, PieceSource.ForParcel(errand), flags);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a parcel of an errand the journal has not", "item 510 handed out for errand 900000, which the journal does not hold" },
        { "a parcel of a fetching errand", "item 68 handed out for errand 900000, which hands out no parcels" },
        { "another item than the errand's", "item 68 handed out for errand 900000, which hands out item 510" },
        { "an errand rewritten to hand out grain", "item 68 handed out for errand 900000, which hands out item 68 where no errand of the content that opens so does" },
        { "a parcel that is not the errand's own", "item 510 handed out for errand 900000, which is not the errand's own" },
        { "parcels of an errand taken on before", "item 510 handed out for errand 900000, which the packet did not take on" },
        { "more parcels than places", "item 510 handed out for errand 900000, after the 2 it hands out" },
        { "a second smuggled parcel", "item 1010 handed out for errand 900001, after the 1 it hands out" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AParcelThatTheErrandDoesNotHandOutRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        if (wrong == "parcels of an errand taken on before")
            Assert.Contains("Success", await player.Send(Written(RopeErrand(accepted: true))));

        var fetching = RopeErrand(accepted: true);
        fetching.DialogueRequirement = (int)DialogueRequirementType.ReqFindItem;
        SaveTransaction[] packet = wrong switch
        {
            "a parcel of an errand the journal has not" => [Parcel(Delivery, Rope)],
            "a parcel of a fetching errand" => [Written(fetching), Parcel(Delivery, Grain)],
            "another item than the errand's" => [Written(RopeErrand(accepted: true)), Parcel(Delivery, Grain)],
            "an errand rewritten to hand out grain" => [Written(RopeErrand(accepted: true, item: Grain)), Parcel(Delivery, Grain)],
            "a parcel that is not the errand's own" => [Written(RopeErrand(accepted: true)), Parcel(Delivery, Rope, flags: 0)],
            "parcels of an errand taken on before" => [Parcel(Delivery, Rope)],
            "more parcels than places" => [Written(RopeErrand(accepted: true)), Parcel(Delivery, Rope), Parcel(Delivery, Rope), Parcel(Delivery, Rope)],
            _ => [Written(DorysRun(accepted: true)), Parcel(Run, SealedParcel), Parcel(Run, SealedParcel)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// As the game sends them: an errand offered in the journal and taken on later with its two parcels, and a smuggling run written
    /// into the journal taken on with its one.
    /// </summary>
    [Fact]
    public async Task AnErrandsOwnParcelsAreHandedOutAsItIsTakenOn()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();

        Assert.Contains("Success", await player.Send(Written(RopeErrand(accepted: false))));
        Assert.Contains("Success", await player.Send(Accepted(Delivery), Parcel(Delivery, Rope), Parcel(Delivery, Rope)));
        Assert.Contains("Success", await player.Send(Written(DorysRun(accepted: true)), Parcel(Run, SealedParcel)));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal([2, 1], new[] { Rope, SealedParcel }.Select(type => bag.Count(item => item.item_type == type && item.flags == Owned)));
    }
}
