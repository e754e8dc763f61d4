/*
 * Takes two of Barnaby's errands through their lives: one is carried out and paid, the other is
 * left until it runs out. AcceptErrand skips days until a fitting offer comes up and then accepts
 * it in conversation. The story relaunches between accepting and acting, so the errand also has to
 * survive in the save. HandOverFromBag and HoldingOfReward serve the first errand, the one giving
 * the item and the other measuring the reward before and after.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

// Barnaby's errands, drawn from the shipped pools.
internal static partial class ConversationPlaythroughs
{
    /// <summary>
    /// Offers are drawn by chance, so the search needs an end; if it is reached, the check after
    /// the loop fails the story.
    /// </summary>
    private const int MostDaysToWait = 100;

    [Playthrough("talk-pooled-errands")]
    private static void PooledErrandsPayOrExpireOnTime(Story story)
    {
        // With a map piece of Coral Reach in the bag, which opens it as the game opens waters.
        story.StartFrom("PrologueSkipped", save =>
        {
            save.IslandId = GullRock;
            // The piece goes into the collection with id 0, and raising MaxItemId first gives it
            // an id that no earlier item took.
            var bag = save.InventoryData?.Single(collection => collection.id == 0);
            (bag!.items ??= []).Add(
                new InventoryItem { id = ++save.MaxItemId, item_type = SeaSceneBuilder.MapPieceItemType, item_data = [MapDataManager.FirstUnlockSeaRegion] });
        });
        story.Launch(player =>
        {
            Land(player);
            SeaSceneBuilder.OpenWithMapPiece(MapDataManager.FirstUnlockSeaRegion);
            // Only a lost item on Gull Rock will do, because the next launch looks for it on the
            // island where the captain lands.
            AcceptErrand(player, offer => offer.Requirement == ReqFindLostItem && offer.Arg(0) == GullRock);
        });
        story.Launch(player =>
        {
            Land(player);
            var errand = Missions.Single();
            // Counted before the hand-over, as the captain may already hold some of the reward.
            var before = HoldingOfReward(errand);

            // Whichever tree was drawn, the walk is to the nearest.
            errand.TargetObjects.Single().uid = SceneManager.FindComponents<ShakableObject>()
                .OrderBy(tree => Vector3.Distance(tree.Transform.Position, Player.Party.LeaderPosition)).First().mOriginalUID;
            player.FollowMarkers();
            player.PickUp("rope");
            HandOverFromBag(player, errand.Arg(1));
            // ResultArg(0) is the amount for a currency but the item type for an item, so an item
            // reward is expected to add exactly one.
            player.Expect(HoldingOfReward(errand), before + (errand.Result == ResGiveItem ? 1 : errand.ResultArg(0)));
            player.Expect(Missions.Count == 0 && Carried(errand.Arg(1)) == 0);
        });
        story.Launch(player =>
        {
            Land(player);
            AcceptErrand(player, offer => offer.Requirement == ReqFindItem);
        });

        // Two minutes short of twelve hours the errand must still stand. The next two minutes away
        // complete the twelve, and it must be gone.
        story.StayAway(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(2));
        story.Launch(player =>
        {
            Land(player);
            player.Expect(Missions.Count, 1);
        });
        story.StayAway(TimeSpan.FromMinutes(2));
        story.Launch(player =>
        {
            Land(player);
            player.Expect(Missions.Count, 0);
        });
    }

    /// <summary>Lets days go by until Barnaby has the right thing to ask, then answers his wave.</summary>
    private static void AcceptErrand(Player player, Func<DialogueData, bool> wanted)
    {
        var barnaby = Resident("barnaby");
        // An offer whose reward has been given does not count, even if it is of the wanted kind.
        bool IsOnOffer() => barnaby.ActiveDialogueData is { RewardGiven: false } offer && wanted(offer);

        player.WalkTo(30, 13);
        // The offer is checked before a day is skipped, so a fitting one that is already there
        // costs no time.
        for (var day = 0; day < MostDaysToWait && !IsOnOffer(); day++)
        {
            player.SkipTime(TimeSpan.FromDays(1));
            DialogueManager.Instance.RemoveExpiredDialogue();
        }

        player.Expect(IsOnOffer());
        player.Approach(barnaby);
        var brain = barnaby.GetComponent<BehaviourBrain>();
        // His wave shows that he has noticed the captain and has something to ask, so the talk
        // waits for it.
        player.WaitFor(() => brain is { ActiveBehaviourType: BehaviourBrain.BehaviourType.WavingAtPlayer });
        player.TalkTo("barnaby");
        player.Tap(Yes);
        player.HearOut();
        // The pattern holds only for exactly one mission, drawn from the pool and given by
        // Barnaby.
        player.Expect(Missions is [{ IsProcedural: true, CharName: "barnaby" }]);
    }

    private static void HandOverFromBag(Player player, int itemType)
    {
        player.Greet("barnaby");
        player.Tap(Yes);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        // Empty cells have no item and are passed over; if the bag lacks the item, First throws
        // and the story stops here.
        var item = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == itemType);
        player.Drag(player.Where(item), player.Where(SceneManager.FindComponents<GiveObjectUIController>().Single().mHandImage));
        player.HearOut();
    }

    /// <summary>
    /// Answers in the unit of the reward: a purse for the two currencies, otherwise the number
    /// carried of the item type in ResultArg(0).
    /// </summary>
    private static int HoldingOfReward(DialogueData errand) => errand.Result switch
    {
        ResSoftCurrency => Coins,
        ResHardCurrency => SaveDataManager.Instance.GetCurrency(eCurrencyType.Pearls),
        _ => Carried(errand.ResultArg(0)),
    };
}
