using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Brinewick's harbour: the sea shrine that takes an offering, Gwen's beach clean, and Dory's parcel for the pier.</summary>
internal static class HarbourSteps
{
    private const int SeaShrine = 320, Brazier = 323, GarbageBag = 399, PierContact = 340, SealedParcel = 1010, Snapper = 902;
    private const string Accept = "Of course!";

    /// <summary>Hears an ask out, saying yes if it is put as a question.</summary>
    private static void TakeOn(Player player)
    {
        player.ListenUntil(() => player.Sees(Accept) || !TalkingSteps.IsTalking);
        if (player.Sees(Accept))
            player.Tap(Accept);
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }

    /// <summary>Hake asks for a Coral Snapper at the shrine; given from the bag, it lights the shrine and finishes his errand.</summary>
    public static void MakeAnOffering(Player player)
    {
        AskHakeWhatTheShrineWants(player);
        OfferASnapper(player);
    }

    public static void AskHakeWhatTheShrineWants(Player player)
    {
        player.Approach(TalkingSteps.Resident("hake"));
        player.TalkTo("hake");
        TakeOn(player);
    }

    /// <summary>
    /// Fishes from beside Hake on his pier until a snapper is landed: casting to a red snapper within reach, else to the nearest one
    /// in his water off the pier, and with none left to the nearest fish within reach, as another may take the lure first. A fish far
    /// along the shore would take the captain out of sight of the snappers' water, so with none near a player waits for one.
    /// </summary>
    public static void FishForASnapper(Player player)
    {
        const int Catches = 10;
        for (var landed = 0; landed < Catches && FarmSteps.Carried(Snapper) == 0; landed++)
        {
            FishingSteps.LandAFish(player, () => FishingSteps.NearestFish(IsASnapperInReach) ?? FishingSteps.NearestFish(IsASnapper)
                ?? FishingSteps.NearestFish(FishingSteps.InReach));
            player.WaitUntilFree();
        }

        player.Expect(FarmSteps.Carried(Snapper) > 0, "a snapper is landed");
    }

    private static bool IsASnapper(FishObject fish) => fish.GetFishDefinition()?.item == Snapper;

    private static bool IsASnapperInReach(FishObject fish) => IsASnapper(fish) && FishingSteps.InReach(fish);

    /// <summary>Gives the shrine a snapper from the bag, and tells Hake.</summary>
    public static void OfferASnapper(Player player)
    {
        var coins = GameStateManager.Instance.AmountCoins;
        var shrine = FarmSteps.Thing<SacrificeItemObject>(SeaShrine);
        var snapper = FarmSteps.Carried(shrine.InventoryItemId);
        player.Expect(snapper > 0);
        player.Approach(shrine);
        player.Tap(shrine);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == shrine.InventoryItemId);
        player.Drag(player.Where(cell), player.Where("Hand"));
        player.WaitFor(() => shrine.GetComponent<ConnectionOutput>() is { Activated: true }, words: "the shrine is lit");
        player.WaitUntilFree();
        player.Expect(FarmSteps.Carried(shrine.InventoryItemId), snapper - 1);

        player.Approach(TalkingSteps.Resident("hake"));
        player.TalkTo("hake");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins);
        player.ListenToTheEnd();
    }

    /// <summary>Gwen's job scatters litter on the beach; each piece picked up and burnt finishes a part of it, and all of them the job.</summary>
    public static void CleanTheBeach(Player player)
    {
        player.Approach(TalkingSteps.Resident("gwen"));
        player.TalkTo("gwen");
        TakeOn(player);

        var litter = SceneManager.FindComponents<QuestCollectionObject>();
        player.Expect(litter.Count > 0 && litter.All(piece => piece.QuestActive));
        foreach (var piece in litter)
        {
            player.Use(piece);
            player.Expect(!piece.QuestActive);
        }

        player.Expect(FarmSteps.Carried(GarbageBag), litter.Count);
        player.Use(FarmSteps.Thing<QuestSpecialItemReceiver>(Brazier));
        player.Wait(3);
        player.WaitUntilFree();
        player.Expect(FarmSteps.Carried(GarbageBag), 0);
        player.Expect(!DialogueManager.Instance.GetAllActiveMissions().Any(
            job => job.Requirement == DialogueRequirementType.ReqGarbageCollectionJob && job.TargetObjects.Any(target => !target.completed)));
    }

    /// <summary>
    /// Dory hands over a sealed parcel for the man on the west pier, who is there only while the run is open. Asked first, he is
    /// refused and slinks off; asked again, he takes the parcel by drag and the run pays out.
    /// </summary>
    public static void SmuggleAParcel(Player player)
    {
        var contact = Contact();
        player.Expect(!contact.SceneObject.ActiveInHierarchy);
        var coins = GameStateManager.Instance.AmountCoins;
        player.Approach(TalkingSteps.Resident("dory"));
        player.TalkTo("dory");
        TakeOn(player);
        player.Expect(FarmSteps.Carried(SealedParcel), 1);
        player.WaitFor(() => contact.SceneObject.ActiveInHierarchy, words: "the contact comes out");

        AskTheContact(player, contact, "No");
        player.WaitFor("move along");
        player.Expect(SpeechBubbleController.Instance.TextAnimating);
        player.TapScreen(0.5f, 0.7f);
        player.Expect(GridSceneInteractionController.Instance.ActiveInteractionObject == contact);
        player.ListenUntil(() => GridSceneInteractionController.Instance.ActiveInteractionObject != contact);
        player.Expect(FarmSteps.Carried(SealedParcel), 1);

        HandTheParcelOver(player);

        player.Approach(TalkingSteps.Resident("dory"));
        player.TalkTo("dory");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins);
        player.ListenToTheEnd();
    }

    /// <summary>The man on the west pier, asked, takes the parcel by drag.</summary>
    public static void HandTheParcelOver(Player player)
    {
        var contact = Contact();
        player.Expect(contact.SceneObject.ActiveInHierarchy, "the contact waits on the pier");
        AskTheContact(player, contact, "Yes");
        player.WaitFor("Wanted item");
        player.Wait(0.5f);
        var camera = BasicCameraController.Instance.MainCamera;
        player.Drag(player.Where("Wanted item"), camera.WorldToScreenPoint(Player.MiddleOf(contact)).XY);
        player.WaitFor("You never saw me");
        player.ListenUntil(() => GridSceneInteractionController.Instance.ActiveInteractionObject != contact);
        player.Expect(FarmSteps.Carried(SealedParcel), 0);
    }

    /// <summary>At the next visit the finished run keeps the contact away, and his place on the pier is free to walk.</summary>
    public static void ContactHasGone(Player player)
    {
        var contact = Contact();
        player.Expect(!contact.SceneObject.ActiveInHierarchy);
        player.Expect(Player.Ground.currentMapSource.GetTile(contact.gridX, contact.gridY).walkable);
    }

    private static SmuggleReceiveObject Contact() =>
        SceneManager.FindComponents<SmuggleReceiveObject>(includeInactive: true).Single(found => found.mOriginalUID == PierContact);

    private static void AskTheContact(Player player, SmuggleReceiveObject contact, string answer)
    {
        player.Approach(contact);
        player.Tap(contact);
        player.WaitFor("Keep your voice down");
        player.ListenUntil(() => player.Sees(answer));
        player.Tap(answer);
    }
}
