using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// An item lies dropped on an island, to be picked up, only as an object that ended in the stay drops it, one thing an end (an errand's
/// lost item only where the errand hides it, the errand's own), on the island where the boat is; it is picked up from the save's record
/// of it, once, which the packet takes away. A lost item in a locked chest comes only as the packet opens that chest, in place of its purse.
/// </summary>
public class DroppedItemTests
{
    private const int GullRock = Player.GullRock, Pot = Player.Pot, Flintcrag = 7, MasonsChest = 344, Errand = 900_000;

    /// <summary>Rope, which a thrown pot's table may drop and a washing-line errand loses; grain, which neither does.</summary>
    private const int Rope = 510, Grain = 68, Owned = 1;

    /// <summary>A palm on the home island, whose level has it drop coconuts, at home too.</summary>
    private const int HomeIsland = 32, HomePalm = 100, Coconut = 500;

    /// <summary>The cell that the tests drop on, of a subsection of Gull Rock.</summary>
    private const int Subsection = 1, X = 5, Y = 6;

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>The save's record that the item lies dropped on the cell, under the id given.</summary>
    private static SaveTransaction Dropped(int id, int type, int flags = 0, int island = GullRock) =>
        Make(SaveTransactionType.AddModification, id, island, -1, (int)ModificationType.ObjectAdded, Player.Now(), 0, Subsection, X, Y, type, flags);

    private static SaveTransaction PickedUp(int type, int flags = 0, int island = GullRock) => Player.Bagged(type, PieceSource.ForDropped(island, Subsection, X, Y), flags);

    private static SaveTransaction Lifted(int id) => Make(SaveTransactionType.RemoveModification, id);

    /// <summary>An errand to find a lost washing line, as the errands' pool writes it, which hides it in the object given.</summary>
    private static SaveTransaction LostErrand(int island, int uid, int id = Errand) => new()
    {
        TransactionType = SaveTransactionType.AddDialogue,
        timestamp = Player.Now(),
        DialogueDataArg = new DialogueData
        {
            id = id,
            DialogueRequirement = (int)DialogueRequirementType.ReqFindLostItem,
            DialogueRequirementData = [island, Rope],
            IntroText = ["errand/washing_line"],
            Accepted = true,
            MissionClass = (int)MissionClassType.MissionProcedural,
            TargetObjects = [new() { IslandId = island, uid = uid }],
        },
    };

    private static SaveTransaction ChestOpened() =>
        Make(SaveTransactionType.AddModification, Player.Now(), Flintcrag, MasonsChest, (int)ModificationType.Activated, Player.Now(), Player.Now() + 1);

    private static SaveTransaction FoundInTheChest(int flags = Owned, int uid = MasonsChest, int id = Errand) => Player.Bagged(Rope, PieceSource.ForLost(id, Flintcrag, uid), flags);

    private static SaveTransaction Found(int id = Errand) => Make(SaveTransactionType.SetDialogueTargetCompleted, id, 0);

    public static TheoryData<string, string> Refusals => new()
    {
        { "an item dropped with nothing ended", "item 510 picked up from cell 5,6 of subsection 1 on island 2, which nothing that ended in this stay has dropped" },
        { "an item that the pot does not drop", "item 68 picked up from cell 5,6 of subsection 1 on island 2, which nothing that ended in this stay has dropped" },
        { "two items from one end", "item 510 picked up from cell 5,6 of subsection 1 on island 2, which nothing that ended in this stay has dropped" },
        { "a lost item where no errand hides it", "item 510 picked up from cell 5,6 of subsection 1 on island 2, which nothing that ended in this stay has dropped" },
        { "an item dropped a packet before with nothing ended since", "item 510 picked up from cell 5,6 of subsection 1 on island 2, which nothing that ended in this stay has dropped" },
        { "an item dropped where the boat is not", "item 510 dropped on island 7, where the boat is at island 2" },
        { "a drop that names no item", "a drop recorded on island 2 that names no item" },
        { "an item picked up where none lies", "item 510 picked up from cell 5,6 of subsection 1 on island 2, where no such item lies dropped" },
        { "another item than the one lying", "item 68 picked up from cell 5,6 of subsection 1 on island 2, where no such item lies dropped" },
        { "an item picked up twice", "item 510 picked up from cell 5,6 of subsection 1 on island 2, where no such item lies dropped" },
        { "an item picked up and left lying", "item 510 picked up from cell 5,6 of subsection 1 on island 2, which the packet leaves lying there" },
        { "an item picked up where the boat is not", "item 510 picked up from cell 5,6 of subsection 1 on island 7, where the boat is at island 2" },
        { "a lost item from a chest not opened", "item 510 lost for errand 900000 in chest 344 on island 7, which the packet did not open" },
        { "a lost item from a chest that hides none", "item 510 lost for errand 900000 in chest 345 on island 7, where the errand hides no such item" },
        { "a lost item that is not the errand's own", "item 510 lost for errand 900000 in chest 344 on island 7, which is not the errand's own" },
        { "a lost item with its finding not recorded", "item 510 lost for errand 900000 in chest 344 on island 7, whose finding the packet does not record" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemThatNothingDroppedRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        Assert.Contains("Success", await player.Send(Player.AshoreOnGullRock()));
        if (wrong == "an item dropped a packet before with nothing ended since")
            Assert.Contains("Success", await player.Send(Dropped(1, Rope)));
        else if (wrong.Contains("picked up", StringComparison.Ordinal) || wrong == "another item than the one lying")
            Assert.Contains("Success", await player.Send(Player.Broke(GullRock, Pot), Dropped(1, Rope)));
        if (wrong.StartsWith("a lost item ", StringComparison.Ordinal) && wrong != "a lost item where no errand hides it")
            Assert.Contains("Success", await player.Send(LostErrand(Flintcrag, MasonsChest)));

        SaveTransaction[] packet = wrong switch
        {
            "an item dropped with nothing ended" => [Dropped(2, Rope), Lifted(2), PickedUp(Rope)],
            "an item that the pot does not drop" => [Player.Broke(GullRock, Pot), Dropped(2, Grain), Lifted(2), PickedUp(Grain)],
            "two items from one end" => [Player.Broke(GullRock, Pot), Dropped(2, Rope), Lifted(2), PickedUp(Rope), Dropped(3, Rope), Lifted(3), PickedUp(Rope)],
            "a lost item where no errand hides it" => [Player.Broke(GullRock, Pot), Dropped(2, Rope, Owned), Lifted(2), PickedUp(Rope, Owned)],
            "an item dropped a packet before with nothing ended since" => [PickedUp(Rope)],
            "an item dropped where the boat is not" => [Player.Broke(GullRock, Pot), Dropped(2, Rope, island: Flintcrag)],
            "a drop that names no item" => [Make(SaveTransactionType.AddModification, 2, GullRock, -1, (int)ModificationType.ObjectAdded, Player.Now(), 0, Subsection)],
            "an item picked up where none lies" => [PickedUp(Rope, Owned)],
            "another item than the one lying" => [Lifted(1), PickedUp(Grain)],
            "an item picked up twice" => [Lifted(1), PickedUp(Rope), PickedUp(Rope)],
            "an item picked up and left lying" => [PickedUp(Rope)],
            "an item picked up where the boat is not" => [Lifted(1), PickedUp(Rope, island: Flintcrag)],
            "a lost item from a chest not opened" => [FoundInTheChest(), Found()],
            "a lost item from a chest that hides none" => [ChestOpened(), FoundInTheChest(uid: MasonsChest + 1), Found()],
            "a lost item that is not the errand's own" => [ChestOpened(), FoundInTheChest(flags: 0), Found()],
            _ => [ChestOpened(), FoundInTheChest()],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// As the game sends them: a palm at home shaken for its coconut; a pot thrown and its rope dropped (the drop saved after the end, or before it, as a shaken tree saves it, even a packet before),
    /// picked up in a later packet and in a later stay; a lost washing line dropped where its errand hides it, and another found in a
    /// locked chest as it opens, each the errand's own.
    /// </summary>
    [Fact]
    public async Task WhatObjectsDropIsPickedUpOnce()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Ashore(player.UserId, HomeIsland);
        Assert.Contains("Success", await player.Send(Dropped(4, Coconut, island: HomeIsland),
            Make(SaveTransactionType.AddModification, 5, HomeIsland, HomePalm, (int)ModificationType.ResourceLevel, Player.Now(), int.MaxValue, 0)));
        Assert.Contains("Success", await player.Send(Lifted(4), PickedUp(Coconut, island: HomeIsland)));
        Assert.Contains("Success", await player.Send(Player.AshoreOnGullRock()));

        Assert.Contains("Success", await player.Send(Player.Broke(GullRock, Pot), Dropped(1, Rope)));
        Assert.Contains("Success", await player.Send(Lifted(1), PickedUp(Rope)));
        Assert.Contains("Success", await player.Send(Dropped(2, Rope)));
        Assert.Contains("Success", await player.Send(Player.Broke(GullRock, Pot)));
        Assert.Contains("Success", await player.Send(Player.AshoreOnGullRock()));
        Assert.Contains("Success", await player.Send(Lifted(2), PickedUp(Rope)));

        Assert.Contains("Success", await player.Send(LostErrand(GullRock, Pot), Player.Broke(GullRock, Pot), Dropped(3, Rope, Owned)));
        Assert.Contains("Success", await player.Send(Lifted(3), PickedUp(Rope, Owned), Found()));
        // The next errand comes under the next id.
        Assert.Contains("Success", await player.Send(Make(SaveTransactionType.RemoveDialogue, Errand), LostErrand(Flintcrag, MasonsChest, Errand + 1)));
        await server.Ashore(player.UserId, Flintcrag);
        Assert.Contains("Success", await player.Send(ChestOpened(), FoundInTheChest(id: Errand + 1), Found(Errand + 1)));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal([2, 2], new[] { 0, Owned }.Select(flags => bag.Count(item => item.item_type == Rope && item.flags == flags)));
        Assert.Single(bag, item => item.item_type == Coconut);
    }
}
