/*
 * Plays the buying of recipes from teachers and checks coins, unlocked recipes and the recipe book
 * along the way. One story learns the apple pie in a first launch and cooks it in a second, so the
 * second depends on what the first saved; the other wins a teacher over with a gift and buys from
 * him in a single launch. Talks keep a fixed order: Speak starts a line, the caller waits for the
 * expected words, and Advance finishes the line and moves on.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crafting;

/// <summary>Buying recipes from the teachers, and the recipe book that the menu opens.</summary>
internal static class TeacherPlaythroughs
{
    /// <summary>
    /// Cooking and Woodwork are the crafting types paired with an output item when a recipe is
    /// checked, so ApplePie is looked up under 0 and Birdhouse under 101.
    /// </summary>
    private const int Bag = 0, Cooking = 0, Woodwork = 101, Brinewick = 6;
    private const int Egg = 61, Grain = 68, Apple = 501, MillUid = 3202, Flour = 720, ApplePie = 702, WoodenBowl = 730, Birdhouse = 731;
    private const int ApplePiePrice = 60, BirdhousePrice = 100;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    /// <summary>
    /// Single throws when no teacher, or more than one, in the scene has this raw name. A teacher
    /// without a CharacterBuilder yields null and is passed over.
    /// </summary>
    private static CraftingTeacher Teacher(string name) =>
        SceneManager.FindComponents<CraftingTeacher>().Single(teacher => teacher.GetComponent<CharacterBuilder>()?.RawName == name);

    /// <summary>Before the wider sea is open, Auntie Marjoram only says to come back.</summary>
    internal static void RefusedBeforeTheWiderSea(Player player)
    {
        Speak(player, "marjoram");
        player.WaitFor("come back once you've sailed");
        Advance(player);
        player.WaitUntilFree();
        // The talk must leave the pie locked; LearnThePie waits for this same check to turn true
        // after paying.
        player.Expect(!CraftingDataManager.Instance.CheckCraftingCombinationAvailable(Cooking, ApplePie));
    }

    [Playthrough("craft-teachers")]
    private static void Teachers(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            save.Currencies = [300, 10];
            // These six items replace whatever the bag held. The pie takes the egg, the flour and
            // both apples, which leaves the two grains for the mill in the second launch.
            save.InventoryData?.Single(collection => collection.id == Bag).items =
                [.. ((int[])[Apple, Apple, Egg, Flour, Grain, Grain]).Select(type => new InventoryItem { item_type = type })];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            LearnThePie(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            CookThePieAndReadTheBook(player);
        });
    }

    /// <summary>
    /// Wick asks the captain to learn one of Auntie's recipes, which buying the pie for coins does; the book that she sells from is
    /// looked at upright too.
    /// </summary>
    internal static void LearnThePie(Player player)
    {
        player.CallOn("wick");
        Speak(player, "marjoram");
        player.WaitFor("learning one of my recipes");
        Advance(player);
        player.WaitForScreen(ScreensController.ScreenType.CraftingRecipeScreen);
        player.Wait(1);
        player.Expect(CraftingRecipeScreen.Instance.CraftingTeacherItems.Count, 2);
        player.ResizeWindow(720, 1280);
        player.Wait(0.5f);
        player.Tap(RecipeButton(ApplePie));
        player.Wait(0.5f);
        player.Look("the pie for sale, with the window upright");
        // Hidden texts are filtered out first; null then means that no visible label in the panel
        // is drawn smaller than its size in the narrow window.
        player.Expect(LabelPlaythroughs.Shrunk(CraftingRecipeScreen.Instance.RecipePurchasePanel.GetComponentsInChildren<Text>()
            .Where(text => text.IsActiveAndEnabled)), null);
        var coins = Coins;
        player.Tap("Learn");
        player.WaitFor(() => CraftingDataManager.Instance.CheckCraftingCombinationAvailable(Cooking, ApplePie));
        player.Expect(Coins, coins - ApplePiePrice);
        player.WaitFor("You've learned how to make");
        player.Tap("Continue");
        player.WaitFor("Mind you don't burn it");
        Advance(player);
        player.WaitUntilFree();
        player.ResizeWindow(1280, 720);
        // Read again because the purchase changed the balance: 300 coins less 60 for the pie is
        // 240, and the second call on Wick must bring it to 280.
        coins = Coins;
        player.CallOn("wick");
        player.Expect(Coins, coins + 40);
    }

    /// <summary>
    /// After a restart the learned pie cooks, its ingredients dropped in any order, and the mill grinds grain meanwhile; the book's first
    /// page then lists both as under way.
    /// </summary>
    internal static void CookThePieAndReadTheBook(Player player, int underWay = 2)
    {
        CraftingPlaythroughs.Cook(player, Egg, Apple, Flour, Apple);
        player.WaitFor(() => CraftingPlaythroughs.CauldronCrafting == ApplePie);
        player.WaitUntilFree();

        var mill = CraftingPlaythroughs.Station(MillUid);
        CraftingPlaythroughs.OpenStation(player, mill, 24, 19);
        CraftingPlaythroughs.DragOntoStation(player, Flour);
        player.WaitFor(() => CraftingPlaythroughs.Running(mill) == Flour);
        player.CloseScreen();
        player.WaitUntilFree();
        player.Look("the cauldron and the mill at work");
        player.Tap("MenuButton");
        player.Tap("Recipes");
        player.WaitForScreen(ScreensController.ScreenType.CraftingRecipeScreen);
        player.WaitFor("Apple Pie");
        // Counted once, with no waiting, so both jobs must already be running by now. The default
        // of 2 is the cauldron plus the mill; a caller with other work under way passes its own
        // count.
        player.Expect(CraftingRecipeScreen.Instance.StatusItems.Count, underWay);
        player.Tap("Tab1");
        player.WaitFor(() => CraftingRecipeScreen.Instance.RecipeItems.Any(row => row.OutputItem == ApplePie));
        player.Expect(CraftingPlaythroughs.GapOverTheBook(), null);
        player.Tap("NextPage");
        player.WaitFor(() => CraftingRecipeScreen.Instance.LastSelectedIndex == CraftingRecipeScreen.SecondPageFirstTab);
        // The index can name the second page while the page controls are still moving, so they
        // must settle before the tap back.
        player.WaitFor(() => !CraftingRecipeScreen.Instance.AnimatingPageControls);
        player.Tap("PreviousPage");
        player.WaitFor(() => CraftingRecipeScreen.Instance.StatusItems.Count == underWay);
        player.CloseScreen();
    }

    /// <summary>Bramwell teaches only once Fern has had a bowl from the captain.</summary>
    [Playthrough("craft-joiner")]
    private static void Joiner(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            (save.IslandId, save.Currencies) = (Brinewick, [300, 10]);
            save.InventoryData?.Single(collection => collection.id == Bag).items = [new InventoryItem { item_type = WoodenBowl }];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            Speak(player, "bramwell");
            player.WaitFor("I don't teach strangers");
            Advance(player);
            player.WaitUntilFree();

            player.CallOn("fern");
            player.Give("fern");
            // Checked before the second talk, so that a gift that did not register fails here and
            // not later in Bramwell's lines.
            player.Expect(SaveDataManager.Instance.GetEventKey("bramwell_vouched"), 1);

            Speak(player, "bramwell");
            player.WaitFor("Care to learn");
            Advance(player);
            player.WaitForScreen(ScreensController.ScreenType.CraftingRecipeScreen);
            player.Wait(1);
            // Read after the gift, so any coins that came with it cannot upset the check on the
            // price of 100.
            var coins = Coins;
            player.Tap(RecipeButton(Birdhouse));
            player.Tap("Learn");
            player.WaitFor(() => CraftingDataManager.Instance.CheckCraftingCombinationAvailable(Woodwork, Birdhouse));
            player.Expect(Coins, coins - BirdhousePrice);
        });
    }

    /// <summary>
    /// Needs the teacher's recipe screen open already, and First throws when no row offers the
    /// item.
    /// </summary>
    private static CraftingUIItem RecipeButton(int output) => CraftingRecipeScreen.Instance.CraftingTeacherItems
        .SelectMany(row => row.RecipeButtons).First(button => button.InventoryItem == output);

    /// <summary>
    /// The tap accepts just the teacher that was approached, so another one nearby is not addressed
    /// by mistake. Without the wait at the end, Advance could find no animation yet and spend its
    /// last tap too early.
    /// </summary>
    private static void Speak(Player player, string name)
    {
        var teacher = Teacher(name);
        player.Approach(teacher);
        player.Tap<CraftingTeacher>(found => found == teacher);
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
    }

    /// <summary>The first tap finishes the line, and the second moves the talk on.</summary>
    private static void Advance(Player player)
    {
        player.Wait(0.5f);
        // A line that finished within the half second skips this loop and gets just the tap below.
        // The loop has no limit of its own and runs until the text stops animating.
        while (SpeechBubbleController.Instance.TextAnimating)
            player.TapScreen(0.5f, 0.7f);
        player.TapScreen(0.5f, 0.7f);
        player.Wait(0.5f);
    }
}
