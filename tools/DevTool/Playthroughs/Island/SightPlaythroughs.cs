using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.DoorwayPlaythroughs;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>The captain, and what they work on, stay in view: whatever scenery stands in the way is faded.</summary>
internal static class SightPlaythroughs
{
    private const int Home = MapDataManager.HomeIslandId, GullRock = 2, BarleySteps = 3, Mossgate = 4, BuntingCay = 8;
    private const int Sanctum = 200, SanctumLever = 201, Offering = 210;

    /// <summary>Long enough for the view to be looked over and the fade to finish.</summary>
    private const float FadeSettles = 0.8f;

    private static readonly (int X, int Y) BesideTheParasol = (27, 14), BehindTheFountain = (20, 13);

    /// <summary>In pixels: a raindrop drawn this broad, though its streak is a part of that, reads as a pale column.</summary>
    private const float WidestDropPixels = 30;

    [Playthrough("sight-gull-rock")]
    private static void OnGullRock(Story story) => Ashore(story, GullRock, player => ShakeEach(player, "coconut"));

    [Playthrough("sight-barley-steps")]
    private static void OnBarleySteps(Story story) => Ashore(story, BarleySteps, player => ShakeEach(player, "apple"));

    [Playthrough("sight-mossgate")]
    private static void OnMossgate(Story story) => Ashore(story, Mossgate, player =>
    {
        player.Approach(Resident("quill"));
        player.Wait(FadeSettles);
        player.Expect(Unfaded(), "");

        player.Use(Thing(SanctumLever));
        player.Wait(1.2f);
        Enter(player, Sanctum);
        var chest = Thing(Offering);
        player.Approach(chest);
        player.Tap(chest);
        player.WaitFor(() => IsWorkingOn(chest));
        player.Wait(FadeSettles);
        player.Expect(Unfaded(chest), "");
        player.Expect(IsBesideLeader(chest));
        player.WaitFor(() => chest.OpenedOnce);
        player.WaitUntilFree();
    });

    /// <summary>A conversation's shot fades whatever would hide the face of either who talk, as an umbrella or a palm trunk.</summary>
    /// <summary>Minnow is asked from beside her parasol, which the captain's own view faded on the way and let go as they stopped.</summary>
    [Playthrough("sight-conversations")]
    private static void Conversations(Story story) => Ashore(story, Home, player => AskFrom(player, "minnow", BesideTheParasol));

    /// <summary>Wren is asked from where the fountain stands before the captain's face.</summary>
    [Playthrough("sight-conversation-by-the-fountain")]
    private static void ByTheFountain(Story story) => Ashore(story, GullRock, player => AskFrom(player, "wren", BehindTheFountain));

    /// <summary>
    /// Sprocket asks her errand from where the captain lands, with a line of bunting between the camera and both faces: its pennants
    /// draw up into their rope for the shot, level and upright, and hang again once the conversation is over.
    /// </summary>
    [Playthrough("sight-conversation-under-the-bunting")]
    private static void UnderTheBunting(Story story) => Ashore(story, BuntingCay, player =>
    {
        var resident = Resident("sprocket");
        player.Tap(resident);
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
        player.Wait(FadeSettles + 1);
        player.Expect(UnfadedBeforeFaces(resident), "");
        player.ResizeWindow(720, 1280);
        player.Wait(FadeSettles + 1);
        player.Expect(UnfadedBeforeFaces(resident), "");
        player.ResizeWindow(1280, 720);
        player.ListenUntil(() => player.Sees("Not now"));
        player.Tap("Not now");
        player.ListenToTheEnd();
        player.Wait(FadeSettles + 1);
        player.Expect(string.Join(", ", Bunting().Where(IsFaded).Select(piece => piece.Name)), "");
    }, save: "SaveDataProgress1");

    /// <summary>
    /// The captain walks about Bunting Cay to just beyond each line of bunting, as the camera looks: wherever a line hangs between the
    /// camera and the captain, its pennants draw up and its rope fades, and every other line hangs as it was.
    /// </summary>
    [Playthrough("sight-walk-under-the-bunting")]
    private static void WalkUnderTheBunting(Story story) => Ashore(story, BuntingCay, player =>
    {
        var hidden = 0;
        foreach (var (x, y) in BeyondTheBunting())
        {
            player.WalkTowards(x, y, stopShort: 1);
            player.Wait(FadeSettles + 1);
            var inTheWay = LinesHidingTheCaptain();
            hidden += inTheWay.Count > 0 ? 1 : 0;
            player.Expect(string.Join(", ", inTheWay.Where(piece => !IsFaded(piece)).Select(piece => piece.Name)), "");
            player.Expect(string.Join(", ", LinePieces().Where(piece => IsFaded(piece) && !inTheWay.Contains(piece)).Select(piece => piece.Name)), "");
        }

        player.Look("the captain beyond the last line of bunting");
        player.Expect(hidden > 0, "a line of bunting came between the camera and the captain");
    }, save: "SaveDataProgress1");

    /// <summary>In metres, how far beyond a line of pennants, away from the camera, the captain stops.</summary>
    private static readonly float[] StepsBeyond = [1.5f, 3];

    /// <summary>The cells a little beyond the middle of each flag section, as the camera looks, nearest the captain first.</summary>
    private static List<(int X, int Y)> BeyondTheBunting()
    {
        var ground = Player.Ground;
        var forward = BasicCameraController.Instance.mMainCamera.Transform.Forward with { Y = 0 };
        forward = forward.Normalized;
        var cells = LinePieces().Where(piece => piece.Name == "FlagSection")
            .Select(piece => SceneQueryUtils.GetBounds(piece).Center)
            .SelectMany(middle => StepsBeyond.Select(beyond => ground.CellAt(middle + forward * beyond)))
            .Distinct().OrderBy(cell => Vector3.Distance(ground.GridToWorld(cell), Player.Party.LeaderPosition));
        return [.. cells.Select(cell => (cell.x, cell.y))];
    }

    /// <summary>The pieces of the lines of bunting whose pennants or lanterns stand between the camera and the captain's chest.</summary>
    private static List<SceneObject> LinesHidingTheCaptain()
    {
        var eye = BasicCameraController.Instance.mMainCamera.Transform.Position;
        List<SceneObject> inTheWay = [];
        foreach (var lines in Player.Ground.GetComponentsInChildren<FlagsBuilder>())
            lines.AddLinesHidingAny(eye, [Player.Party.LeaderPosition + Vector3.Up], inTheWay);
        return inTheWay;
    }

    /// <summary>Each rope, flag section and lantern hung between the island's posts, as a whole.</summary>
    private static List<SceneObject> LinePieces() => [.. Player.Ground.GetComponentsInChildren<FlagsBuilder>()
        .SelectMany(lines => Enumerable.Range(0, lines.Transform.ChildCount).Select(i => lines.Transform.GetChild(i).SceneObject))];

    private static void AskFrom(Player player, string name, (int X, int Y) cell)
    {
        var resident = Resident(name);
        player.WalkTo(cell.X, cell.Y);
        player.Tap(resident);
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
        player.Wait(FadeSettles + 1);
        player.Expect(UnfadedBeforeFaces(resident), "");
        player.ListenUntil(() => !IsTalking || player.Sees("Not now"));
        if (player.Sees("Not now"))
            player.Tap("Not now");
        player.ListenToTheEnd();
    }

    /// <summary>The names of what stands unfaded between the camera and the head or chest of the resident or the captain.</summary>
    private static string UnfadedBeforeFaces(DialogueObject resident)
    {
        var eye = BasicCameraController.Instance.mMainCamera.Transform.Position;
        var (here, there) = (resident.Transform.Position, Player.Party.LeaderPosition);
        List<Vector3> faces = [here + Vector3.Up * 0.7f, here + Vector3.Up * 1.3f, there + Vector3.Up * 0.7f, there + Vector3.Up * 1.3f];
        List<SceneObject> kept = [resident.SceneObject, .. Player.Party.AllCharacters];
        kept.ToList().ForEach(parent => TransparentObjectManager.AddAllChildObjects(kept, parent));
        List<SceneObject> inTheWay = [];
        var scene = GridSceneInteractionController.Instance.ActiveGridSceneManager!;
        SceneQueryUtils.GetObjectsHidingAny(scene, eye, faces, kept, inTheWay);
        (scene.mGridSceneBuilder.GetSceneBuilder(typeof(FlagsBuilder)) as FlagsBuilder)?.AddLinesHidingAny(eye, faces, inTheWay);
        return string.Join(", ", inTheWay.Where(thing => !IsFaded(thing)).Select(thing => thing.Name));
    }

    /// <summary>Every rope, flag and lantern hung between the island's posts.</summary>
    private static List<SceneObject> Bunting()
    {
        List<SceneObject> pieces = [];
        foreach (var lines in GridSceneInteractionController.Instance.ActiveGridSceneManager!.GetComponentsInChildren<FlagsBuilder>())
            TransparentObjectManager.AddAllChildObjects(pieces, lines.SceneObject);
        return pieces;
    }

    /// <summary>Rain reads as thin streaks, ashore and at sea: no drop falls so near the lens that it is drawn as a broad column.</summary>
    [Playthrough("sight-rain")]
    private static void Rain(Story story) => Ashore(story, Home, player =>
    {
        StartRaining(player);
        player.Expect(WidestDrop() is > 0 and <= WidestDropPixels);

        SaveDataManager.Instance.SetEventKey("boat_enabled", 1);
        SeaPlaythroughs.Embark(player);
        StartRaining(player);
        player.Expect(WidestDrop() is > 0 and <= WidestDropPixels);
    });

    private static void StartRaining(Player player)
    {
        EnvironmentManager.Instance.SetWeatherType(EnvironmentManager.WeatherType.Rainy, WeatherManager.DailyWeather.HeavyRain);
        player.Wait(2);
    }

    /// <summary>In pixels, the breadth of the broadest falling raindrop in view.</summary>
    private static float WidestDrop()
    {
        var camera = Camera.Main!;
        var pixelsPerMetreAway = Screen.Height / (2 * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2));
        var widest = 0f;
        var falling = SceneManager.FindComponents<RainWeatherEffect>().SelectMany(effect => effect.GetComponentsInChildren<ParticleSystem>())
            .Where(drops => drops.Facing == ParticleFacing.Velocity);
        foreach (var rain in falling)
        {
            foreach (var drop in rain.Particles)
            {
                var depth = Vector3.Dot(drop.Position - camera.Transform.Position, camera.Transform.Forward);
                if (depth > 0 && Sight.IsOnScreen(camera.WorldToScreenPoint(drop.Position).XY))
                    widest = MathF.Max(widest, drop.Size * pixelsPerMetreAway / depth);
            }
        }

        return widest;
    }

    private static void Ashore(Story story, int island, Action<Player> play, string save = "PrologueSkipped")
    {
        story.StartFrom(save, start => start.IslandId = island);
        story.Launch(player =>
        {
            player.GoAshore();

            // The boat beside the captain is what they came ashore from, and stays solid though it stands in the way.
            player.Wait(FadeSettles);
            player.Expect(!IsFaded(SceneManager.FindComponent<BoatStartPosition>()!.SceneObject));
            play(player);
        });
    }

    /// <summary>Every tree of the kind on the island, nearest first, while the captain shakes it.</summary>
    private static void ShakeEach(Player player, string item)
    {
        var trees = SceneManager.FindComponents<ShakableObject>().Where(tree => tree.InventoryItemId == ErrandSteps.ItemId(item)).ToList();
        player.Expect(trees.Count > 0);
        while (trees.MinBy(tree => Vector3.Distance(tree.Transform.Position, Player.Party.LeaderPosition)) is { } tree)
        {
            trees.Remove(tree);
            player.Approach(tree);
            player.Tap(tree);
            player.WaitFor(() => IsWorkingOn(tree));
            player.Wait(FadeSettles);
            player.Expect(Unfaded(tree), "");
            player.Wait(3);
            player.WaitUntilFree();
        }
    }

    private static GridSceneInteractionObject Thing(int uid) =>
        SceneManager.FindComponents<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == uid);

    private static bool IsWorkingOn(GridSceneInteractionObject thing) => GridSceneInteractionController.Instance.LastInteractionObject == thing;

    /// <summary>
    /// The names of what stands unfaded between the camera and the captain's chest, or the middle of what they work on; what is too low or
    /// small to hide much, such as a falling coconut, may stay.
    /// </summary>
    private static string Unfaded(GridSceneInteractionObject? worked = null)
    {
        var eye = BasicCameraController.Instance.mMainCamera.Transform.Position;
        List<Vector3> targets = [Player.Party.LeaderPosition + Vector3.Up];
        List<SceneObject> kept = [.. Player.Party.AllCharacters];
        Bounds? workedBounds = worked is null ? null : SceneQueryUtils.GetBounds(worked.SceneObject);
        if (worked is not null)
        {
            targets.Add(workedBounds!.Value.Center);
            kept.Add(worked.SceneObject);
        }

        kept.ToList().ForEach(parent => TransparentObjectManager.AddAllChildObjects(kept, parent));
        List<SceneObject> inTheWay = [];
        SceneQueryUtils.GetObjectsHidingAny(GridSceneInteractionController.Instance.ActiveGridSceneManager!, eye, targets, kept, inTheWay);
        var leader = Player.Party.GetLeadCreature()!;
        return string.Join(", ", inTheWay.Where(thing => BasicCameraController.IsWorthFading(thing, leader, workedBounds) && !IsFaded(thing)).Select(thing => thing.Name));
    }

    /// <summary>Whether it is see-through, or, as bunting is, drawn up out of sight.</summary>
    private static bool IsFaded(SceneObject thing) => thing.GetComponentsInChildren<Renderer>().SelectMany(part => part.Materials)
        .Any(material => material?.IsKeywordEnabled("_FADE_EFFECT") == true
            || (material?.Values.Vectors.TryGetValue(ReplacedTransparentMaterialData.FadeAlphaName, out var fade) == true && fade.X < 1));

    /// <summary>The captain stands to one side of the chest, as the camera sees it, not between the two.</summary>
    private static bool IsBesideLeader(GridSceneInteractionObject chest)
    {
        var across = BasicCameraController.Instance.mMainCamera.Transform.Right;
        return MathF.Abs(Vector3.Dot(Player.Party.LeaderPosition - chest.Transform.Position, across)) > 0.5f;
    }
}
