/*
 * Plays the home island: the arrival and ways it can be cut short or disturbed, walking, the
 * camera, the lamp and the way back to the boat. Each script prepares its Story first, with a save
 * and sometimes a changed clock or event key, and only then launches it. Scripts that need just a
 * landed party go through Ashore, while those that watch or change the arrival launch the game
 * themselves. Waits let the game reach a state, and Expect checks it at once.
 */
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.Game.Island.Play.Interaction.GridSceneInteractionController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Arriving at the home island, walking about it and looking around.</summary>
internal static class WalkingPlaythroughs
{
    private const string Save = "PrologueSkipped";

    /// <summary>
    /// The centre of a 1280 x 720 canvas, from which the drags below are measured.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private static BasicCameraController View => BasicCameraController.Instance;

    [Playthrough("island-arrive-and-walk")]
    private static void ArriveAndWalk(Story story)
    {
        story.StartFrom(Save, AddTwoHands);
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            player.WaitUntilGone(TitleScreen);
            player.Wait(1.5f);
            player.Wait(1.5f);
            // Three seconds after the title has gone the arrival must still be playing.
            player.Expect(Visit.ActiveGameState, GameState.PlayingBoatArrival);
            player.Wait(2);
            player.WaitUntilFree();
            player.WaitFor(() => MainMenuController.Instance.IsContextButtonVisible);

            // The next order follows after only 0.3 seconds, so the walk to the second cell has to
            // take over from this one.
            player.TapCell(24, 14);
            player.Wait(0.3f);
            player.WalkTo(24, 31);
            player.Wait(0.5f);
            var file = Party.ActiveCharacterSequence.ConvertAll(member => member.Transform.Position);
            // The captain and the two added hands. The count also matters to the next check, which
            // would pass with a single member because there would be no pairs.
            player.Expect(file.Count, 3);
            // Pairs each member with the next, first with second and second with third, and
            // measures over the ground only. A gap of 1 passes; 0.7 or 1.6 exactly does not.
            player.Expect(file.Zip(file.Skip(1)).All(pair => Vector2.Distance(pair.First.XZ, pair.Second.XZ) is > 0.7f and < 1.6f));
        });
    }

    /// <summary>A first visit home whose guide is away must end its arrival all the same, with the menu to hand.</summary>
    [Playthrough("island-first-visit-home-without-the-guide")]
    private static void FirstVisitHomeWithoutTheGuide(Story story)
    {
        story.StartFrom(Save, save => save.EventKeyDictionary?.Remove(HOME_ISLAND_FIRST_TIME_TUTORIAL_KEY));
        story.Launch(player =>
        {
            // He is sent off at the end of the frame that builds the island, before the arrival looks for him.
            var isSentOff = false;
            // Registered before any other step, so it is already watching when the island is
            // built.
            player.AfterEachFrame(() =>
            {
                if (Guide() is not { } guide)
                    return;
                guide.SceneObject.DestroyImmediate();
                isSentOff = true;
            });
            player.GetPastFirstRunQuestions();
            // Without this wait the script could pass with the guide still present.
            player.WaitFor(() => isSentOff);
            player.GoAshore();
            player.WaitFor(() => MainMenuController.Instance.IsContextButtonVisible);
            // An arrival that ends without the guide must not mark the tutorial as seen.
            player.Expect(!SaveDataManager.Instance.HasEventKey(HOME_ISLAND_FIRST_TIME_TUTORIAL_KEY));
        });

        // Null until both the visitor and his talking object exist, and the frame callback simply
        // tries again on the next frame. The object's number is the visitor offset plus his id.
        static DialogueObject? Guide() => IslandVisitorManager.Instance.GetFirstVisitorWithName("oswin") is { } oswin
            ? SceneManager.FindComponents<DialogueObject>().FirstOrDefault(talker => talker.mOriginalUID == IslandVisitorManager.VISITOR_UID_OFFSET + oswin.id)
            : null;
    }

    [Playthrough("island-skip-the-arrival")]
    private static void SkipTheArrival(Story story)
    {
        // Marks the first-visit tutorial as seen, creating the dictionary if the save has none.
        story.StartFrom(Save, save => (save.EventKeyDictionary ??= [])[HOME_ISLAND_FIRST_TIME_TUTORIAL_KEY] = 1);
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            player.WaitUntilGone(TitleScreen);
            player.Wait(1.5f);
            player.TapScreen();
            // Checked without a wait: the tap itself must end the arrival.
            player.Expect(Visit.ActiveGameState, GameState.Exploring);
            player.WalkTo(27, 13);
            // Leaves time for any remainder of the skipped arrival to move the party off its cell.
            player.Wait(6);
            player.Expect(LeaderCell, new GridPoint(27, 13));
        });
    }

    [Playthrough("island-out-of-reach")]
    private static void OutOfReach(Story story) => Ashore(story, player =>
    {
        var map = Visit.ActiveGridSceneManager?.currentMapSource ?? throw new PlaythroughException("The party is nowhere.");
        var (pen, stood) = (new GridPoint(27, 13), LeaderCell);
        // Picks the cells whose larger offset is exactly 1, the ring from 26 to 28 by 12 to 14.
        // The middle cell stays walkable, so it is refused for want of a path and not for being
        // blocked.
        foreach (var cell in map.Cells().Where(cell => Math.Max(Math.Abs(cell.x - pen.x), Math.Abs(cell.y - pen.y)) == 1))
            map.SetWalkable(cell.x, cell.y, false);

        player.TapCell(pen.x, pen.y);
        player.Wait(1);
        player.Expect(SceneManager.FindComponents<MeshRenderer>().Exists(shown => shown.SceneObject.Name.Contains("CantNavigate")));
        player.Expect(LeaderCell, stood);
    });

    [Playthrough("island-look-around")]
    private static void LookAround(Story story) => Ashore(story, player =>
    {
        // Five canvas units at 1280 x 720, set as the interface starts and not only when the window changes.
        player.Expect(EventSystem.Current?.DragThreshold, 8);
        var (start, stood) = (View.CameraCenterLookAtPosition, LeaderCell);
        // Moves 250 units in a quarter of a second, far over the drag threshold, and lets go at
        // speed.
        player.Drag(Middle + new Vector2(0, 150), Middle - new Vector2(0, 100), 0.25f);
        var released = View.CameraCenterLookAtPosition;
        player.Wait(1);
        // The view must have moved by the time of release and then glide further in the second
        // after it.
        player.Expect(released.Z > start.Z + 1 && View.CameraCenterLookAtPosition.Z > released.Z);
        player.Expect(LeaderCell, stood);

        // Order matters: the first turn of the wheel zooms out to 1.64, and the second must bring
        // that back to 1.
        foreach (var (notches, zoom) in new[] { (-12, 1.64f), (12, 1) })
        {
            player.Scroll(notches);
            player.Wait(1);
            player.Expect(View.cameraZoomOutMagnitude, zoom);
        }

        // The same gesture with the right button turns the camera.
        player.Drag(Middle, Middle + new Vector2(300, 0), button: Key.RightMouse);
        player.Expect(View.cameraMultitouchRotation > DEFAULT_CAM_ROTATION_LANDSCAPE + 0.5f);

        player.Press(Key.Escape);
        player.WaitFor(() => ConfirmationPopup.Instance.IsOpen);
        player.Wait(0.5f);
        player.Press(Key.Escape);
        player.WaitFor(() => !ConfirmationPopup.Instance.IsOpen);
    });

    [Playthrough("island-lamp-in-the-evening")]
    private static void LampInTheEvening(Story story)
    {
        // The clock has to move before Ashore, which launches the game.
        story.Begins = story.Begins.AddHours(10);
        Ashore(story, player =>
        {
            player.WalkTo(27, 13);
            player.Expect(CaptainHoldsLamp);
        });
    }

    [Playthrough("island-back-aboard")]
    private static void BackAboard(Story story)
    {
        // The boat takes the party aboard only with this key set in the save.
        story.StartFrom(Save, save => (save.EventKeyDictionary ??= [])["boat_enabled"] = 1);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(25, 11);
            player.Tap<BoatStartPosition>();
            player.WaitFor(() => GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.SailingState);
            player.Wait(4);
            player.Expect(!Visit.Active && Party.GetLeadCreature().Exists && BoatMotionController.Instance.Exists);
        });
    }

    [Playthrough("island-missing-interior")]
    private static void MissingInterior(Story story) => Ashore(story, player =>
    {
        // Goes in with a bare object that has no interior. The party must come free again and
        // still be able to walk.
        Visit.EnterBoat(SceneObject.Create("A building with no rooms"));
        player.WaitUntilFree();
        player.Wait(1.2f);
        player.WalkTo(22, 12);
    });

    /// <summary>
    /// False, and not an error, when there is no captain, no look or nothing in the left hand.
    /// </summary>
    internal static bool CaptainHoldsLamp => Party.CaptainCharacterData?.avatar_definition is { } look
        && CharacterAccessoriesManager.GetAccessoryForSet(look, CharacterAccessoriesManager.LeftToolIndex)?.accessory == 1;

    /// <summary>
    /// Leaves the island and the hour as they are, so a caller may set Begins beforehand.
    /// </summary>
    internal static void Ashore(Story story, Action<Player> play)
    {
        story.StartFrom(Save);
        story.Launch(player =>
        {
            player.GoAshore();
            play(player);
        });
    }

    private static void AddTwoHands(GameSaveData save)
    {
        var crew = save.CrewData ?? throw new PlaythroughException("The save has no crew.");
        foreach (var name in (string[])["Tam", "Isla"])
        {
            // The counter is raised before use, so with a highest id of 5 the new hands get 6 and
            // 7 and the save ends at 7. The look comes from the first member, so the crew must not
            // be empty.
            crew.Add(new() { id = ++save.MaxCrewId, name = name, avatar_definition = crew[0].avatar_definition, hitpoints = 1 });
        }
    }
}
