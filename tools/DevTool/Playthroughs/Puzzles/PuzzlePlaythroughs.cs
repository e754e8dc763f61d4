using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles.PuzzleSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;

/// <summary>The puzzles of Coral Reach: Brinewick's lighthouse wiring and the keepers' tablet, and the picture puzzle stall at the carnival.</summary>
internal static class PuzzlePlaythroughs
{
    public const int DuneTablet = 363;
    private const int Brinewick = 6, LampCabinet = 361, OldLighthouseUid = 360, PictureStall = 420;

    [Playthrough("puzzles")]
    private static void Puzzles(Story story)
    {
        // At night, when the lamp matters and the village is asleep; Wenna keeps watch.
        story.Begins = story.Begins.AddHours(23 - story.Begins.Hour);
        story.StartFrom("SaveDataProgress1", save => save.IslandId = Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();
            RelightTheLighthouse(player);
            MatchTheKeepersTablet(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(string.Join(", ", LitLamps()), "KeptLamp");
            var tablet = FarmSteps.Thing<InteractionSlidingPuzzleObject>(DuneTablet);
            player.Expect(tablet.Solution is { Complete: true } && !tablet.GetComponent<Collider>()!.Enabled, "the matched tablet stays done and takes no taps");
        });

        // The next morning, at the carnival.
        story.StayAway(TimeSpan.FromHours(10));
        story.MoveOnTo("SaveDataProgress1", save => save.IslandId = CarnivalSteps.BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            PlayThePictureStall(player);
        });
    }

    /// <summary>
    /// Esme dares the captain to her picture stall. A puzzle left half done keeps its tiles and its time; finished quickly, it pays
    /// three tokens, counts towards her dare, and the played stall then offers to skip its wait.
    /// </summary>
    public static void PlayThePictureStall(Player player)
    {
        var stall = FarmSteps.Thing<PictureSlidingPuzzleMinigameObject>(PictureStall);
        // The stall dealt its first puzzle, and so its first picture, when the island was built.
        var picture = SaveDataManager.Instance.GetEventKey(PictureSlidingPuzzleMinigameObject.BOARD_REGENERATION_COUNT);
        player.Expect(picture, 1);
        TakeOn(player, "esme");

        CarnivalSteps.StepUpTo(player, stall);
        SlideAFewAndClose(player, moves: 2);
        var (tiles, seconds) = (string.Join(',', stall.GameData!.PuzzleTiles), stall.GameData.SecondsPlayed);
        player.Expect(seconds > 0, "the time so far is kept");

        CarnivalSteps.StepUpTo(player, stall);
        player.WaitForScreen(ScreensController.ScreenType.PictureSlidingPuzzleScreen);
        player.Expect(string.Join(',', stall.GameData!.PuzzleTiles), tiles);
        player.Expect(stall.GameData.SecondsPlayed, seconds);
        player.Expect(SaveDataManager.Instance.GetEventKey(PictureSlidingPuzzleMinigameObject.BOARD_REGENERATION_COUNT), picture);
        PieceThePictureTogether(player, stall);
        player.Expect(stall.GameData.SecondsPlayed < 120);
        CarnivalSteps.TakeTheTokens(player, tokens: 3);
        player.Expect(SaveDataManager.Instance.GetEventKey("carnival_challenge_picture"), 1);

        var coins = GameStateManager.Instance.AmountCoins;
        player.Greet("esme");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins);
        player.ListenToTheEnd();
        CarnivalSteps.AskAgainAndDecline(player, stall);
    }

    /// <summary>
    /// Wenna asks for the wiring to be mended. Before she asks, the cabinet has nothing to do; after, its first puzzle is the simple
    /// one, solved by sliding tiles until the wire runs through, which lights the lamp and pays her reward.
    /// </summary>
    public static void RelightTheLighthouse(Player player)
    {
        var cabinet = FarmSteps.Thing<RewiringMinigameObject_Job>(LampCabinet);
        player.Expect(!LampIsLit());
        player.Use(cabinet);
        player.Expect(cabinet.PuzzleState, RewiringMinigameObject.State.NO_MISSION);
        var tablet = FarmSteps.Thing<InteractionSlidingPuzzleObject>(DuneTablet);
        player.Use(tablet);
        player.Expect(!tablet.Panel.Exists, "the tablet is locked until Wenna opens it");

        TakeOn(player, "wenna");
        player.Approach(cabinet);
        player.Tap(cabinet);
        player.Expect(MendTheWiring(player), (5, 5));
        player.Expect(RewiringMinigameObject.GetNumRewireCompletions(), 1);
        player.WaitFor(LampIsLit, words: "the lamp is lit");

        var coins = GameStateManager.Instance.AmountCoins;
        player.Greet("wenna");
        player.CollectTheDaysPay();
        player.WaitFor(() => GameStateManager.Instance.AmountCoins > coins, words: "the pay is counted in");
        player.Expect(GameStateManager.Instance.AmountCoins, coins + 60);
        HearOutAndAccept(player);
        player.Expect(LitLamps().Contains("KeptLamp"), "Wenna keeps the lamp lit once thanked");
    }

    /// <summary>
    /// Then she opens the first keepers' tablet to the crew: its stones are slid until they match the stele by the shrine, which
    /// finishes her errand.
    /// </summary>
    public static void MatchTheKeepersTablet(Player player)
    {
        var (tablet, coins) = (FarmSteps.Thing<InteractionSlidingPuzzleObject>(DuneTablet), GameStateManager.Instance.AmountCoins);
        player.Expect(SaveDataManager.Instance.GetEventKey(InteractionSlidingPuzzleObject.ENABLED_EVENT_KEY), 1);
        player.Approach(tablet.Solution!);
        player.Look("the stele by the shrine shows the stones to match");
        PhotographTheStele(player, tablet.Solution!);
        player.Approach(tablet);
        player.Tap(tablet);
        LookAtThePhotoOfTheStele(player, tablet);
        MatchTheStele(player, tablet);
        player.Expect(tablet.Solution!.Complete);
        SeeTheErrandDoneInTheBar(player);

        player.Greet("wenna");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins);
        player.ListenToTheEnd();
        player.Expect(GameStateManager.Instance.AmountCoins, coins + 40);
    }

    /// <summary>The bar announces the progress with each listed mission's state, as a list built afresh would show it.</summary>
    private static void SeeTheErrandDoneInTheBar(Player player)
    {
        static List<MiniMissionListItem> Listed() => MiniMissionsBar.Instance.SceneObject.GetComponentsInChildren<MiniMissionListItem>();
        player.WaitFor(() => Listed().Exists(item => item.CompleteMarker.ActiveSelf), words: "the bar shows the errand done");
        player.Expect(
            Listed().TrueForAll(item => item.CompleteMarker.ActiveSelf == DialogueManager.IsMissionComplete(item.GetDialogueData()!)),
            "each listed mission shows whether it is done");
    }

    private static void PhotographTheStele(Player player, SolutionSlidingPuzzleObject stele)
    {
        var photos = PhotoSteps.Store.NumPhotos;
        player.EnterPhotoMode();
        player.PhotographAt(stele.Transform.Position);
        player.Expect(PhotoCameraController.Instance.LastPhotoObjects.Exists(thing => thing.object_id == stele.GridItemId), "the stele is in the photo");
        player.KeepPhoto(photos + 1);
        player.CloseScreen();
        player.Tap("CloseCamera");
        player.WaitUntilFree();
    }

    /// <summary>The tablet's panel shows the latest photo of its stele, which grows over the panel at a tap and shrinks at the next.</summary>
    private static void LookAtThePhotoOfTheStele(Player player, InteractionSlidingPuzzleObject tablet)
    {
        player.WaitFor(() => tablet.Panel is { } panel && !tablet.Transitioning && panel.PhotoRawImage.SceneObject.ActiveSelf
            && !panel.NoPhotoLabel.SceneObject.ActiveSelf, words: "the photo of the stele is beside the stones");
        var panel = tablet.Panel!;
        ExpectThePhotoReadAtItsSize(player, panel);
        GrowAndShrinkThePhoto(player, panel, "the photo of the stele, large");
        ExpectThePhotoReadAtItsSize(player, panel);
        TurnUpright(player, "the photo of the stele below the stones, upright");
        // Turned, the window shows the small photo at another size, and its copy follows it.
        ExpectThePhotoReadAtItsSize(player, panel);
        GrowAndShrinkThePhoto(player, panel, "the photo of the stele, large and upright");
        TurnBackLevel(player);
        player.Wait(0.5f);
        ExpectInsideTheFrame(player, panel);
        ExpectThePhotoReadAtItsSize(player, panel);
    }

    /// <summary>The photo grows at a tap and shrinks at the next; small or grown, it and the skip button lie inside the panel's frame.</summary>
    private static void GrowAndShrinkThePhoto(Player player, InteractionSlidingPuzzleBoardUI panel, string look)
    {
        ExpectInsideTheFrame(player, panel);
        player.Tap("PhotoFrame");
        player.WaitFor(() => panel.PhotoState == InteractionSlidingPuzzleBoardUI.PhotoAnimState.Large, words: "the photo has grown");
        player.Expect(panel.PhotoRawImage.Texture == PhotoSteps.Store.GetPhotoPreviewTexture2D(), "the grown photo is read from the photo itself");
        player.Look(look);
        player.Expect(FrameSteps.WhatCrossesTheFrame("the grown photo", panel.PhotoScaleRoot, panel.RectTransform), null);
        player.Tap("PhotoFrame");
        player.WaitFor(() => panel.PhotoState == InteractionSlidingPuzzleBoardUI.PhotoAnimState.Small, words: "the photo is small again");
    }

    private static void ExpectInsideTheFrame(Player player, InteractionSlidingPuzzleBoardUI panel)
    {
        player.Expect(FrameSteps.WhatCrossesTheFrame("the photo", panel.PhotoScaleRoot, panel.RectTransform), null);
        player.Expect(FrameSteps.WhatCrossesTheFrame("the skip button", panel.SkipButtonTransform, panel.RectTransform), null);
        player.Expect(!CanvasGeometry.ScreenRect(panel.PhotoScaleRoot, false).Overlaps(CanvasGeometry.ScreenRect(panel.SkipButtonTransform, false)),
            "the skip button lies clear of the photo");
    }

    /// <summary>
    /// At the lowest quality the small photo is a copy a texel to each pixel it covers, read at its nearest texel, and as opaque as the
    /// photo, so that it is drawn unblended over nothing of the card under it.
    /// </summary>
    private static void ExpectThePhotoReadAtItsSize(Player player, InteractionSlidingPuzzleBoardUI panel)
    {
        if (QualitySettings.Level != QualitySettings.LowestLevel)
            return;

        Span<Vector3> corners = stackalloc Vector3[4];
        panel.PhotoRawImage.RectTransform.GetWorldCorners(corners);
        var camera = RootUGUICanvas.Instance.UICamera;
        var shown = camera.Exists ? (camera.WorldToScreenPoint(corners[2]) - camera.WorldToScreenPoint(corners[0])).XY : (corners[2] - corners[0]).XY;
        var photo = panel.PhotoRawImage.Texture!;
        player.Expect(photo.Filter == TextureFilter.Point && MathF.Abs(photo.Width - shown.X) <= 1 && MathF.Abs(photo.Height - shown.Y) <= 1,
            $"the small photo is read from a copy of its size on the screen ({photo.Width}x{photo.Height} for {shown.X:F0}x{shown.Y:F0})");
        player.Expect(photo.IsOpaque, "the small photo is opaque, as the photo is");
    }

    private static void HearOutAndAccept(Player player)
    {
        player.ListenUntil(() => player.Sees("Of course!") || !IsTalking);
        if (player.Sees("Of course!"))
            player.Tap("Of course!");
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }

    private static bool LampIsLit() => LitLamps().Any();

    private static IEnumerable<string> LitLamps() => ((string[])["Lamp", "KeptLamp"])
        .Where(lamp => FarmSteps.Thing<OldLighthouse>(OldLighthouseUid).Transform.Find(lamp)?.SceneObject.ActiveSelf == true);
}
