namespace Quillhaven.Kelpmoor.DevTool.Playthroughs;

/// <summary>The sea map, and getting from one island to another.</summary>
internal static class SeaPlaythroughs
{
    private const int CourseSeed = 2;

    private const int GullRock = 2, BarleySteps = 3, Mossgate = 4, SaffronQuay = 5, Brinewick = 6, Flintcrag = 7, BuntingCay = 8;

    /// <summary>Every island a player sets sail from, with the waters of the first map piece open.</summary>
    private static readonly int[] SailedFrom =
        [MapDataManager.HomeIslandId, GullRock, BarleySteps, Mossgate, SaffronQuay, Brinewick, Flintcrag, BuntingCay];

    /// <summary>The least share of the view that an opening map shows of the unlocked sea: most of the rest is sea still locked.</summary>
    private const float MostlySea = 0.5f;

    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static BoatPathController Route => BoatPathController.Instance;
    private static GameStateManager State => GameStateManager.Instance;

    [Playthrough("sea-map-upright")]
    private static void MapUpright(Story story)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["boat_enabled"] = 1);
        story.Launch(player =>
        {
            player.GetToTheInterface();
            player.ResizeWindow(720, 1280);
            Embark(player);
            player.Look("The map opens on an upright screen");
            foreach (var island in new[] { MapDataManager.HomeIslandId, GullRock })
                player.Expect(IsInView(island), $"island {island} is in view");
        });
    }

    /// <summary>
    /// Setting sail from any island, the map opens with every island, its name board and the pins at the edge of the screen clear of
    /// the counters and buttons. From Brinewick, in the corner of Coral Reach, the islands beyond the boat crowd the top of the near
    /// view, and from Saffron Quay, Barley Steps' name came under the missions button.
    /// </summary>
    [Playthrough("sea-map-opening")]
    private static void MapOpening(Story story)
    {
        foreach (var island in SailedFrom)
        {
            story.Chapter(chapter =>
            {
                chapter.StartFrom("CoralReachOpen", save => save.IslandId = island);
                chapter.Launch(player =>
                {
                    player.GoAshore();
                    OpenTheMap(player);
                    player.WaitFor(() => !Tween.IsTweening(BasicCameraController.Instance) && !Tween.IsTweening(Sea));
                    player.Look($"The map opens from {MapDataManager.Instance.GetSeaObjectName(island)}");
                    player.Expect(string.Join("; ", HiddenUnderInterface()), "");
                });
            });
        }
    }

    /// <summary>Leaving an island at the edge of the charted sea, the map opens on the sea beside it and the boat, not on the cloud beyond.</summary>
    [Playthrough("sea-map-from-the-edge")]
    private static void MapFromTheEdge(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            save.IslandId = Mossgate;
            (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
            save.EventKeyDictionary["enable_free_sail"] = 1;
        });
        story.Launch(player =>
        {
            player.GoAshore();
            Embark(player);
            player.WaitFor(() => !Tween.IsTweening(BasicCameraController.Instance));
            player.Expect(ShareOfViewOverSea() >= MostlySea);
            player.Expect(Sight.IsOnScreen(BasicCameraController.Instance.MainCamera.WorldToScreenPoint(BoatMotionController.Instance.Transform.Position).XY));
        });
    }

    /// <summary>Of a grid of points across the screen, the share that looks down on the unlocked sea.</summary>
    private static float ShareOfViewOverSea()
    {
        const int Across = 12, Down = 8;
        var (camera, over) = (BasicCameraController.Instance.MainCamera, 0);
        for (var x = 0; x < Across; x++)
        {
            for (var y = 0; y < Down; y++)
            {
                var ray = camera.ScreenPointToRay(new Vector2((x + 0.5f) / Across, (y + 0.5f) / Down) * Screen.Size);
                over += ray.HitsPlane(Vector3.Zero, Vector3.Up, out var distance) && SeaSceneBuilder.Instance.IsOverOpenSea(ray.GetPoint(distance)) ? 1 : 0;
            }
        }

        return over / (float)(Across * Down);
    }

    [Playthrough("sea-map")]
    private static void Map(Story story) => AtSea(story, player =>
    {
        // Zoomed out, the islands are small enough to be drawn coarse, and zoomed in again, they show their own detail.
        player.Scroll(-1);
        player.WaitFor(() => Sea.ZoomLevel == Sea.MaxZoom);
        player.Wait(1);
        player.Expect(IslandsDrawn(coarse: false), "");
        player.Expect(IslandsDrawn(coarse: true) != "");
        player.Scroll(1);
        player.WaitFor(() => Sea.ZoomLevel == Sea.MinZoom);
        player.Expect(IslandsDrawn(coarse: true), "");
        player.Expect(IslandsDrawn(coarse: false) != "");

        Choose(player, BarleySteps);
        player.WaitFor("We don't know the way there yet!");
        player.Expect(!Sea.zoomedInOnItem);
        player.Wait(0.6f);
        player.Look("The way is not known yet");
        player.Expect(WarningOverInterface(), null);

        Choose(player, GullRock);
        player.Tap("Airship");
        player.Tap("OK");
        player.CloseScreen();
        player.WaitUntilGone("Set sail");
        player.Wait(1);

        // With the boat and home out of view, their pins wait at the edge, each clear of the buttons and of the other. Wherever the
        // view comes to rest, no island lies under the counters.
        Pan(player, -0.4f, -0.35f);
        Settle(player);
        player.Expect(PinOverlap(), null);
        player.Expect(IslandUnderCounters(), null);
        Pan(player, 0.4f, 0.35f);
        Settle(player);
        player.Expect(IslandUnderCounters(), null);

        Choose(player, MapDataManager.HomeIslandId);
        player.Tap("Go ashore");
        player.Wait(0.15f);
        WaitToLand(player, MapDataManager.HomeIslandId);
    });

    [Playthrough("sea-crossing")]
    private static void Crossing(Story story) => AtSea(story, player =>
    {
        CastOff(player);
        player.Tap("MenuButton");
        player.Wait(1);
        var (distance, height) = (Route.DistanceAlongPath, Sea.activeBoat.Transform.Position.Y);
        player.Wait(1);
        player.Expect((Route.DistanceAlongPath, Sea.activeBoat.Transform.Position.Y), (distance, height));
        player.TapScreen(0.97f, 0.05f);

        player.WaitFor(() => Route.DistanceAlongPath > 10);
        ExpectTheCourseAfloat(player);
        player.WaitFor(() => Route.DistanceAlongPath > 45);
        player.Expect(Sea.activeBoat.Transform.Position.Y != height);
        player.WaitFor(() => Route.DistanceAlongPath > Route.GetCurrentPathLength() - 12);
        GoAshore(player, GullRock);

        Embark(player);
        Pan(player, 0.3f, 0.2f);
        CastOff(player, MapDataManager.HomeIslandId);
        GoAshore(player, MapDataManager.HomeIslandId);
    });

    /// <summary>
    /// Every row of the course within sight of the boat is shown and rides the swell, where the lane's highlight runs through it, and
    /// each buoy among them tilts with the water under it.
    /// </summary>
    private static void ExpectTheCourseAfloat(Player player)
    {
        // Within half a metre of the surface, and turned within half a degree of its slope, which is a few degrees across.
        const float Afloat = 0.5f, Tilted = 0.9999905f;
        var (waves, markers) = (WavesController.Instance, Route.SeaPathMarkers);
        var inSight = markers.Where(marker => marker.distanceAlongPath - Route.DistanceAlongPath < BoatPathController.SightDistance).ToList();
        player.Expect(inSight.Count > 2 && inSight.Count < markers.Count, "the rows in sight are some of the course's");
        player.Expect(Rows(inSight.Where(marker => !marker.IsVisible)), "");
        var aground = inSight.Where(marker =>
        {
            var place = marker.SceneObject.Transform.Position;
            return MathF.Abs(place.Y - waves.GetSimulatedWaveHeight(place)) > Afloat;
        });
        player.Expect(Rows(aground), "");

        var buoys = inSight.Where(marker => marker.IsBuoy && !marker.IsScaling).ToList();
        player.Expect(buoys.Count > 0, "a buoy is in sight");
        var upright = buoys.Where(marker =>
        {
            var buoy = marker.SceneObject.Transform;
            var tilt = waves.GetWaveOrientationAtWorldPos(buoy.Position) * marker.StartRotation;
            return MathF.Abs(Quaternion.Dot(buoy.Rotation, tilt)) < Tilted;
        });
        player.Expect(Rows(upright), "");

        static string Rows(IEnumerable<SeaPathMarker> markers) => string.Join(" ", markers.Select(marker => marker.distanceIndex));
    }

    [Playthrough("sea-quit-at-night")]
    private static void QuitAtNight(Story story)
    {
        story.Begins = story.Begins.AddHours(23 - story.Begins.Hour);
        AtSea(story, player =>
        {
            player.Expect(EnvironmentManager.Instance.NightTime);
            CastOff(player);
        });
        story.Launch(player => WaitToLand(player, GullRock));
    }

    [Playthrough("sea-refuel")]
    private static void Refuel(Story story) => AtSea(story, player =>
    {
        MapDataManager.Instance.UnlockRegion(MapDataManager.FirstUnlockSeaRegion);
        State.ModifyFuel(-State.AmountFuel);
        State.ModifyNumJewels(State.RefuelCost, false, null);
        var pearls = State.AmountJewels;

        // Left over from a mission that has gone.
        var journeys = SailingObjectModificationManager.Instance;
        journeys.SaveJourneyMinigame(MapDataManager.HomeIslandId, GullRock, new(CourseType.AvoidSecurity, 0));
        Choose(player, GullRock);
        player.Expect(
            journeys.GetSailingMiniGameForJourney(MapDataManager.HomeIslandId, GullRock) is { courseType: not CourseType.AvoidSecurity });
        player.CloseScreen();
        player.Wait(1);

        journeys.SaveJourneyMinigame(MapDataManager.HomeIslandId, GullRock, new(CourseType.Slalom, 0));
        Choose(player, GullRock);
        player.Tap("Set sail");
        player.Tap("Yes");
        player.WaitFor(() => Sea.IsInBoatView);
        player.Expect(State.AmountJewels, pearls - State.RefuelCost);
        player.Expect(State.AmountFuelRoundedDown, (int)State.MaxAmountFuel - 1);
    });

    [Playthrough("sea-traffic")]
    private static void Traffic(Story story) => AtSea(story, player =>
    {
        var ships = SeaSceneBuilder.Instance.GetNPCBoats();
        player.WaitFor(() => ships.Any(ship => !ship.IsCircling), seconds: 400);
        var crossing = ships.First(ship => !ship.IsCircling);
        player.WaitFor(() => crossing.IsCircling, seconds: 400);
        player.ResizeWindow(720, 1280);
        Choose(player, MapDataManager.HomeIslandId);
        player.Wait(1.5f);
        player.Expect(!player.Sees("Set sail"));
    });

    /// <summary>The names of the islands whose land is drawn coarse, or fine.</summary>
    private static string IslandsDrawn(bool coarse) => string.Join(", ", SeaSceneBuilder.Instance.GetMapButtons()
        .Select(island => island.GetComponentInChildren<MapTargetButtonController>())
        .Where(button => button.Exists && button.IslandRenderers.Any(land => land.GetComponent<DistantDetail>() is { } detail && detail.IsCoarse == coarse))
        .Select(button => button!.SceneObject.Name));

    internal static void AtSea(Story story, Action<Player> play)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["boat_enabled"] = 1);
        story.Launch(player =>
        {
            player.GetToTheInterface();
            Embark(player);
            play(player);
        });
    }

    private static bool IsInView(int island)
    {
        if (SeaSceneBuilder.Instance.GetSeaObject(island) is not { } target)
            return false;

        var point = BasicCameraController.Instance.MainCamera.WorldToViewportPoint(target.Transform.Position);
        return point is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 };
    }

    /// <summary>
    /// Drags the map towards an island until it lies inside the view, as a player looks for a far one. The view keeps near the boat,
    /// so an island that the drags cannot reach needs the map zoomed out.
    /// </summary>
    internal static void BringIntoView(Player player, int island)
    {
        const int DragsBeforeZooming = 4, MostDrags = 12;
        for (var drag = 0; drag < MostDrags && !LiesInView(island); drag++)
        {
            if (drag == DragsBeforeZooming && Sea.ZoomLevel != Sea.MaxZoom)
            {
                player.Scroll(-1);
                player.WaitFor(() => Sea.ZoomLevel == Sea.MaxZoom);
                Settle(player);
                continue;
            }

            DragTowards(player, island);
        }

        player.Expect(IsInView(island), $"island {island} is in view");
    }

    /// <summary>Short drags, since the map coasts on after a long one and would carry the island past the middle.</summary>
    private static void DragTowards(Player player, int island)
    {
        const float Reach = 0.2f, Share = 0.6f;
        var point = ViewportPoint(island);
        var towards = Vector2.Clamp(Share * new Vector2(0.5f - point.X, 0.5f - point.Y), new(-Reach), new(Reach));
        Pan(player, towards.X, towards.Y);
        Settle(player);
    }

    private static bool LiesInView(int island)
    {
        const float Margin = 0.08f;
        return ViewportPoint(island) is { Z: > 0, X: > Margin and < 1 - Margin, Y: > Margin and < 1 - Margin };
    }

    private static Vector3 ViewportPoint(int island) =>
        SeaSceneBuilder.Instance.GetSeaObject(island) is { } target
            ? BasicCameraController.Instance.MainCamera.WorldToViewportPoint(target.Transform.Position)
            : throw new PlaythroughException($"Island {island} is not on the map.");

    internal static void Embark(Player player)
    {
        OpenTheMap(player);
        player.Expect(IslandUnderCounters(), null);
    }

    /// <summary>Boards from the island and waits for the map to open, with its counters showing.</summary>
    internal static void OpenTheMap(Player player)
    {
        player.Wait(4);
        Pan(player, 0, 0.4f);
        player.Tap<BoatStartPosition>();
        player.WaitFor(() => State.LoadedGameState == GameStateManager.GameState.SailingState);
        player.Wait(4);
        player.Expect(SkyCylinder.Instance.SceneObject.ActiveSelf);
        // Shadows reach as far at sea as the sailing camera looks, not as far as the island's camera last set them.
        player.Expect(QualitySettings.ShadowDistance, BasicCameraController.SAILING_MODE_SHADOW_DISTANCE);
        player.WaitFor(() => MainMenuController.Instance.EnergyStatusController.Visible);
        player.Wait(1);
    }

    /// <summary>Waits for the map to stop coasting, and to glide clear of the counters where it must.</summary>
    private static void Settle(Player player)
    {
        var camera = BasicCameraController.Instance;
        player.Wait(0.5f);
        player.WaitFor(() => camera.SmoothedDragMomentum.Length() < 0.001f && !Tween.IsTweening(camera));
    }

    /// <summary>An island, or its name board, that the counters along the top cover; null when they cover none.</summary>
    private static string? IslandUnderCounters() => IslandsUnderCounters().FirstOrDefault();

    /// <summary>Each island, or name board, that the counters along the top cover.</summary>
    internal static IEnumerable<string> IslandsUnderCounters()
    {
        var counters = MainMenuController.Instance.TopRowContainer.Transform;
        var camera = BasicCameraController.Instance.MainCamera;
        foreach (var island in Sea.AllMapObjectsParent.GetComponentsInChildren<MapTargetButtonController>())
        {
            var board = island.TitleScrollContainer.Exists ? island.TitleScrollContainer.Transform.Position : island.Transform.Position;
            var bounds = island.IslandBounds;
            var points = Enumerable.Range(0, 25).Select(i => bounds.Min + bounds.Size * new Vector3(i % 5 / 4f, 1, i / 5 / 4f)).Append(board);
            foreach (var point in points.Select(point => camera.WorldToScreenPoint(point)).Where(point => point.Z > 0))
            {
                if (Sight.TopHit(point.XY) is { } hit && hit.Transform.IsChildOf(counters))
                {
                    yield return $"{MapDataManager.Instance.GetSeaObjectName(island.IslandId)} lies under {hit.Transform.Path}";
                    break;
                }
            }
        }
    }

    /// <summary>Each island, name board or pin at the edge of the screen that a counter, button or panel of the interface covers.</summary>
    private static IEnumerable<string> HiddenUnderInterface()
    {
        var camera = BasicCameraController.Instance.MainCamera;
        var pins = ObjectMarkersManager.Instance.Transform;
        foreach (var island in Sea.AllMapObjectsParent.GetComponentsInChildren<MapTargetButtonController>())
        {
            var name = MapDataManager.Instance.GetSeaObjectName(island.IslandId);
            var bounds = island.IslandBounds;
            var land = Enumerable.Range(0, 25).Select(i => camera.WorldToScreenPoint(bounds.Min + bounds.Size * new Vector3(i % 5 / 4f, 1, i / 5 / 4f)))
                .Where(point => point.Z > 0).Select(point => point.XY);
            if (FirstCover(land, pins) is { } overLand)
                yield return $"{name} lies under {overLand}";
            if (island.TitleScroll is { ActiveInHierarchy: true } board
                && FirstCover(Spots(CanvasGeometry.ScreenRect(board.RequireComponent<RectTransform>(), includeChildren: true)), pins) is { } overBoard)
                yield return $"{name}'s name board lies under {overBoard}";
        }

        foreach (var marker in ObjectMarkersManager.Instance.Markers.Where(marker => marker.visible && marker.MarkerButton is { Enabled: true }))
        {
            var pin = marker.MarkerButton!.RectTransform;
            if (FirstCover(Spots(CanvasGeometry.ScreenRect(pin, includeChildren: false)), marker.MarkerObject.Transform) is { } over)
                yield return $"the pin {pin.Path} lies under {over}";
        }
    }

    /// <summary>A rectangle's middle, and its corners a pixel inside it.</summary>
    private static IEnumerable<Vector2> Spots(Rect rect) =>
        [rect.Center, rect.Min + Vector2.One, new(rect.XMax - 1, rect.Y + 1), new(rect.X + 1, rect.YMax - 1), rect.Max - Vector2.One];

    /// <summary>
    /// What of the interface lies over the first of these points to be covered, leaving out the boards over the world and what lies
    /// inside <paramref name="own"/>.
    /// </summary>
    private static string? FirstCover(IEnumerable<Vector2> points, Transform own)
    {
        foreach (var point in points.Where(Sight.IsOnScreen))
        {
            if (Sight.TopHit(point) is { } hit && !hit.Transform.IsChildOf(WorldUGUICanvas.Instance.Transform) && !hit.Transform.IsChildOf(own))
                return hit.Transform.Path;
        }

        return null;
    }

    /// <summary>The interface along the top that a warning over the map covers; null when it covers none.</summary>
    private static string? WarningOverInterface()
    {
        foreach (var warning in RootUGUICanvas.Instance.RootLayoutObject.GetComponentsInChildren<TextWarningOverlay>())
        {
            var covers = CanvasGeometry.ScreenRect(warning.RectTransform, includeChildren: false) is { Width: > 0 } bubble
                ? bubble
                : CanvasGeometry.ScreenRect(warning.WarningText.RectTransform, includeChildren: false);
            foreach (var rect in MainMenuController.Instance.TopInterfaceScreenRects())
            {
                if (rect.Width > 0 && rect.Overlaps(covers))
                    return $"the warning at {covers} covers the interface at {rect}";
            }
        }

        return null;
    }

    /// <summary>Drags the view from near its middle, by shares of the screen.</summary>
    internal static void Pan(Player player, float right, float up)
    {
        var (screen, start) = (new Vector2(Screen.Width, Screen.Height), new Vector2(0.5f, 0.4f));
        player.Drag(screen * start, screen * (start + new Vector2(right, up)));
    }

    /// <summary>What a pin at the screen's edge covers or lies under, or null when every pin stands clear.</summary>
    private static string? PinOverlap()
    {
        var pins = ObjectMarkersManager.Instance.Markers.Where(marker => marker.visible && marker.MarkerButton is { Enabled: true })
            .Select(marker => marker.MarkerButton!.RectTransform).ToList();
        if (pins.Count < 2)
            return $"{pins.Count} pins at the edge";

        var camera = pins[0].GetComponentInParent<Canvas>()?.EventCamera;
        foreach (var pin in pins)
        {
            if (Sight.Obstacle(pin) is { } obstacle)
                return obstacle;
            if (pins.Find(other => other != pin && other.ContainsScreenPoint(pin.ScreenCenter, camera)) is { } other)
                return $"{pin.Path} lies on {other.Path}";
        }

        return null;
    }

    internal static void Choose(Player player, int island) => player.Tap<MapTargetButtonController>(button => button.IslandId == island);

    internal static void CastOff(Player player, int island = GullRock)
    {
        StartGame(player, island);
        player.WaitFor(() => Route.DistanceAlongPath > 14);
    }

    internal static void GoAshore(Player player, int island, bool byKey = false)
    {
        player.WaitFor("Click to continue", seconds: 150);
        if (byKey)
            player.Press(Key.Enter);
        else
            player.TapScreen();
        WaitToLand(player, island);
    }

    /// <summary>
    /// Starts the random draws afresh, so that a course is laid out the same whatever the islands drew before it: a course is built
    /// from the game's one sequence of draws, which every islander and prop added to an island would otherwise move on.
    /// </summary>
    internal static void DrawTheSameCourse() => Rng.Seed(CourseSeed);

    /// <summary>Upright, the window turns once the island is chosen, so the voyage is sailed from the first wave on a tall screen.</summary>
    internal static void StartGame(Player player, int island = GullRock, bool upright = false, bool bagIsFull = false)
    {
        Choose(player, island);
        if (upright)
            player.ResizeWindow(720, 1280);
        player.Wait(1.5f);
        SetSail(player, bagIsFull);
    }

    /// <summary>
    /// From the menu of a chosen island, sets off on its journey's game; with a full bag, sails anyway when asked. With a lesson,
    /// reads it on the bar before the start.
    /// </summary>
    internal static void SetSail(Player player, bool bagIsFull = false, string? lesson = null)
    {
        player.Tap("Set sail");
        if (bagIsFull)
        {
            player.WaitFor("Sail anyway?");
            player.Tap("Yes");
        }

        player.WaitFor(() => Sea.percentageToggleFade == 0);
        if (lesson is not null)
            player.WaitFor(lesson);
        player.Wait(2.5f);
        player.Tap("Go!");
        player.WaitFor(() => !Route.MovementLocked);
    }

    internal static void WaitToLand(Player player, int island)
    {
        player.WaitFor(() => Player.IsPlaying && State.LoadedGameState == GameStateManager.GameState.IslandState, seconds: 60);
        player.Wait(3);
        player.Expect(SaveDataManager.Instance.IslandId, island);
    }
}
