using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Server.Saves;

// What a dialogue asks, held to what the save shows. A dialogue in the journal pays its reward only once what it asks is done: a
// test of the save's own state passes, what it asks for is handed over in the packet that pays, or its giver's record of it is done.
// That record is done only once every one of its targets is, and a target only where the save shows it done, or the packet that
// marks it brings that about: the asset placed, the building built, the skill hired, the item crafted, or for what the server can
// see no more of, the boat at the target's island. A copy of a dialogue marks done only what the journal's did, or what the game
// finds done as the errand is taken on.
public sealed partial class PurposeChecks
{
    /// <summary>The item type of a piece of furniture, whose data is its island asset.</summary>
    private const int FurnitureType = 56;

    /// <summary>
    /// Why the reward of a dialogue in the journal is not due, saying so with the words given; null once what it asks is done, and
    /// for a dialogue that asks nothing. What it asks for handed over is used up by the first of its rewards in the packet.
    /// </summary>
    private string? UndoneRefusal(GameSaveData save, DialogueData dialogue, string what, Packet packet)
    {
        if (packet.MissionsDone.Contains(dialogue.id))
            return null;
        if (Undone(save, dialogue, packet) is { } undone)
            return $"{what}, {undone}";

        packet.MissionsDone.Add(dialogue.id);
        return null;
    }

    private string? Undone(GameSaveData save, DialogueData dialogue, Packet packet)
    {
        var kind = (DialogueRequirementType)dialogue.DialogueRequirement;
        var data = dialogue.DialogueRequirementData ?? [];
        if (prices.DialoguesOpeningAs(dialogue) is { } content && !content.Any(written => AsksAs(written, dialogue)))
            return $"whose {kind} asks otherwise than any dialogue of the content that opens so";
        if (IsJob(dialogue) || !AsksAnything(kind))
            return null;
        if (CriteriaMet(save, kind, data, dialogue.DialogueRequirementStringData ?? []) is { } met)
            return met ? null : $"whose test of {kind} the save does not pass";
        // A giver whose record is done pays without asking again; what it asks for is otherwise handed over as it pays.
        if (dialogue.SourceObject is { completed: true } && dialogue.TargetObjects.Count > 0)
            return null;
        if (HandedOver(kind, data, packet) is { } given)
            return given ? null : $"for which the packet hands over nothing that its {kind} asks";
        return dialogue.SourceObject is { completed: true } || ShowsNothing(kind) ? null : $"whose {kind} the save does not show done";
    }

    /// <summary>
    /// Whether a dialogue asks what the content's dialogue it comes from asks: the same, but for the island that the game chooses
    /// for one that names none and the count that it notes as the errand is taken on; or what the game draws for it, of the kind it
    /// draws, and a price drawn within its bounds.
    /// </summary>
    private bool AsksAs(DialogueData written, DialogueData dialogue)
    {
        var (kind, asked) = ((DialogueRequirementType)written.DialogueRequirement, (DialogueRequirementType)dialogue.DialogueRequirement);
        var (data, given) = (written.DialogueRequirementData ?? [], dialogue.DialogueRequirementData ?? []);
        switch (kind)
        {
            case ReqFindRandomItemFromDropSet or ReqFindRandomAvailableCraftItem or ReqCatchAvailableFish:
                return asked == ReqFindItem;
            case ReqPhotoRandomObjectFromSet:
                return asked == ReqFindPhoto;
            case ReqPhotoRandomCreature:
                return asked == ReqPhotoCreature;
            case ReqOfferPurchaseRandomInventoryItem:
                return asked == ReqGiveItem;
            case ReqPayProportionalValueOfItem:
                return asked is ReqSoftCurrency or ReqHardCurrency && DrawnPrice(data, dialogue) is { } bounds && given is [var price, ..]
                    && price >= bounds.Least && price <= bounds.Most && asked == (bounds.InPearls ? ReqHardCurrency : ReqSoftCurrency);
        }

        if (asked != kind || data.Count != given.Count || !(written.DialogueRequirementStringData ?? []).SequenceEqual(dialogue.DialogueRequirementStringData ?? []))
            return false;
        for (var index = 0; index < data.Count; index++)
        {
            var chosen = index == 0 && data[0] is PriceBook.AnyValidIsland or PriceBook.SameIsland;
            var noted = index == 1 && kind is ReqIncrementEventKeyValue or ReqIncrementReputation;
            if (data[index] != given[index] && !chosen && !noted)
                return false;
        }

        return true;
    }

    /// <summary>The least and most that the game may draw as the price of the item that a dialogue gives, in tenths of its worth as the content's dialogue bounds them, and whether in pearls.</summary>
    private (int Least, int Most, bool InPearls)? DrawnPrice(List<int> tenths, DialogueData dialogue)
    {
        if (tenths is not [var low, var high, ..] || dialogue.DialogueResultData is not [var item, ..] || prices.Item(item) is not { } goods)
            return null;
        int Share(int share) => (int)MathF.Round(share / 10f * goods.cost, MidpointRounding.ToEven);
        return (Share(Math.Min(low, high)), Share(Math.Max(low, high)), goods.currency != 0);
    }

    /// <summary>Whether a dialogue of the kind asks anything of the player: a conversation, a question or a payment the game works out asks nothing.</summary>
    private static bool AsksAnything(DialogueRequirementType kind) =>
        kind is not (ReqNone or ReqEventKeyCount or ReqAnswerQuestion or ReqPayProportionalValueOfItem or ReqOfferPurchaseRandomInventoryItem or SKIP_DIALOGUE);

    /// <summary>
    /// The kinds whose doing the server can't see: what a photograph shows is the game's, so a photo handed over is taken as the
    /// game has it.
    /// </summary>
    private static bool ShowsNothing(DialogueRequirementType kind) =>
        kind is ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature;

    /// <summary>
    /// Whether the save passes the test of a kind that is done whenever its test passes; null for a kind with another way of being
    /// done. The room on the boat, the boat's crew capacity, creatures identified and what the party wears by tag are the game's own
    /// to count, and pass.
    /// </summary>
    private bool? CriteriaMet(GameSaveData save, DialogueRequirementType kind, List<int> data, List<string> keys)
    {
        int Arg(int index) => data.ElementAtOrDefault(index);
        int Key(int index) => keys.ElementAtOrDefault(index) is { } key ? save.EventKeyDictionary?.GetValueOrDefault(key) ?? 0 : 0;
        return kind switch
        {
            ReqHaveItems => BagItems(save).Count(item => item.item_type == Arg(0)) >= Arg(1),
            ReqHaveItemWithData => BagItems(save).Any(item => item.item_type == Arg(0) && item.item_data is [var only] && only == Arg(1)),
            ReqReachedCaptainLevel => Math.Max(save.XPLevel, prices.LevelForExperience(save.RegularXP)) >= Arg(0),
            ReqHaveCurrency => (save.Currencies?.ElementAtOrDefault((int)eCurrencyType.Coins) ?? 0) >= Arg(0),
            ReqHaveEventKeyValue => Key(0) >= Arg(0),
            ReqIncrementEventKeyValue => Key(0) >= (long)Arg(0) + Arg(1),
            ReqHaveReputation => save.Reputation >= Arg(0),
            ReqIncrementReputation => save.Reputation >= (long)Arg(0) + Arg(1),
            ReqHaveCrewSkillLevel => save.CrewData?.Exists(member => member.skills.Exists(skill => skill.type == Arg(0) && skill.level >= Arg(1))) == true,
            ReqHaveCollectedAchievementReward => (save.AchievementsCollected?.Find(status => status.id == Arg(0))?.collected_index ?? -1) >= Arg(1),
            ReqHaveCraftingRecipe => PriceBook.HasLearned(save, Arg(0), Arg(1)) || prices.TaughtRecipe(Arg(0), Arg(1)) is null,
            ReqHaveBuilding or ReqHaveSpaceOnBoat or ReqHaveIdentifiedCreatures or ReqHaveBoatCrewCapacity or ReqPartyHasAccessoryTag or ReqHaveNumCraftingRecipes => true,
            _ => null,
        };
    }

    /// <summary>The items of the main bag, where the game counts what a dialogue asks to be had.</summary>
    private static IEnumerable<InventoryItem> BagItems(GameSaveData save) => save.InventoryData?.Find(collection => collection.id == 0)?.items ?? [];

    /// <summary>
    /// Whether the packet handed over what a dialogue of the kind asks for, using it up: the coins or pearls it asks, spent for no
    /// other purpose, or the items it asks for taken out of the bag (or, for an item it asks to be brought, bought in its place for
    /// pearls); null for a kind that asks for nothing to be handed over.
    /// </summary>
    private bool? HandedOver(DialogueRequirementType kind, List<int> data, Packet packet)
    {
        int Arg(int index) => data.ElementAtOrDefault(index);
        // What is handed over stays handed over: the packet may not put it back in a bag, nor hand back what was spent.
        bool Gives(Func<InventoryItem, bool> asked)
        {
            if (packet.HandedOver.FindIndex(item => asked(item)) is not (>= 0 and var index))
                return false;

            var given = packet.HandedOver[index];
            packet.HandedOver.RemoveAt(index);
            packet.TakenOut.Remove(given.id);
            packet.Trades?.TakeReleased(Trade.ItemText([given.item_type, .. given.item_data ?? []]));
            return true;
        }

        bool Spends(Price price) => price.Amount <= 0 || packet.UnnamedSpends.Remove(price) && packet.Spent.Remove(price);
        // An errand's own item, which it handed out or hid, is handed over only for the errand that asks for its own.
        static bool Own(InventoryItem item) => (item.flags & (int)InventoryItemFlag.OwnedItem) != 0;
        return kind switch
        {
            ReqSoftCurrency => Spends(new Price((int)eCurrencyType.Coins, Arg(0))),
            ReqHardCurrency => Spends(new Price((int)eCurrencyType.Pearls, Arg(0))),
            ReqGiveItem => Gives(item => item.item_type == Arg(0) && !Own(item)),
            ReqFindItem => Gives(item => item.item_type == Arg(0) && !Own(item)) || prices.PearlPrice(Arg(0)) is > 0 and var each && Spends(new Price((int)eCurrencyType.Pearls, each)),
            ReqFindTagItem => Gives(item => prices.Item(item.item_type)?.tags?.Contains(Arg(0)) == true && !Own(item)),
            ReqFindLostItem or ReqPurchaseItem => Gives(item => item.item_type == Arg(1) && Own(item)),
            ReqFindSpecificFurniture => Gives(item => item is { item_type: FurnitureType, item_data: [var asset, ..] } && asset == Arg(1) && !Own(item)),
            ReqFeedObjectAndReturnItem => Gives(_ => true),
            ReqFindMultipleItems => data.Chunk(2).All(pair => pair is [var type, var count] && Enumerable.Range(0, count).All(_ => Gives(item => item.item_type == type && !Own(item)))),
            _ => null,
        };
    }

    /// <summary>
    /// Why a change marks a target or the giver of a dialogue in the journal done where the save does not show it done; null for any
    /// other change, and for what is marked done already.
    /// </summary>
    private string? MarkedDoneRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetDialogueTargetCompleted or SaveTransactionType.SetDialogueSourceCompleted, IntArgs: [var id, .. var rest] }
            || save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } dialogue)
            return null;

        if (transaction.TransactionType == SaveTransactionType.SetDialogueSourceCompleted)
            return dialogue.SourceObject is { completed: true } ? null : GiverRefusal(save, dialogue, $"the giver of dialogue {id} marked done");
        if (rest is not [var index, ..] || dialogue.TargetObjects.ElementAtOrDefault(index) is not { } target)
            return $"target {string.Join(' ', rest)} of dialogue {id} marked done, which it does not have";
        return target.completed ? null : TargetRefusal(save, dialogue, index, $"target {index} of dialogue {id} marked done", packet);
    }

    /// <summary>
    /// Why a dialogue's giver can't be done: the game marks it so once each of its targets is done, and the one of an errand to find
    /// a lost item as the item comes to light; null when it may be.
    /// </summary>
    private static string? GiverRefusal(GameSaveData save, DialogueData dialogue, string what)
    {
        if ((DialogueRequirementType)dialogue.DialogueRequirement == ReqFindLostItem && LostItemFound(save, dialogue))
            return null;
        if (dialogue.TargetObjects.Count == 0)
            return $"{what}, which has no targets to be done";
        return dialogue.TargetObjects.FindIndex(target => !target.completed) is >= 0 and var open ? $"{what}, whose target {open} is not done" : null;
    }

    /// <summary>Whether an errand's own lost item lies dropped on the errand's island or is in the bag.</summary>
    private static bool LostItemFound(GameSaveData save, DialogueData errand) =>
        errand.DialogueRequirementData is [var island, var lost, ..]
        && (save.IslandModifications.Exists(record => record is { uid: DroppedUid, modification_type: (int)ModificationType.ObjectAdded } && record.island_id == island
                && record.data_array is [_, _, _, var type, var flags, ..] && type == lost && (flags & (int)InventoryItemFlag.OwnedItem) != 0)
            || BagItems(save).Any(item => item.item_type == lost && (item.flags & (int)InventoryItemFlag.OwnedItem) != 0));

    /// <summary>
    /// Why a dialogue's target can't be done as the save stands, or as the packet has brought it about; null when it can. Where the
    /// server can see no more of it, the target is done only while the boat is at its island.
    /// </summary>
    private string? TargetRefusal(GameSaveData save, DialogueData mission, int index, string what, Packet packet)
    {
        var data = mission.DialogueRequirementData ?? [];
        int Arg(int at) => data.ElementAtOrDefault(at);
        var target = mission.TargetObjects[index];
        var kind = (DialogueRequirementType)mission.DialogueRequirement;
        return kind switch
        {
            ReqPlaceIslandDecoration or ReqPlaceIslandBuilding or ReqPlaceFurniture or ReqConstructBuilding when index == 0 || kind != ReqConstructBuilding =>
                prices.HomeUidsOf(save, Arg(0)).Any() ? null : $"{what}, where no asset {Arg(0)} stands on the player's island",
            ReqConstructBuilding or ReqCompleteBuildingConstruction or ReqRepairBuilding => BuiltRefusal(save, target.uid != 0 ? [target.uid] : prices.HomeUidsOf(save, Arg(0)), what),
            ReqRepairSpecialBuilding => StatusAt(save, target.IslandId, target.uid) == SiteStatus.Built ? null : $"{what}, where building {target.uid} on island {target.IslandId} is not built",
            ReqHireCrewSkill => HasSkill(save, Arg(1)) ? null : $"{what}, where no one of the crew has skill {Arg(1)}",
            ReqPutOnClothingAccessory => Wears(save, Arg(1)) ? null : $"{what}, where no one of the crew wears accessory {Arg(1)}",
            ReqPurchaseBoatUpgrade => OwnsFitting(save, Arg(1), Arg(2)) ? null : $"{what}, where the boat has no fitting {Arg(2)} of category {Arg(1)}",
            ReqNameHomeIsland => string.IsNullOrWhiteSpace(save.HomeIslandTitle) ? $"{what}, where the player's island has no name" : null,
            ReqCraftItem => packet.Finished.Contains((target.IslandId, target.uid, Arg(1))) ? null : $"{what}, where the packet took no item {Arg(1)} from station {target.uid} on island {target.IslandId}",
            // Fought at sea, out of any island's record.
            ReqDestroySeaObject => null,
            _ => target.IslandId == save.IslandId ? null : $"{what}, on island {target.IslandId}, where the boat is at island {save.IslandId}",
        };
    }

    /// <summary>
    /// Why a target that a copy of a dialogue marks done, which the journal's did not, can't be: the game marks done only what it
    /// finds done as an errand is taken on, a receiver fed already, a skill in the crew, a fitting owned, a building repaired.
    /// </summary>
    private string? TakenOnDoneRefusal(GameSaveData save, DialogueData copy, int index, string what)
    {
        var data = copy.DialogueRequirementData ?? [];
        int Arg(int at) => data.ElementAtOrDefault(at);
        var target = copy.TargetObjects[index];
        return (DialogueRequirementType)copy.DialogueRequirement switch
        {
            ReqFeedObject => RecordAt(save, target.IslandId, target.uid, ModificationType.Spawning)?.time_expire > clock.UtcSeconds - ClockLeeway
                ? null
                : $"{what}, where object {target.uid} on island {target.IslandId} has not been fed",
            ReqHireCrewSkill => HasSkill(save, Arg(1)) ? null : $"{what}, where no one of the crew has skill {Arg(1)}",
            ReqPurchaseBoatUpgrade => OwnsFitting(save, Arg(1), Arg(2)) ? null : $"{what}, where the boat has no fitting {Arg(2)} of category {Arg(1)}",
            ReqRepairBuilding when Arg(1) != 0 => BuiltRefusal(save, [Arg(1)], what),
            _ => $"{what}, which the journal's did not have done",
        };
    }

    /// <summary>Why a copy of a dialogue marks done a target or its giver that the journal's did not have done and the save does not show done; null when it marks none.</summary>
    private string? CopiedDoneRefusal(GameSaveData save, DialogueData? copy, Packet packet)
    {
        if (copy is null)
            return null;

        var held = save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == copy.id) ?? packet.Withdrawn.GetValueOrDefault(copy.id);
        if ((TargetsRefusal(copy, held) ?? NotedCountRefusal(save, copy, held)) is { } moved)
            return moved;
        for (var index = 0; index < copy.TargetObjects.Count; index++)
        {
            var target = copy.TargetObjects[index];
            if (!target.completed || held?.TargetObjects.ElementAtOrDefault(index) is { completed: true } was && (was.IslandId, was.uid) == (target.IslandId, target.uid))
                continue;
            if (TakenOnDoneRefusal(save, copy, index, $"a copy of dialogue {copy.id} with target {index} done") is { } undone)
                return undone;
        }

        return copy.SourceObject is { completed: true } && held?.SourceObject is not { completed: true }
            ? GiverRefusal(save, copy, $"a copy of dialogue {copy.id} with its giver done")
            : null;
    }

    /// <summary>
    /// Why a copy of a dialogue points to other targets than it may: once taken on with its targets, it keeps them; as it is taken on,
    /// those that its ask names, or for an ask on an island, things on that island. Null when it points to those.
    /// </summary>
    private static string? TargetsRefusal(DialogueData copy, DialogueData? held)
    {
        var what = $"a copy of dialogue {copy.id}";
        if (held is { Accepted: true, TargetObjects: [_, ..] })
            return SamePlaces(held.TargetObjects, copy.TargetObjects) ? null : $"{what} that moves the targets it was taken on for";
        if (!copy.Accepted)
            return null;

        var kind = (DialogueRequirementType)copy.DialogueRequirement;
        var data = copy.DialogueRequirementData ?? [];
        if (NamedTargets(kind, data) is { } named)
            return SamePlaces(named, copy.TargetObjects) ? null : $"{what} whose targets are not those that its {kind} names";
        if (IsOnItsIsland(kind) && data is [var island, ..] && copy.TargetObjects.Find(target => target.IslandId != island) is { } stray)
            return $"{what} with a target on island {stray.IslandId}, where its {kind} is on island {island}";
        return null;
    }

    /// <summary>
    /// Why a copy of an errand to raise an event key or the reputation by so much notes another count to raise it from than it may:
    /// the save's as the errand is taken on, and once taken on, the one it noted then. Null for any other copy.
    /// </summary>
    private static string? NotedCountRefusal(GameSaveData save, DialogueData copy, DialogueData? held)
    {
        var kind = (DialogueRequirementType)copy.DialogueRequirement;
        if (kind is not (ReqIncrementEventKeyValue or ReqIncrementReputation) || !copy.Accepted || copy.DialogueRequirementData is not [_, var noted, ..])
            return null;

        var now = kind == ReqIncrementReputation
            ? save.Reputation
            : copy.DialogueRequirementStringData is [var key, ..] ? save.EventKeyDictionary?.GetValueOrDefault(key) ?? 0 : 0;
        var takenOn = held is { Accepted: true, DialogueRequirementData: [_, var before, ..] } ? before : (int?)null;
        return noted == now || noted == takenOn ? null : $"a copy of dialogue {copy.id} that counts its {kind} from {noted}, where the save holds {now}";
    }

    /// <summary>The targets that an ask of the kind names, which the game points to as it is taken on; null for a kind whose targets it finds.</summary>
    private static List<DialogueTarget>? NamedTargets(DialogueRequirementType kind, List<int> data)
    {
        static DialogueTarget At(int island, int uid) => new() { IslandId = island, uid = uid };
        List<DialogueTarget> AtHome(int count) => [.. Enumerable.Range(0, count).Select(_ => At(PriceBook.HomeIsland, 0))];
        return (kind, data) switch
        {
            (ReqActivateObject or ReqBeastHunterJob, [var island, _, var uid, ..]) => [At(island, uid)],
            (ReqRepairSpecialBuilding, [var island, _, _, var uid, ..]) => [At(island, uid)],
            (ReqDestroyObject, [var island, _, _, 0, .. var uids]) => [.. uids.Select(uid => At(island, uid))],
            (ReqRepairBuilding, [_, not 0 and var uid, ..]) => [At(PriceBook.HomeIsland, uid)],
            (ReqPlaceIslandDecoration or ReqPlaceIslandBuilding or ReqPlaceFurniture or ReqPutOnClothingAccessory or ReqPaintTerrain, _) => AtHome(1),
            (ReqConstructBuilding, _) => AtHome(2),
            _ => null,
        };
    }

    /// <summary>Whether an ask of the kind names the island its targets are on first in its data.</summary>
    private static bool IsOnItsIsland(DialogueRequirementType kind) => kind is ReqDestroyObject or ReqDeliverItem or ReqFeedObject or ReqCountObjects or ReqShakeObject
        or ReqFeedObjectAndReturnItem or ReqDefeatEnemy or ReqReturnFugitive or ReqPickUpItems or ReqSmuggleItem or ReqScareAnimal or ReqFindLostItem
        or ReqMineObject or ReqLighthouseWiringJob or ReqWaitering or ReqTransportNPC or ReqPurchaseItem or ReqPurchaseBoatUpgrade or ReqSpeakToNPC;

    private static bool SamePlaces(List<DialogueTarget> these, List<DialogueTarget> those) =>
        these.Count == those.Count && these.Zip(those).All(pair => (pair.First.IslandId, pair.First.uid) == (pair.Second.IslandId, pair.Second.uid));

    /// <summary>Why none of the buildings of the player's island under the uids stands built; null when one does.</summary>
    private string? BuiltRefusal(GameSaveData save, IEnumerable<int> uids, string what) =>
        uids.Any(uid => prices.HomeObject(save, uid) is not null && HomeStatus(save, uid) == SiteStatus.Built) ? null : $"{what}, where no such building stands built on the player's island";

    private static bool HasSkill(GameSaveData save, int skill) => save.CrewData?.Exists(member => member.skills.Exists(held => held.type == skill)) == true;

    private static bool Wears(GameSaveData save, int accessory) =>
        save.CrewData?.Exists(member => member.avatar_definition?.accessories?.Any(worn => worn.accessory == accessory) == true) == true;

    /// <summary>Whether the player has the boat's fitting, in store or on the boat.</summary>
    private static bool OwnsFitting(GameSaveData save, int category, int fitting) => HeldFromTheBoatyard(save).GetValueOrDefault((category, fitting)) > 0;
}
