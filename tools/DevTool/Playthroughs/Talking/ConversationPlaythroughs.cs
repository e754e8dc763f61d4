/*
 * Plays Wren's two errands over three launches and a visit to three other residents, and holds
 * helpers that the class's other playthroughs use. StartOnGullRock prepares the save before the
 * first launch, and Land gets a launch past the title before anyone is spoken to. HandOver stops
 * while the thanks are still playing, so its caller has to listen on for the reward. What must
 * outlast a launch goes through Remember and Recall.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

/// <summary>Meeting the people of Gull Rock.</summary>
internal static partial class ConversationPlaythroughs
{
    /// <summary>
    /// Island ids, item types and an inventory index are all plain ints here, so the compiler will
    /// not notice one passed in place of another.
    /// </summary>
    private const int GullRock = 2, Mossgate = 4, Shell = 507, Kelp = 506, Bag = InventoryManager.CREW_INVENTORY_INDEX;
    private const float ArrivalSeconds = 8;
    private const string Yes = "Of course!", No = "Not now";

    /// <summary>Frames of the eyes on the face sheet.</summary>
    private const int SmilingEyes = 2, TearyEyes = 5;

    /// <summary>
    /// Read anew at each use, so a playthrough keeps a copy before the step that should pay.
    /// </summary>
    private static int Coins => GameStateManager.Instance.AmountCoins;

    private static List<DialogueData> Missions => DialogueManager.Instance.GetAllActiveMissions();

    [Playthrough("talk-story")]
    private static void WrensStory(Story story)
    {
        StartOnGullRock(story);
        story.Launch(player =>
        {
            Land(player);
            player.Remember("coins", Coins);
            player.TalkTo("wren");

            // Beside her in the view, not in front where the captain would hide her.
            player.Expect(Player.LeaderCell.y == Resident("wren").gridY && Math.Abs(Player.LeaderCell.x - Resident("wren").gridX) == 2);
            // A tap during the writing must only complete the line: the same words still show,
            // with the animation over.
            player.TapScreen(0.5f, 0.7f);
            player.Expect(player.Sees("eaten all the boats") && !SpeechBubbleController.Instance.TextAnimating);
            player.ListenToTheEnd();
            player.Expect(Missions is [{ CharName: "wren" }]);

            InventoryManager.GiveItem(Shell, null, 0, showGoingToInventory: false);
            player.TalkTo("wren");
            player.Tap(No);
            // Her tears outlast this talk, and HandOver checks that they are gone when she is
            // asked again.
            player.WaitFor(() => Eyes("wren") == TearyEyes);
            player.ListenToTheEnd();
            HandOver(player);
            // HandOver returns before the reward, so this launch ends with the shell out of the
            // bag and nothing paid.
            player.Expect(Carried(Shell), 0);
        });

        // Quitting before the reward gives the shell back.
        story.Launch(player =>
        {
            Land(player);
            player.Expect(Carried(Shell), 1);
            HandOver(player);
            player.ListenUntil(() => Coins > player.Recall<int>("coins"));
            player.ListenToTheEnd();
            // Measured from the sum before the first talk, so a reward paid in both launches would
            // come to more than 25 and fail.
            player.Expect(Coins, player.Recall<int>("coins") + 25);
            player.Expect(SaveDataManager.Instance.GetEventKey("complete_quests"), 1);
        });
        story.Launch(player =>
        {
            Land(player);
            // Both list patterns match a single element: exactly one mission, asking for exactly
            // kelp. It has to have come through the relaunch, as has the loss of the shell.
            player.Expect(Missions is [{ DialogueRequirementData: [Kelp] }] && Carried(Shell) == 0);
            InventoryManager.GiveItem(Kelp, null, 0, showGoingToInventory: false);
            HandOver(player);
            player.ListenToTheEnd();
            player.Expect(Missions.Count == 0 && SaveDataManager.Instance.GetEventKey("complete_quests") == 2);
        });
    }

    [Playthrough("talk-residents")]
    private static void Residents(Story story)
    {
        StartOnGullRock(story);
        story.Launch(player =>
        {
            Land(player);
            var (residents, coins) = (Array.ConvertAll(["barnaby", "pip", "marisol"], Resident), Coins);
            var places = Array.ConvertAll(residents, resident => resident.Transform.Position);
            // Pairs each resident with the place first seen. All three have to be more than 0.9
            // away from it at the same moment, so one that stays put holds up the wait.
            player.WaitFor(() => residents.Zip(places).All(pair => Vector3.Distance(pair.First.Transform.Position, pair.Second) > 0.9f));

            player.TalkTo("pip");
            player.Tap("A sad fish");
            player.WaitFor("You win anyway");
            player.ListenToTheEnd();
            player.Expect(Coins, coins + 5);
        });
        // The hours pass between the launches, so the second one finds Barnaby asleep and his
        // collider off.
        story.StayAway(TimeSpan.FromHours(12));
        story.Launch(player =>
        {
            Land(player);
            player.Expect(Resident("barnaby").GetComponentInChildren<BaseCharacterMovementController>() is { Sleeping: true });
            player.Expect(Resident("barnaby").GetComponent<Collider>() is { Enabled: false });
        });
    }

    private static int Carried(int item) => InventoryManager.Instance.GetNumItemsOfType(Bag, item);

    private static void StartOnGullRock(Story story) => story.StartFrom("PrologueSkipped", save => save.IslandId = GullRock);

    private static void Land(Player player)
    {
        player.GetPastFirstRunQuestions();
        player.WaitUntilGone(Player.TitleScreen);
        // The title going is not yet the end of the arrival, so callers get control only after
        // this fixed wait.
        player.Wait(ArrivalSeconds);
    }

    private static void HandOver(Player player)
    {
        player.TalkTo("wren");

        // Asked again, she has got over being turned down.
        player.Expect(Eyes("wren") != TearyEyes);
        player.Tap(Yes);
        // Gives the tile and its tooltip time to appear. A tooltip that is not up yet counts as
        // not overlapping, so checking too soon would prove nothing.
        player.Wait(1.5f);
        player.Expect(TooltipOverTheWantedItem(), false);
        var camera = BasicCameraController.Instance.MainCamera;
        // Both ends of a drag are points on the screen, so Wren's place in the world is projected
        // through the camera first.
        player.Drag(player.Where("Wanted item"), camera.WorldToScreenPoint(Resident("wren").Transform.Position).XY);
        // The success state shows that she took the item; the smile may follow later and gets its
        // own wait.
        player.WaitFor(() => Resident("wren").ActiveDialogueState == DialogueObject.DialogueState.PlayingSuccess);
        player.WaitFor(() => Eyes("wren") == SmilingEyes);
    }

    /// <summary>Whether the tooltip that says how to hand the wanted item over lies over the item's tile.</summary>
    private static bool TooltipOverTheWantedItem()
    {
        // Single throws unless exactly one wanted item is in the scene, so this may only be asked
        // while she is waiting for it.
        var tile = SceneManager.FindComponents<DragItemController>().Single().RectTransform;
        var tooltip = TooltipController.Instance;
        return tooltip.SceneObject.ActiveInHierarchy
            && CanvasGeometry.ScreenRect(tooltip.TooltipBodyPanel, false).Overlaps(CanvasGeometry.ScreenRect(tile, false));
    }

    /// <summary>The frame of the face sheet that a resident's eyes show.</summary>
    private static int Eyes(string name) =>
        (int)(Resident(name).GetComponentInChildren<Animator>()?.GetFloat("eyeLeftFrameControl") ?? float.NaN);
}
