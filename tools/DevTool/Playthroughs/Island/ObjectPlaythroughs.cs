/*
 * Plays through the home island's interactive things as a player meets them, and checks what each
 * leaves behind. A playthrough goes ashore, walks close, taps or calls a manager directly, then
 * waits for a visible effect before it checks the outcome. Things are looked up by their map uid,
 * and highlights and fades are read from the shader keywords on their materials. Errands built on
 * the spot put markers up, and each playthrough that adds one takes it down again.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.WalkingPlaythroughs;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>The home island's chests, gate, markers and wildlife.</summary>
internal static class ObjectPlaythroughs
{
    /// <summary>
    /// From this cell the marker over Oswin has to be on screen yet not tappable, as the
    /// playthrough waits for just that state before it presses.
    /// </summary>
    private static readonly (int X, int Y) FarFromOswin = (32, 13);

    /// <summary>Pixels below the top of the screen, among the counters.</summary>
    private const float UnderTheCounters = 30;

    /// <summary>
    /// Compared with mOriginalUID. The beach chest's number also serves as a target on the next
    /// island, where the island id has to tell the two apart.
    /// </summary>
    private const int BeachChest = 400, Lever = 401, IsletChest = 403, Gull = 410, Rabbit = 415;

    /// <summary>
    /// Read anew at each use, so it follows the party from map to map, and a missing map stops the
    /// playthrough here with a plain message.
    /// </summary>
    private static GridSceneManager Ground => Visit.ActiveGridSceneManager ?? throw new PlaythroughException("The party is nowhere.");

    [Playthrough("objects-chest")]
    private static void Chest(Story story)
    {
        Ashore(story, player =>
        {
            player.WalkTo(24, 14);
            var chest = Find<GridSceneInteractionObject>(BeachChest);
            // Counted before the first tap, because the party may already carry this item.
            // Starting from 0, the count must be 1 after both taps; 2 would mean that the opened
            // chest had paid out again.
            var before = Carried(chest);
            player.Tap(chest);
            player.WaitFor(() => Shows(chest, "_HILIGHT"));
            player.WaitFor(() => chest.OpenedOnce);
            player.Wait(2);
            player.WaitUntilFree();
            player.Expect(!Shows(chest, "_HILIGHT"));
            player.TapWorld(chest.Transform.Position + Vector3.Up * 0.3f);
            player.Wait(3);
            player.Expect(Carried(chest), before + 1);
        });
        // A second launch shows that the opened chest and its item were kept. The earlier count is
        // out of reach here, so anything above zero will do.
        story.Launch(player =>
        {
            player.GoAshore();
            var chest = Find<GridSceneInteractionObject>(BeachChest);
            player.Expect(chest.OpenedOnce && Carried(chest) > 0);
        });
    }

    [Playthrough("objects-lever-and-gate")]
    private static void LeverAndGate(Story story) => Ashore(story, player =>
    {
        player.WalkTo(11, 12);
        player.Expect(!CanReachIslet());
        // Each pull must flip the way to the islet: open, shut, open. The last pull has to leave
        // it open, or the walk to the islet's chest below could not be made.
        foreach (var isOpen in (bool[])[true, false, true])
        {
            player.Tap(Find<GridSceneInteractionObject>(Lever));
            player.WaitFor(() => CanReachIslet() == isOpen);
            player.Wait(0.8f);
            player.WaitUntilFree();
            player.Wait(1.2f);
        }

        player.WalkTo(6, 6);
        player.Tap(Find<GridSceneInteractionObject>(IsletChest));
        player.WaitFor(() => Find<GridSceneInteractionObject>(IsletChest).OpenedOnce);
    });

    [Playthrough("objects-markers")]
    private static void Markers(Story story) => Ashore(story, player =>
    {
        var boat = ObjectMarkersManager.Instance.Markers.Single(marker => marker.IconType == ObjectMarkersManager.MarkerIcon.Boat);
        player.WalkTo(24, 27);
        player.WaitFor(() => boat.visible);
        player.Wait(1);
        // Noted before the tap, so that the check below can tell whether pressing the marker moved
        // the party.
        var here = LeaderCell;
        player.Tap(boat.MarkerButton ?? throw new PlaythroughException("The marker has no button."));
        player.WaitFor(() => !boat.visible);

        // A pinned marker only brings its target into view: the party stays where it was.
        player.Wait(1);
        player.Expect(LeaderCell, here);
        // Single works only while the boat's marker has exactly one companion, so this has to come
        // before the errand below adds a marker of its own.
        player.WaitFor(() => ObjectMarkersManager.Instance.Markers.Single(marker => marker != boat).visible);
        player.Wait(1);

        // An errand on another island is marked on the moored boat that sails there, not on the quay beside it.
        var errand = new DialogueData { TargetObjects = [new() { IslandId = SaveDataManager.Instance.IslandId + 1, uid = BeachChest }] };
        // Only the item id comes from this island's chest. A chest with the target's uid stands
        // here too, so matching by uid alone would mark the wrong thing.
        errand.SetRequirement(DialogueRequirementType.ReqFindItem, Find<GridSceneInteractionObject>(BeachChest).InventoryItemId);
        ObjectMarkersManager.Instance.DisplayMarkersForMission(errand, out _, animate: true, displayOffScreen: true);
        var sailThere = ObjectMarkersManager.Instance.Markers.Single(found => found.ActiveDialogueData == errand);
        player.Expect(sailThere.TargetObject == SceneManager.FindComponent<BoatStartPosition>()?.BoatHolder);
        player.WaitFor(() => sailThere.visible && sailThere.PercentAnimateToTarget >= 1);
        player.Wait(1);
        ObjectMarkersManager.Instance.RemoveMarkersForMission(errand, deselectActiveMission: true);

        // The captain's pin shows only while she is out of sight: under the counters along the top she is still in sight.
        var captain = ObjectMarkersManager.Instance.Markers.Single(marker => marker.IconType == ObjectMarkersManager.MarkerIcon.Captain);
        var camera = BasicCameraController.Instance.MainCamera;
        var feet = camera.WorldToScreenPoint(Party.LeaderPosition).XY;
        // Screen heights count up from the bottom, so this ray passes straight above the captain's
        // feet, 30 pixels under the top edge.
        var aim = camera.ScreenPointToRay(new Vector2(feet.X, Screen.Height - UnderTheCounters));
        player.Expect(aim.HitsPlane(Party.LeaderPosition, Vector3.Up, out var distance));
        var view = BasicCameraController.Instance;
        // Shifting the view by the captain's position less the point the ray meets on her level
        // puts her where that point was. If the point lies 5 units beyond her, the camera moves 5
        // units back and she rises to the top of the screen.
        view.AnimateToPosition(view.CameraCenterLookAtPosition + Party.LeaderPosition - aim.GetPoint(distance), 0.5f);
        player.Wait(2);
        var seen = camera.WorldToScreenPoint(Party.LeaderPosition);
        // Allows 30 pixels either way around the aim: on a screen 1080 high she must stand between
        // 1020 and 1080, which is still in sight.
        player.Expect(seen.Y > Screen.Height - 2 * UnderTheCounters && seen.Y < Screen.Height);
        player.Expect(!captain.visible);
    });

    /// <summary>A marker floats over the head of the one it marks, where a press would meet the ground behind them: one press talks.</summary>
    [Playthrough("objects-marker-over-a-head")]
    private static void MarkerOverAHead(Story story) => Ashore(story, player =>
    {
        var oswin = TalkingSteps.Resident("oswin");
        var visit = new DialogueData { TargetObjects = [new() { IslandId = SaveDataManager.Instance.IslandId, uid = oswin.mOriginalUID }] };
        visit.SetRequirement(DialogueRequirementType.ReqSpeakToNPC, 0);
        ObjectMarkersManager.Instance.DisplayMarkersForMission(visit, out _, animate: false, displayOffScreen: true);
        var marker = ObjectMarkersManager.Instance.Markers.Single(found => found.ActiveDialogueData == visit);
        player.WalkTo(FarFromOswin.X, FarFromOswin.Y);
        player.WaitFor(() => marker is { visible: true, IsTappable: false });
        player.Wait(1);

        var pin = marker.MarkerButton!.RectTransform.ScreenCenter;
        var behind = Physics.Raycast(BasicCameraController.Instance.MainCamera.ScreenPointToRay(pin), out var hit) ? hit.SceneObject : null;
        // The press proves something only if the ray through the pin misses Oswin, else he could
        // have been tapped directly. Hitting nothing at all also passes.
        player.Expect(behind?.Transform.IsChildOf(oswin.Transform) != true);
        player.TapAt(pin, "the marker over Oswin");
        player.WaitFor(() => TalkingSteps.IsTalking && GridSceneInteractionController.Instance.ActiveInteractionObject == oswin);
        player.ListenToTheEnd();
        ObjectMarkersManager.Instance.RemoveMarkersForMission(visit, deselectActiveMission: true);
    });

    [Playthrough("objects-hints")]
    private static void Hints(Story story) => Ashore(story, player =>
    {
        player.WalkTo(27, 13);
        var chest = Find<GridSceneInteractionObject>(BeachChest);
        var errand = new DialogueData { TargetObjects = [new() { IslandId = SaveDataManager.Instance.IslandId, uid = BeachChest }] };
        errand.SetRequirement(DialogueRequirementType.ReqFindItem, chest.InventoryItemId);
        ObjectMarkersManager.Instance.DisplayMarkersForMission(errand, out _, animate: true, displayOffScreen: true);
        var marker = ObjectMarkersManager.Instance.Markers.Single(found => found.ActiveDialogueData == errand);
        // With the target on this island the marker sits on the chest itself, not on the boat.
        player.Expect(marker.TargetObject == chest.SceneObject);

        var hints = InteractionHilightController.Instance;
        var button = MainMenuController.Instance.GetComponentsInChildren<QVGeneralButton>()
            .First(found => found.SceneObject.ActiveInHierarchy);
        hints.HilightButton(button.SceneObject, masked: false, lighten: true);
        hints.ShowNoValidSkillForInteraction(Find<AmbientBirdObject>(Gull), GridSceneInteractionObject.InteractionType.Mine, Vector3.Zero);
        player.Wait(2);
        // The button's highlight is read from a global shader value and the bird's hint from its
        // overlay, so both must be up at the same time.
        player.Expect(Shader.GetGlobalFloat("_HilightButtonEffect") > 0 && SceneManager.FindComponent<TrackWorldObjectOverlay>().Exists);

        hints.ClearHilightButton(null);
        ObjectMarkersManager.Instance.RemoveMarkersForMission(errand, deselectActiveMission: true);
        player.Wait(2);
        player.Expect(!marker.MarkerObject.Exists && !SceneManager.FindComponent<TrackWorldObjectOverlay>().Exists);
    });

    [Playthrough("objects-see-through")]
    private static void SeeThrough(Story story) => Ashore(story, player =>
    {
        player.WalkTo(27, 13);
        var chest = Find<GridSceneInteractionObject>(BeachChest);
        // The two points lie one unit to either side of the chest, a little above its base, so the
        // line between them runs through it.
        var (middle, step) = (chest.Transform.Position + Vector3.Up * 0.3f, Vector3.UnitX);
        TransparentObjectManager.Instance.MakeObjectsTransparentBetweenPoints(Ground, middle - step, middle + step, 0.3f, 0.5f, []);
        player.Wait(1);
        player.Expect(Shows(chest, "_FADE_EFFECT"));
        // This check passes when no part is faded, so it means something only after the one above.
        player.Expect(KeepsItsDepth(chest));

        player.Tap(chest);
        // The highlight has to replace the fade, and once it goes out the fade must not come back.
        player.WaitFor(() => Shows(chest, "_HILIGHT") && !Shows(chest, "_FADE_EFFECT"));
        player.WaitUntilFree();
        player.WaitFor(() => !Shows(chest, "_HILIGHT") && !Shows(chest, "_FADE_EFFECT"));

        // A close shot fades what stands right by its camera, though it hides nothing that the shot looks at.
        var away = new Vector3(0, -0.5f, -6);
        // The lens sits one unit above the chest's middle and looks away from it. At reach 5 it is
        // about 5.1 units off and the chest stays solid; at 1.5 it is about 1.8 off and the chest
        // fades. The far shot goes first, while the chest is still solid, and the near one leaves
        // it faded for the step below.
        foreach (var (reach, fades) in ((float, bool)[])[(5, false), (1.5f, true)])
        {
            var lens = middle + new Vector3(0, 1, -reach);
            TransparentObjectManager.Instance.MakeObjectsTransparentInShot(Ground, lens, lens + away, 0.3f, 0.5f, []);
            player.Wait(1);
            player.Expect(Shows(chest, "_FADE_EFFECT"), fades);
        }

        // Moving the fade to a shot that does not need the chest out of the way brings the chest back.
        var far = middle + new Vector3(0, 1, -5);
        TransparentObjectManager.Instance.MakeObjectsTransparentInShotOnly(Ground, far, far + away, 0.3f, 0.5f, []);
        player.WaitFor(() => !Shows(chest, "_FADE_EFFECT"));
    });

    [Playthrough("objects-wildlife")]
    private static void Wildlife(Story story) => Ashore(story, player =>
    {
        var gull = Find<AmbientBirdObject>(Gull);
        var perch = gull.Transform.Position;
        player.WalkTo(23, 14);
        player.TapCell(21, 14);
        player.WaitFor(() => Vector3.Distance(gull.Transform.Position, perch) > 2);
        // Coming near is not enough: the gull must settle on exactly the spot it left.
        player.WaitFor(() => gull.Flight?.State == BirdState.BIRD_STATE_PERCHED && gull.Transform.Position == perch);

        var rabbit = Find<AmbientCreatureObject>(Rabbit);
        var grazing = rabbit.Transform.Position;
        // Sends the leader straight at the rabbit instead of tapping, and the rabbit must already
        // be fleeing at the check that follows without a wait.
        Party.CharacterGotToNextSquare(Party.GetLeadCreature() ?? throw new PlaythroughException("Nobody leads."), grazing, true);
        player.Expect(rabbit.GetComponent<BehaviourBrain>()?.ActiveBehaviourType, BehaviourBrain.BehaviourType.Flee);
        player.WaitFor(() => Vector3.Distance(rabbit.Transform.Position, grazing) > 2);
    });

    /// <summary>
    /// Throws unless exactly one object of this type has the uid, so a missing or doubled one stops
    /// the playthrough.
    /// </summary>
    private static T Find<T>(int uid) where T : GridSceneInteractionObject =>
        SceneManager.FindComponents<T>().Single(found => found.mOriginalUID == uid);

    private static int Carried(GridSceneInteractionObject chest) => InventoryManager.Instance.GetNumItemsOfType(0, chest.InventoryItemId);

    /// <summary>
    /// One material on any child renderer is enough, so a negated call means that no part has the
    /// keyword on. Empty material slots are skipped.
    /// </summary>
    private static bool Shows(Component thing, string keyword) =>
        thing.GetComponentsInChildren<Renderer>().SelectMany(part => part.Materials)
            .Any(material => material?.IsKeywordEnabled(keyword) == true);

    /// <summary>Each faded part still writes its depth, so that only its near side shows, never its inside or far side.</summary>
    private static bool KeepsItsDepth(Component thing) => thing.GetComponentsInChildren<Renderer>()
        .Where(part => part.Materials.Any(material => material?.IsKeywordEnabled("_FADE_EFFECT") == true))
        .All(part => part.Materials.Any(material => material is { DepthWrite: true, ColorWrite: false }));

    /// <summary>
    /// Asks the path solver without moving anyone; no path means the gate is shut.
    /// </summary>
    private static bool CanReachIslet() => Ground.PlotPath(Party.LeaderPosition, Ground.GridToWorld(6, 6), true) is not null;
}
