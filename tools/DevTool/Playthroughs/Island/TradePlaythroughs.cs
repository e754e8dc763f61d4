/*
 * Plays a market from the hiring of its trader to bigger stalls, skill training and a recycling
 * machine, checking coins, pearls and bag after each step. TradeAndRecycle is one long story in
 * three launches, and each relies on what the one before left in the save, so its steps can't be
 * reordered freely. Stall and Remaker are looked up on the open screen at each use, which means
 * OpenStall or OpenRemaker must come first. The internal helpers hire, supply and recycle for
 * other stories as well, and check their own results where a caller could otherwise go on from a
 * failed step.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>
/// The market at home: hiring a trader through the story, supplying the stall, collecting, and buying a bigger stall; then the training
/// booths, one paid to finish at once and one left for a day.
/// </summary>
internal static class TradePlaythroughs
{
    /// <summary>
    /// StartingPearls is the base for the later sums: 300, then 299 after the quick sale and 249
    /// after the bigger stall.
    /// </summary>
    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX, StartingPearls = 300, Apple = 501, Coconut = 500;
    /// <summary>
    /// FirstRodLevel is the accessory expected in Tam's right hand once he reaches fishing level 1.
    /// </summary>
    private const int FirstRodLevel = 76, Shell = 507, Stone = 509, Feather = 540;

    /// <summary>How far in from a card's edges its face begins, in canvas units: a thin rim, and a lip along its foot.</summary>
    private static readonly Padding CardRim = new(2, 6, 2, 2);

    private static int Coins => GameStateManager.Instance.AmountCoins;

    private static int Pearls => GameStateManager.Instance.AmountJewels;

    /// <summary>
    /// Null until the trader is hired. The checks use patterns such as "Grocer is { ... }", which
    /// simply fail on null, so they can also be waited on.
    /// </summary>
    private static TraderObject? Grocer => SceneManager.FindComponents<TraderObject>().FirstOrDefault(trader => trader.TraderSkill == SkillType.TraderFoodIngredients);

    /// <summary>
    /// Looked up at each use, so it stays right when the screen is rebuilt, but throws when no
    /// stall is open.
    /// </summary>
    private static TradingUIController Stall => SceneManager.FindComponents<TradingUIController>().Single();

    [Playthrough("trade-and-recycle")]
    internal static void TradeAndRecycle(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            // Keeps the first currency and those from the third on, and sets the second, the
            // pearls, to exactly 300: [120, 7, 5] becomes [120, 300, 5]. A save without currencies
            // gets [0, 300].
            save.Currencies = [(save.Currencies ?? [0])[0], StartingPearls, .. (save.Currencies ?? [0, 0]).Skip(2)];
            // Replaces the whole bag, so that the counts below are known: two apples, a coconut,
            // three shells, two stones and a feather.
            save.InventoryData?.Single(collection => collection.id == Bag).items =
                [.. new[] { Apple, Apple, Coconut, Shell, Shell, Shell, Stone, Stone, Feather }
                    .Select(type => new InventoryItem { id = ++save.MaxItemId, item_type = type })];
            var crew = save.CrewData ?? throw new PlaythroughException("The save has no crew.");
            // Both start at level 0 with 25 experience, which is enough for their booths to take
            // them. Their looks come from the first crew member, so the save needs at least one.
            foreach (var (name, skill, experience) in ((string, SkillType, int)[])[("Tam", SkillType.Fishing, 25), ("Isla", SkillType.Mining, 25)])
            {
                crew.Add(new()
                {
                    id = ++save.MaxCrewId,
                    name = name,
                    avatar_definition = crew[0].avatar_definition,
                    hitpoints = 6,
                    max_hitpoints = 6,
                    skills = [new() { type = (int)skill, level = 0, experience = experience }],
                });
            }
        });
        story.Launch(player =>
        {
            player.GoAshore();
            Hire(player, "ottoline");
            player.Expect(Grocer is { NumSlotsAvailable: 2, OwnedTraderStand.UpgradeLevel: 0 });

            AcceptSupplyErrand(player);
            OpenStall(player);
            // Two slots that sell and one box that offers the upgrade. After the upgrade there are
            // three and one, hence the 4 expected later.
            player.Expect(Stall.SlotBoxes.Count, 3);
            player.Expect(Stall.SlotBoxes[2].ActiveTradeState, TraderSlotBox.TradeState.UpgradeButton);

            // The bag beside the stall says what each thing that the grocer takes sells for, and how long it takes.
            var apples = (InventoryTraderUIItem)InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == ItemId("apple"));
            // The same figures return below: two minutes are skipped for the apple to sell, and
            // three coins are paid for it.
            player.Expect((apples.CostText.Value, apples.TimeText.Value, apples.CostIcon.ActiveInHierarchy), ("3", "2m", true));

            Supply(player, "apple", slot: 0);
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.ItemSelling);
            player.Sees("2m00");
            player.Expect(WhatRunsOverACardsLip(), null);

            // A busy slot takes nothing more.
            Supply(player, "apple", slot: 0);
            // Of the two apples one is on the slot, so the one refused must still be in the bag.
            player.Expect(Carried("apple"), 1);
            Supply(player, "coconut", slot: 1);
            // The pattern matches only while exactly one errand is active, so an errand too many
            // or too few keeps the story waiting until it fails.
            player.WaitFor(() => DialogueManager.Instance.GetAllActiveMissions() is [{ TargetObjects: var targets }] && targets.All(target => target.completed),
                words: "both deliveries of the errand count");
            player.WaitUntilFree();
            // Read before calling on Pell, who pays 25 coins and closes the errand; both are
            // compared at once.
            var coins = Coins;
            player.CallOn("pell");
            player.Expect((Coins, DialogueManager.Instance.GetAllActiveMissions().Count), (coins + 25, 0));

            // The apple sells while the player is still about: the coin over the grocer says so without another word with her.
            player.Expect(Grocer is { ShowsSaleReadyCoin: false });
            player.SkipTime(TimeSpan.FromMinutes(2));
            player.WaitFor(() => Grocer is { ShowsSaleReadyCoin: true }, words: "a coin over the grocer says the apple has sold");
            player.Wait(1);
            player.Look("a coin spins over the grocer");
        });
        story.StayAway(TimeSpan.FromMinutes(3));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WaitFor(() => Grocer is not null);
            // A coconut to sell at once; the apple left is for the pie that a later story bakes.
            player.GivePiece(Coconut);
            OpenStall(player);
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.ReadyForCollection);

            // The base for both sales: 3 coins for the apple, then 4 more for the coconut.
            var coins = Coins;
            player.Tap(Stall.SlotBoxes[0]);
            player.WaitFor(() => Coins == coins + 3, words: "the apple's price is paid");
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.Empty);

            // The coconut goes on, and is sold at once for pearls: its coins wait on the slot.
            Supply(player, "coconut", slot: 0);
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.ItemSelling);
            // What a tap does depends on the slot's state: on a slot still selling it offers the
            // quick sale, and on one ready for collection, as above and below, it pays out the
            // coins.
            player.Tap(Stall.SlotBoxes[0]);
            player.WaitFor("Sell it now for 1 pearls?");
            player.Tap("Yes");
            player.WaitFor(() => Stall.SlotBoxes[0].ActiveTradeState == TraderSlotBox.TradeState.ReadyForCollection, words: "the apple has sold");
            player.Expect(Pearls, StartingPearls - 1);
            player.Tap(Stall.SlotBoxes[0]);
            player.WaitFor(() => Coins == coins + 3 + 4, words: "the coconut's price is paid");

            // The third box is still the upgrade button that was checked in the first launch.
            player.Tap(Stall.SlotBoxes[2]);
            player.WaitFor("50 pearls");
            player.Tap("Yes");
            player.WaitFor(() => Grocer is { OwnedTraderStand.UpgradeLevel: 1 }, words: "the stall is a size bigger");
            // The upgrade shows on the trader in the scene first; the boxes are counted only once
            // the stall's screen is back.
            player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
            player.Expect((Pearls, Stall.SlotBoxes.Count), (StartingPearls - 1 - 50, 4));
            player.Look("the grocer's stall has three slots and its upgrade");
            player.ResizeWindow(720, 1280);
            player.Wait(1);
            player.Look("the stall and the bag share an upright window");
            player.ResizeWindow(1280, 720);
            player.Wait(1);
            player.CloseScreen();
            // Closing the screen doesn't end the trade at once, so the trader is heard out before
            // the party is sent to the booth.
            player.ListenUntil(() => !IsTrading);

            // Tam has practised enough, so he trains, and the wait is bought off.
            Train(player, SkillType.Fishing, "Tam");
            // Read when the training has already begun, so the fall checked below is the price of
            // finishing it. Only the fall is checked, not the amount.
            var pearls = Pearls;
            Visit(player, Booth(SkillType.Fishing));
            player.WaitFor("Finish the Fishing training now");
            player.Tap("Yes");
            player.WaitFor(() => Booth(SkillType.Fishing).ActiveState == SkillUpgradeStation.UpgradeState.CharacterReady, words: "the booth is green");
            player.Expect(Pearls < pearls);
            player.WaitUntilFree();
            // The second visit fetches Tam: the first, during the training, offered to finish it,
            // and the booth now holds him ready.
            Visit(player, Booth(SkillType.Fishing));
            player.WaitFor(() => Member("Tam") is { status: (int)CharacterStatus.Regular } && Party.AllCharacters.Count == 3, words: "Tam is back in the party");
            // The level rises by one and the 25 experience is used up.
            player.Expect(Member("Tam")?.skills[0] is { level: 1, experience: 0 });
            player.Expect(Member("Tam")?.avatar_definition is { } look
                && CharacterAccessoriesManager.GetAccessoryForSet(look, CharacterAccessoriesManager.RightToolIndex)?.accessory == FirstRodLevel);

            // Isla trains too, and is left to it.
            Train(player, SkillType.Mining, "Isla");
        });
        // Longer than the training takes, so the booth must be ready on return without any pearls
        // spent.
        story.StayAway(TimeSpan.FromHours(25));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Booth(SkillType.Mining).ActiveState, SkillUpgradeStation.UpgradeState.CharacterReady);
            Visit(player, Booth(SkillType.Mining));
            player.WaitFor(() => Member("Isla")?.skills[0].level == 1, words: "Isla has learnt her next level");
            player.WaitUntilFree();
            player.Look("Isla steps out of the mining booth a level higher");

            // Two things in, and the Remaker is closed: both are still in the bag, and nothing was saved of them.
            var bag = BagCount;
            OpenRemaker(player);
            PutInRemaker(player, "shell", 0);
            PutInRemaker(player, "stone", 1);
            // The machine only borrows the two things: BagCount stays the same while they lie in
            // it and after it is closed.
            player.Expect(Remaker.GetItemsToRecycle().Count, 2);

            // One goes back to the bag by hand: it is shown there again, and the bag itself never held it twice.
            player.Drag(player.Where(Remaker._Slots[0]), player.Where(InventoryMultiScreen.Instance.InventoryPanel.ScrollContainer));
            player.Wait(0.5f);
            // The slot is empty again and the count unchanged, so the drag back adds no second
            // copy to the bag.
            player.Expect((Remaker._Slots[0].InventoryItem, BagCount), (null, bag));
            player.CloseScreen();
            player.WaitUntilFree();
            player.Expect(BagCount, bag);

            OpenRemaker(player);
            foreach (var (item, slot) in ((string, int)[])[("shell", 0), ("shell", 1), ("stone", 2), ("stone", 3)])
                PutInRemaker(player, item, slot);
            // Tried with four things in, to see the dial refuse; the feather then makes the fifth.
            player.Tap("Dial");
            player.WaitFor("at least five things");
            player.Tap("OK");
            PutInRemaker(player, "feather", 4);
            player.Expect(player.Sees("Five in? Turn the dial!"));
            player.ResizeWindow(720, 1280);
            player.Wait(1);
            player.Look("the Remaker and the bag share an upright window");
            player.ResizeWindow(1280, 720);
            player.Wait(1);
            TurnTheDial(player);
            // Turning the dial is what really takes the things: the use is counted, and the only
            // feather has left the bag.
            player.Expect((SaveDataManager.Instance.GetEventKey("RecycleMachineUses"), Carried("feather")), (1, 0));
            StopTheReel(player);
        });
    }

    /// <summary>Opens the Remaker and fills its five slots from the bag with things that sell, the first found.</summary>
    internal static void FillTheRemaker(Player player)
    {
        const int Slots = 5;
        OpenRemaker(player);
        // The cells are picked before the first drag, because dragging changes what the bag shows.
        // Only visible cells whose item can be traded count.
        var cells = InventoryMultiScreen.Instance.InventoryPanel.Cells
            .Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Item is { } item && InventoryManager.Instance.GetItemDefinitionForItem(item.item_type) is { trade: true })
            .Take(Slots).ToList();
        // Stops here when the bag has fewer than five such things, instead of failing halfway
        // through the drags.
        player.Expect(cells.Count, Slots);
        for (var slot = 0; slot < Slots; slot++)
        {
            player.Drag(player.Where(cells[slot]), player.Where(Remaker._Slots[slot]));
            player.Wait(0.5f);
        }

        player.Expect(Remaker.GetItemsToRecycle().Count, Slots);
    }

    /// <summary>Turns the dial of a full Remaker, which takes what is in it and draws the prize.</summary>
    internal static void TurnTheDial(Player player)
    {
        player.Tap("Dial");
        // The index is below zero until a prize is drawn, so zero already means the first reward.
        player.WaitFor(() => Remaker.SelectedRewardIndex >= 0, words: "the prize is drawn");
    }

    /// <summary>Stops the spinning reel, and takes the prize that it lands on.</summary>
    internal static void StopTheReel(Player player)
    {
        // Needs TurnTheDial first. The reel must be spinning and its button in view, or the tap
        // would find nothing to stop.
        player.WaitFor(() => Remaker.IsSpinning && player.Sees("Stop!"), words: "the reel spins");
        player.Wait(3);
        player.Tap("Stop!");
        player.WaitFor("You won", seconds: 20);
        // The slot nearest the middle is the one with the smallest distance from zero: of -180, 10
        // and 200 it is the one at 10. It must show the prize drawn when the dial was turned, so
        // the moment of stopping doesn't choose the prize.
        var centred = Remaker.SpinnerSlots.MinBy(slot => MathF.Abs(slot.RectTransform.AnchoredPosition.X));
        player.Expect(centred?.Reward == Remaker.Rewards[Remaker.SelectedRewardIndex].AchievementReward);
        player.WaitFor(() => SceneManager.FindComponents<RecycleMachineCongratulationsPopup>().Single().IsVisible, words: "the prize is counted in");
        player.Look("the Remaker shows its prize");
        player.Tap("OK");
        player.WaitUntilFree();
    }

    /// <summary>
    /// A bag without a list of items counts as empty.
    /// </summary>
    private static int BagCount => InventoryManager.Instance.GetAllItemsForCollection(Bag)?.Count ?? 0;

    private static RecycleMachineUIController Remaker => SceneManager.FindComponents<RecycleMachineUIController>().Single();

    private static void OpenRemaker(Player player)
    {
        var machine = SceneManager.FindComponents<RecycleMachine>().Single();
        player.Approach(machine);
        player.Tap(machine);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
    }

    private static void PutInRemaker(Player player, string item, int slot)
    {
        // Takes the first visible cell of the kind. A piece already in the machine is hidden in
        // the bag, so asking for "shell" twice finds two different shells.
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == ItemId(item) && cell.SceneObject.ActiveInHierarchy);
        player.Drag(player.Where(cell), player.Where(Remaker._Slots[slot]));
        player.Wait(0.5f);
        player.Expect(Remaker._Slots[slot].InventoryItem?.item_type, ItemId(item));
    }

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    /// <summary>
    /// Null when nobody of that name is in the party's data; callers use "?." or a pattern, so a
    /// missing member fails their check. A member in training is still found here.
    /// </summary>
    private static CharacterData? Member(string name) => Party.ActiveCharacterData.Find(member => member.name == name);

    private static SkillUpgradeStation Booth(SkillType skill) => SceneManager.FindComponents<SkillUpgradeStation>().Single(booth => booth.UpgradeSkill == skill);

    /// <summary>
    /// Serves to start a training, to hurry it and to fetch the trained member, since the booth's
    /// state decides what the tap brings up.
    /// </summary>
    private static void Visit(Player player, SkillUpgradeStation booth)
    {
        player.Approach(booth);
        player.Tap(booth);
    }

    /// <summary>
    /// Needs a free booth and a member with enough experience, or the question waited for never
    /// comes. The member's status is read only after the booth is lit and the party is free.
    /// </summary>
    private static void Train(Player player, SkillType skill, string name)
    {
        Visit(player, Booth(skill));
        player.WaitFor($"Send {name} in to train");
        player.Tap("Yes");
        player.WaitFor(() => Booth(skill).ActiveState == SkillUpgradeStation.UpgradeState.UpgradeActive, words: "the booth lights red");
        player.WaitUntilFree();
        player.Expect(Member(name)?.status, (int)CharacterStatus.UpgradingSkill);
        player.Expect(SceneManager.FindComponents<ProgressBarController>().Any());
        player.Wait(1);
        player.Look($"the booth lights red, smokes, turns its cogs and counts down {name}'s training");
    }

    /// <summary>
    /// True for as long as the party is engaged with a trader, which outlasts the stall's screen.
    /// </summary>
    private static bool IsTrading => GridSceneInteractionController.Instance.ActiveInteractionObject is TraderObject;

    /// <summary>
    /// Hires the trader who waits by a stall, opens the stall and puts one thing of the bag's on its first slot; the island's badge for
    /// the trade, when it has been earned, is shown on the stall, and a press on it says what it does.
    /// </summary>
    internal static void HireAndSupply(Player player, string trader, SkillType trade, int itemType, bool badgeEarned)
    {
        Hire(player, trader);
        // Picks the trader by trade, as other traders may already stand on the island.
        var stall = SceneManager.FindComponents<TraderObject>().Single(each => each.TraderSkill == trade);
        player.Approach(stall);
        player.Tap(stall);
        // Waits for the greeting to begin before listening, so that the talk is under way when the
        // story starts to move it on.
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
        player.ListenUntil(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.InventoryScreen);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == itemType);
        player.Drag(player.Where(cell), player.Where(Stall.SlotBoxes[0]));
        player.WaitFor(() => Stall.SlotBoxes[0].ActiveTradeState == TraderSlotBox.TradeState.ItemSelling, words: "the stall sells it");
        var badge = Stall._UnlockedPowerBadge ?? throw new PlaythroughException("The stall has no place for a badge.");
        // Checks both cases: an earned badge must show, and one not earned must stay hidden.
        player.Expect(badge.SceneObject.ActiveInHierarchy, badgeEarned);
        if (badgeEarned)
        {
            player.Tap(badge);
            player.WaitFor(() => TooltipController.Instance.SceneObject.ActiveInHierarchy, words: "the badge says what it does");
            player.Wait(0.5f);
            player.Look("the stall's badge says how much faster it sells");
        }

        player.CloseScreen();
        player.ListenUntil(() => !IsTrading);
    }

    internal static void Hire(Player player, string name)
    {
        player.Greet(name);
        // Listens until either the offer or the end of the talk, so a trader who doesn't put the
        // question is handled too, without a tap on a missing answer.
        player.ListenUntil(() => player.Sees("Of course!") || !IsTalking);
        if (player.Sees("Of course!"))
            player.Tap("Of course!");
        player.ListenToTheEnd();
        player.WaitFor(() => SceneManager.FindComponents<TraderObject>().Any(), words: $"{name} stands behind the stall");
        player.WaitUntilFree();
    }

    private static void AcceptSupplyErrand(Player player)
    {
        player.CallOn("pell");
        // One active errand proves that it was taken on; the deliveries made later count only
        // towards an active one.
        player.Expect(DialogueManager.Instance.GetAllActiveMissions().Count, 1);
    }

    internal static void OpenStall(Player player)
    {
        // Needs Hire first, and says so plainly instead of failing on a null trader.
        var grocer = Grocer ?? throw new PlaythroughException("Nobody runs the grocer's stall.");
        player.Approach(grocer);
        player.Tap(grocer);
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
        player.ListenUntil(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.InventoryScreen);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
    }

    /// <summary>What of a slot, selling or empty, runs over its card's rim or the lip along its foot; null when all lies on its face.</summary>
    private static string? WhatRunsOverACardsLip() => Stall.SlotBoxes
        .Where(slot => slot.ActiveTradeState is TraderSlotBox.TradeState.ItemSelling or TraderSlotBox.TradeState.Empty)
        .SelectMany(slot => new[] { slot.ValueLabel.RectTransform, slot.TimeIcon.RequireComponent<RectTransform>(), slot.ItemIcon.RectTransform }
            .Where(part => part.SceneObject.ActiveInHierarchy)
            .Select(part => FrameSteps.WhatCrossesTheFrame($"the {slot.ActiveTradeState} slot's {part.SceneObject.Name}", part, slot.RectTransform, CardRim)))
        .FirstOrDefault(crossing => crossing is not null);

    /// <summary>
    /// Doesn't check that the slot took the item, as one caller offers an apple to a busy slot on
    /// purpose; callers check the slot's state or the bag themselves. It throws when the bag shows
    /// no such item.
    /// </summary>
    internal static void Supply(Player player, string item, int slot)
    {
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == ItemId(item));
        player.Drag(player.Where(cell), player.Where(Stall.SlotBoxes[slot]));
        player.Wait(1);
    }
}
