/*
 * Plays through gaining and managing a crew: hiring a hand, adopting a pet, taking on a trader,
 * and sending a member home and back. Stories with several launches use the later ones to check
 * that hires, names and clothes were saved. The helpers hand an open crew screen to one another:
 * ShowTheCrew leaves the new hand selected, which Rename and Dress rely on, and Dress closes the
 * screen so that PutOnFromTheBag can start from the menu.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew.CrewScreenSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew.HiringSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;

/// <summary>Hiring Corra on Barley Steps, and seeing, renaming and dressing the crew on the crew screen.</summary>
internal static class CrewPlaythrough
{
    /// <summary>
    /// A hat id names a piece together with the Hats category, so a straw hat is the pair 201 and
    /// Hats in the inventory.
    /// </summary>
    private const int GullRock = 2, StrawHat = 201, Bandana = 203, Tricorn = 204;

    private static CharacterData? Hired => HiredCorra;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    [Playthrough("crew")]
    private static void HireAndDress(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            save.IslandId = BarleySteps;
            save.Currencies = [300, 10];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.HireCorra();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.ExpectCorraGoneFromHerIsland();
            ShowTheCrew(player);
            Rename(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // Checks the saved name in the data first, so a lost rename fails here and not as a
            // missing label on the crew screen.
            player.Expect(Hired?.name, "Corrie");
            ShowTheCrew(player, name: "Corrie");
            Dress(player);
            PutOnFromTheBag(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // An accessory of -1 means a bare head. A missing look or accessory entry gives null,
            // which is not -1, so it fails the check and does not pass for a hat taken off.
            player.Expect(Hired?.avatar_definition is { } look
                && CharacterAccessoriesManager.GetAccessoryForSet(look, CrewScreen.GetVariationIndexForCategory(
                    CharacterAccessoriesManager.GetAccessorySetForRace(look.race), Hats))?.accessory == -1, "the hat taken off stays off");
            // Dress ends with both of these hats back in the wardrobe. The bandana is left out
            // because the captain is wearing it.
            player.Expect((HatsInWardrobe(StrawHat), HatsInWardrobe(Tricorn)), (1, 1));
        });
    }

    /// <summary>Biscuit the stray on Gull Rock sits waiting, needs a basket at home, and joins with a nose for buried finds.</summary>
    [Playthrough("crew-pet")]
    private static void AdoptTheDog(Story story)
    {
        story.StartFrom("CoralReachOpen", save => (save.IslandId, save.Currencies) = (GullRock, [600, 10]));
        story.Launch(player =>
        {
            player.GoAshore();
            var biscuit = SceneManager.FindComponents<HireCrewObject>().Single(hire => hire.IsPet);
            // A missing marker gives null, which differs from 1.5, so this checks both that the
            // marker exists and how high it sits.
            player.Expect(biscuit.GetComponentInChildren<NewResidentMarkerController>()?.Transform.LocalPosition.Y, 1.5f);
            player.Approach(biscuit);
            player.Tap(biscuit);
            player.WaitFor("sniffs your boots");
            player.TapScreen(0.5f, 0.7f);
            player.Tap(Accept);
            player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
            player.Expect(player.Sees("Room aboard for pets: 0/1") && player.Sees("A basket at home"), "a pet needs a berth and a basket");
            player.Tap("Hire");
            player.WaitFor("A pet sniffs out what lies buried");
            player.TapScreen();
            // The dog may join the party while the talk still holds the interaction, so both
            // conditions are awaited before the skills and coins are read.
            player.WaitFor(() => GridScenePartyController.Instance.PetCharacters.Count == 1
                && !GridSceneInteractionController.Instance.ActiveInteractionObject.Exists);
            // The list pattern matches exactly one skill, so an extra skill fails just as a wrong
            // one does.
            player.Expect(GridScenePartyController.Instance.PetCharacters[0].skills is [{ type: (int)SkillType.FindBuriedItems }],
                "the dog brings its nose for buried finds");
            // The save starts with 600 coins, so 200 left means that the dog cost 400.
            player.Expect(Coins, 200);
        });
    }

    /// <summary>Nell goes home to the cottage from the crew screen, and is taken back for nothing.</summary>
    [Playthrough("crew-send-home")]
    private static void SendHomeAndTakeBack(Story story)
    {
        story.StartFrom("CrewAtHome");
        story.Launch(player =>
        {
            player.GoAshore();
            player.SendNellHomeAndTakeHerBack();
            HireTheFishmonger(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(GridScenePartyController.Instance.CrewCharacters.Exists(member => member.id == NellId), "Nell sails with the crew again after a restart");
            // This looks at the scene and not at the party's data: some stall must have Merrow's
            // character among its children. A stall with nobody there gives null and does not
            // match.
            player.Expect(SceneManager.FindComponents<TraderObject>().Any(trader => trader.GetComponentInChildren<BaseCharacterMovementController>()?.CharData?.name == "merrow"),
                "Merrow keeps the fish stall after a restart");
        });
    }

    /// <summary>Merrow waits by the market until she is hired, and then stands behind the fish stall.</summary>
    private static void HireTheFishmonger(Player player)
    {
        var coins = Coins;
        var merrow = SceneManager.FindComponents<HireCrewObject>().Single(waiting => waiting.IsTraderSkill);

        // She waits wherever there is room, which may be behind the crafting corner: walk up and turn to see her first.
        player.Approach(merrow);
        player.TurnToSee(merrow);
        player.Tap(merrow);
        player.WaitFor("A fish stall and nobody behind it");
        player.TapScreen(0.5f, 0.7f);
        player.Tap(Accept);
        player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
        player.Expect(player.Sees("A trader's house at home") && player.Sees("A Fish Stall at home") && !player.Sees("Room aboard"),
            "a trader needs a house and a stall at home, and no room aboard");
        player.Tap("Hire");
        player.WaitFor("A trader sets up a stand");
        player.TapScreen();
        // Negating TrueForAll asks whether at least one trader is named merrow. On an empty list
        // TrueForAll is true, so the wait goes on until she has been added.
        player.WaitFor(() => !GridScenePartyController.Instance.AllTraderCharacters.TrueForAll(trader => trader.name != "merrow")
            && !GridSceneInteractionController.Instance.ActiveInteractionObject.Exists);
        // Compared with the balance read at the top, so the price of 300 is checked whatever
        // Nell's return left in the purse.
        player.Expect(Coins, coins - 300);
        // Single requires exactly one building with a board of residents. A tile must match in
        // type and index together, since the number alone does not say that it is a skill.
        player.Expect(
            SceneManager.FindComponents<AddResidentSignsToBuilding>().Single().ResidentSigns
                .Select(sign => sign.GetComponent<InventoryItemTile>()!)
                .Any(tile => (tile._ItemType, tile._ItemIndex) == (DynamicAtlasManager.eItemType.Skill, (int)SkillType.TraderFish)),
            "the cottage's board of residents shows that a fishmonger lives there");
    }

    /// <summary>A hat in the bag goes straight onto the first member who can wear it, the captain, once the crew screen asks.</summary>
    private static void PutOnFromTheBag(Player player)
    {
        player.GivePiece(InventoryManager.ClothingType, Bandana, Hats);
        player.Tap("MenuButton");
        player.Tap("Bag");
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        // The item's data begins with the hat's id and category, the same pair that HatsInWardrobe
        // searches for, and the pattern ignores whatever follows. First throws if no cell holds
        // the bandana.
        player.Tap(InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_data is [Bandana, Hats, ..]));
        player.Tap(TooltipController.Instance.PutOnClothingButton);
        player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
        player.WaitFor("Put on the Bandana");
        player.Tap("Yes");
        player.WaitFor(() => HatsInWardrobe(Bandana) == 0);
        player.Expect(CrewScreen.Instance.SelectedCharacter?.captain == true, "the captain, first on the roster, wears the bandana");
        player.CloseScreen();
    }

    /// <summary>
    /// The roster must hold exactly two, the captain and the new hand. The name is a parameter
    /// because the launch after the renaming has to look for the new one.
    /// </summary>
    private static void ShowTheCrew(Player player, string name = "Corra")
    {
        player.OpenTheCrewScreen(members: 2);
        // ShrunkSkill reads whichever member is selected, so it runs here for the captain and
        // again after Next for the new hand.
        player.Expect(ShrunkSkill(), null);
        player.Tap("Next");
        player.WaitFor("Fisher");
        player.Expect(player.Sees("Level 1") && player.Sees(name), "the new hand's name, skill and level show");
        player.Expect(ShrunkSkill(), null);
    }

    /// <summary>The selected member's skill or rank and its level, where either is drawn smaller than its size; null when neither is.</summary>
    private static string? ShrunkSkill() =>
        LabelPlaythroughs.Shrunk([CrewScreen.Instance.CrewScreenCharacterInfo.skillText, CrewScreen.Instance.CrewScreenCharacterInfo.levelText]);

    private static void Rename(Player player) => player.RenameTheSelectedMember("Corrie");

    /// <summary>
    /// In the wardrobe, the straw hat and tricorn counts go from 1 and 1 to 0 and 1 when the straw
    /// hat goes on, to 1 and 0 after the swap, and back to 1 and 1 once the tricorn comes off.
    /// </summary>
    private static void Dress(Player player)
    {
        player.GivePiece(InventoryManager.ClothingType, StrawHat, Hats);
        player.GivePiece(InventoryManager.ClothingType, Tricorn, Hats);
        player.PutOnAHat("Straw Hat", StrawHat);
        // PutOnAHat has left the wardrobe open, so the next hat can be tapped without opening
        // Clothes again.
        player.Tap("Tricorn");
        player.Tap("Yes");
        // The second half matters as much as the first: it shows that the replaced straw hat went
        // back to the wardrobe and was not lost.
        player.WaitFor(() => HatsInWardrobe(Tricorn) == 0 && HatsInWardrobe(StrawHat) == 1);
        // The worn tricorn still has a cell here although its wardrobe count is 0. Single throws
        // unless exactly one cell has both this id and the Hats category.
        player.Tap(SceneManager.FindComponents<ClothingUIItem>().Single(cell => cell.AccessoryID == Tricorn && cell.AccessoryCategory == Hats));
        player.WaitFor("Take off the Tricorn");
        player.Tap("Yes");
        player.WaitFor(() => HatsInWardrobe(Tricorn) == 1);
        player.CloseScreen();
    }
}
