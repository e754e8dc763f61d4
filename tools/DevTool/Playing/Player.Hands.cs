namespace Quillhaven.Kelpmoor.DevTool.Playing;

internal sealed partial class Player
{
    private const float SettleSeconds = 0.1f;
    private const float TapSeconds = 0.05f;

    /// <summary>Taps a text or a named interface object, once it is in view, uncovered and at rest.</summary>
    public void Tap(string what) => Step($"tap \"{what}\"", () => Click(Reach(() => Sight.Find(what))));

    /// <summary>Taps an interface element, or an object in the world.</summary>
    public void Tap(SceneElement target) => Step($"tap {target.Transform.SceneObject.Name}", () => Click(Reach(target)));

    /// <summary>Taps the nearest object in the world that has such a component.</summary>
    public void Tap<T>(Func<T, bool>? which = null) where T : Component => Step($"tap a {typeof(T).Name}", () => Click(ReachInWorld(() =>
        SceneManager.FindComponents<T>().Where(which ?? (_ => true)).Select(MiddleOf))));

    public void TapWorld(Vector3 point) => Step($"tap the world at {point}", () => Click(ReachInWorld(() => [point])));

    /// <summary>Taps the first of these points of the sea that a press would reach, past whoever stands or is built in front.</summary>
    public void TapWater(IReadOnlyList<Vector3> points) => Step($"tap the water at {points[0]}", () => Click(AwaitRest(() =>
        OnceTheIslandListens(points.Select(AimAtWater)))));

    /// <summary>Taps a cell of the grid that the party is on.</summary>
    public void TapCell(int x, int y) => Step($"tap the cell {x},{y}", () => Click(AwaitRest(() => OnceTheIslandListens(
        (GridSceneInteractionController.Instance is { Exists: true, ActiveGridSceneManager: { } scene } ? AimsAtCell(scene, new(x, y)) : [])
        .OrderBy(aim => Vector2.Distance(aim.Point, Screen.Size / 2))))));

    /// <summary>Taps whatever is at a share of the screen, measured from its bottom left.</summary>
    public void TapScreen(float x = 0.5f, float y = 0.5f) =>
        Step($"tap the screen at {x},{y}", () => Click(new Vector2(x, y) * Screen.Size));

    /// <summary>Taps a pixel at once, whether or not what is there has come to rest.</summary>
    public void TapAt(Vector2 point, string what) => Step($"tap {what} at {point}", () => Click(point));

    public void Hold(string what, float seconds) => Step($"hold \"{what}\"", () => Click(Reach(() => Sight.Find(what)), seconds));

    public void Drag(string what, string onto, float seconds = 0.4f) => Step($"drag \"{what}\" onto \"{onto}\"", () =>
    {
        var from = Reach(() => Sight.Find(what));
        Await(() => Sees(onto), Patience);
        Stroke(Key.LeftMouse, from, Sight.Find(onto)[0].ScreenCenter, seconds);
    });

    /// <summary>Drags between two screen positions in pixels: see <see cref="Where(string)"/>. The right button twists.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.4f, Key button = Key.LeftMouse) =>
        Step($"drag from {from} to {to}", () => Stroke(button, from, to, seconds));

    /// <summary>Drags between two screen positions, then keeps the finger down there until it is time to let go.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, float seconds, Func<bool> letGo, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(letGo))] string? when = null) =>
        Step($"drag from {from} to {to} and hold until {when}", () =>
        {
            Input.PostMouseMove(from);
            Push(Key.LeftMouse, () =>
            {
                var frames = Math.Max(1, Scalar.CeilToInt(seconds / TestHost.FrameSeconds));
                for (var frame = 1; frame <= frames; frame++)
                {
                    Input.PostMouseMove(Vector2.Lerp(from, to, (float)frame / frames));
                    launch.NextFrame();
                }

                Await(letGo, Patience);
            });
        });

    /// <summary>Presses at a point of a circle round a middle, then goes round it clockwise on the screen that many times.</summary>
    public void Circle(Vector2 middle, float radius, int turns, float secondsPerTurn) =>
        Step($"go round {middle} {turns} times", () =>
        {
            Vector2 At(float angle) => middle + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
            Input.PostMouseMove(At(0));
            Push(Key.LeftMouse, () =>
            {
                var frames = Math.Max(8, Scalar.CeilToInt(turns * secondsPerTurn / TestHost.FrameSeconds));
                for (var frame = 1; frame <= frames; frame++)
                {
                    Input.PostMouseMove(At(MathF.Tau * turns * frame / frames));
                    launch.NextFrame();
                }
            });
        });

    public Vector2 Where(string what) => Reach(() => Sight.Find(what));

    public Vector2 Where(SceneElement target) => Reach(target);

    /// <summary>Turns the wheel where the pointer is; away from the player is positive.</summary>
    public void Scroll(float notches) => Step($"turn the wheel by {notches}", () =>
    {
        Input.PostWheel(new Vector2(0, notches));
        Run(SettleSeconds);
    });

    public void Type(string text) => Step($"type \"{text}\"", () =>
    {
        Await(() => launch.Host.IsTextEntryActive, Patience, () => "No field is taking text.");
        Input.PostText(text);
        Run(SettleSeconds);
    });

    public void Press(Key key) => Step($"press {key}", () => Push(key, () => Run(TapSeconds)));

    public static Vector3 MiddleOf(SceneElement target)
    {
        if (target.GetComponentInChildren<Collider>() is { } collider)
            return collider.Bounds.Center;
        return target.GetComponentInChildren<MeshRenderer>()?.Bounds.Center ?? target.Transform.Position;
    }

    public static (Vector2 Point, string? Obstacle) AimAt(Vector3 worldPoint)
    {
        if (ViewCamera is not { } camera)
            return (default, "there is no main camera");

        var pixel = camera.WorldToScreenPoint(worldPoint);
        if (pixel.Z <= 0 || !Sight.IsOnScreen(pixel.XY))
            return (pixel.XY, $"{worldPoint} is out of view");
        if (Sight.TopHit(pixel.XY) is { } cover)
            return (pixel.XY, $"{worldPoint} is covered by {cover.Transform.Path}");
        return (pixel.XY, (MarkerOver(pixel.XY) ?? MarkerSwellingOver(pixel.XY)) is { } marked
            ? $"{worldPoint} is under the marker over {marked.Transform.Path}"
            : null);
    }

    /// <summary>On an island, what a marker floating at that pixel marks: a press there goes to the marked thing, not to the world behind.</summary>
    private static SceneObject? MarkerOver(Vector2 pixel) =>
        IsOnIsland && ObjectMarkersManager.Instance.Exists && ObjectMarkersManager.Instance.TargetMarkedAt(pixel) is { } marked
        && marked.GetComponentInParent<GridSceneInteractionObject>().Exists
            ? marked
            : null;

    /// <summary>
    /// What a marker that is still swelling into view marks, where it may grow over the pixel before a press made there is let go:
    /// the party would then go to what it marks.
    /// </summary>
    private static SceneObject? MarkerSwellingOver(Vector2 pixel)
    {
        // How much larger than it is now a swelling marker may grow before a press is let go.
        const float LargestSwell = 1.5f;

        if (!IsOnIsland || !ObjectMarkersManager.Instance.Exists)
            return null;

        var camera = ObjectMarkersManager.Instance.GetComponentInParent<Canvas>()?.EventCamera;
        foreach (var marker in ObjectMarkersManager.Instance.Markers)
        {
            var rect = marker.MarkerObject.RectTransform;
            if (marker.TargetObject is not { } marked || !marked.GetComponentInParent<GridSceneInteractionObject>().Exists || !Tween.IsTweening(rect))
                continue;

            var scale = rect.LocalScale;
            rect.LocalScale = scale * LargestSwell;
            var covers = marker.CoversOverTarget(pixel, camera);
            rect.LocalScale = scale;
            if (covers)
                return marked;
        }

        return null;
    }

    private static bool IsOnIsland =>
        GameStateManager.Instance.Exists && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState;

    /// <summary>
    /// Where a player would press a thing: its middle, or, when the interface covers that, another part of it up its middle that
    /// is seen from the camera with nothing in front.
    /// </summary>
    public static IEnumerable<(Vector2 Point, string? Obstacle)> AimsAt(SceneElement target)
    {
        var middle = MiddleOf(target);
        var aim = AimAt(middle);
        if (aim.Obstacle is not null && Sight.TopHit(aim.Point) is null && MarkerOver(aim.Point) is { } marked && IsPartOf(target, marked))
            aim = aim with { Obstacle = null };
        if (aim.Obstacle is null && InFrontOf(target, aim.Point) is { } other)
            aim = aim with { Obstacle = $"{target.Transform.Path} is behind {other.Transform.Path}" };
        yield return aim;
        if (aim.Obstacle is null || target.GetComponentInChildren<Collider>() is not { } collider)
            yield break;

        var (foot, head) = (collider.Bounds.Min.Y, collider.Bounds.Max.Y);
        foreach (var share in (float[])[0.3f, 0.7f, 0.15f, 0.85f])
        {
            var part = AimAt(middle with { Y = float.Lerp(foot, head, share) });
            if (part.Obstacle is null && !IsSeenAt(target, part.Point))
                part = part with { Obstacle = $"{target.Transform.Path} is hidden at {part.Point}" };
            yield return part;
        }
    }

    /// <summary>
    /// Where a player would press a cell of the ground: its middle, or, when someone standing on another cell hides that from the
    /// camera, a part of the cell that can still be seen. Whatever is built or stands on the cell itself is what a press there means.
    /// </summary>
    private static IEnumerable<(Vector2 Point, string? Obstacle)> AimsAtCell(GridSceneManager scene, GridPoint cell)
    {
        const float inset = 0.35f;
        var middle = scene.GridToWorld(cell.x, cell.y);
        var aim = AimAt(middle);
        if (aim.Obstacle is not null || StandingInFront(scene, cell, aim.Point) is null)
        {
            yield return aim;
            yield break;
        }

        var (across, along) = (scene.GridToWorld(cell.x + 1, cell.y) - middle, scene.GridToWorld(cell.x, cell.y + 1) - middle);
        foreach (var (dx, dy) in ((float, float)[])[(0, -1), (1, 0), (-1, 0), (0, 1), (1, -1), (-1, -1), (1, 1), (-1, 1)])
        {
            var part = AimAt(middle + ((across * dx) + (along * dy)) * inset);
            if (part.Obstacle is null && StandingInFront(scene, cell, part.Point) is { } other)
                part = part with { Obstacle = $"{other.Transform.Path} stands in front of the cell {cell.x},{cell.y}" };
            yield return part;
        }
    }

    /// <summary>An islander or a visitor standing on another cell, whom a press at that pixel would meet before the cell.</summary>
    private static GridSceneInteractionObject? StandingInFront(GridSceneManager scene, GridPoint cell, Vector2 pixel) =>
        ViewCamera is { } camera && Physics.Raycast(camera.ScreenPointToRay(pixel), out var hit)
        && hit.SceneObject.GetComponentInParent<GridSceneInteractionObject>() is { } other
        && other.GetComponentInChildren<BaseCharacterMovementController>().Exists && scene.CellAt(other.Transform.Position) != cell
            ? other
            : null;

    /// <summary>Whether a press on its middle would meet it, and not whatever stands in front.</summary>
    public static bool IsInSight(SceneElement target) => AimAt(MiddleOf(target)) is { Obstacle: null } aim && IsSeenAt(target, aim.Point);

    /// <summary>Whether a press on a point of the ground would reach the ground, and not a stall or an islander standing in front.</summary>
    public static bool IsOpenToTap(Vector3 ground) =>
        AimAt(ground) is { Obstacle: null } aim && ViewCamera is { } camera
        && !(Physics.Raycast(camera.ScreenPointToRay(aim.Point), out var hit) && hit.SceneObject.GetComponentInParent<GridSceneInteractionObject>().Exists);

    /// <summary>
    /// Where a player would press the sea at a point: not where an islander, the crew or a pier stands between the camera and the water,
    /// as a press there goes to them.
    /// </summary>
    public static (Vector2 Point, string? Obstacle) AimAtWater(Vector3 water)
    {
        // In units above the water: a hit higher than this is on something standing in it.
        const float Surface = 0.05f;

        var aim = AimAt(water);
        if (aim.Obstacle is not null || ViewCamera is not { } camera || !Physics.Raycast(camera.ScreenPointToRay(aim.Point), out var hit))
            return aim;
        if (hit.SceneObject.GetComponentInParent<GridSceneInteractionObject>() is { } other)
            return aim with { Obstacle = $"{other.Transform.Path} stands in front of the water at {water}" };
        return hit.Point.Y > water.Y + Surface ? aim with { Obstacle = $"{hit.SceneObject.Transform.Path} is in front of the water at {water}" } : aim;
    }

    /// <summary>Something else that a press there would use instead, such as an islander walking past.</summary>
    private static GridSceneInteractionObject? InFrontOf(SceneElement target, Vector2 pixel) =>
        ViewCamera is { } camera && Physics.Raycast(camera.ScreenPointToRay(pixel), out var hit)
        && hit.SceneObject.GetComponentInParent<GridSceneInteractionObject>() is { } other && !target.Transform.IsChildOf(other.Transform)
        && !other.Transform.IsChildOf(target.Transform)
            ? other
            : null;

    private static bool IsPartOf(SceneElement target, SceneObject marked) =>
        marked.Transform.IsChildOf(target.Transform) || target.Transform.IsChildOf(marked.Transform);

    private static bool IsSeenAt(SceneElement target, Vector2 pixel) =>
        ViewCamera is { } camera && Physics.Raycast(camera.ScreenPointToRay(pixel), out var hit) && hit.SceneObject.Transform.IsChildOf(target.Transform);

    private static Camera? ViewCamera => BasicCameraController.Instance.Exists ? BasicCameraController.Instance.mMainCamera : Camera.Main;

    private Vector2 Reach(SceneElement target) =>
        target.Transform is RectTransform element ? Reach(() => [element]) : AwaitRest(() => OnceTheIslandListens(AimsAt(target)));

    private Vector2 Reach(Func<List<RectTransform>> find) =>
        AwaitRest(() => find().Select(element => (element.ScreenCenter, Sight.Obstacle(element))));

    private Vector2 ReachInWorld(Func<IEnumerable<Vector3>> find) =>
        AwaitRest(() => OnceTheIslandListens(find().Select(AimAt).OrderBy(aim => Vector2.Distance(aim.Point, Screen.Size / 2))));

    /// <summary>The island takes a tap that comes hard on the heels of another for part of it, and a player would wait or tap again.</summary>
    private static IEnumerable<(Vector2 Point, string? Obstacle)> OnceTheIslandListens(IEnumerable<(Vector2 Point, string? Obstacle)> aims) =>
        GridSceneInteractionController.Instance is { Exists: true, IsTakingLastTap: true }
            ? aims.Select(aim => aim with { Obstacle = aim.Obstacle ?? "the island is still taking the last tap" })
            : aims;

    /// <summary>The first aim with nothing in its way, once it moves slowly enough to be hit.</summary>
    private Vector2 AwaitRest(Func<IEnumerable<(Vector2 Point, string? Obstacle)>> aims)
    {
        const float restingPixelsPerFrame = 2;
        Vector2? point = null;
        Await(IsAtRest, Patience, Explain);
        return point.GetValueOrDefault();

        bool IsAtRest()
        {
            var before = point;
            point = aims().Where(aim => aim.Obstacle is null).Select(aim => (Vector2?)aim.Point).FirstOrDefault();
            return (point - before)?.Length() < restingPixelsPerFrame;
        }

        string Explain() => aims().Any()
            ? string.Join("; ", aims().Select(aim => aim.Obstacle ?? "it keeps moving").Take(5)) + "."
            : "Nothing like it is in view.";
    }

    private void Click(Vector2 point, float seconds = TapSeconds) => Stroke(Key.LeftMouse, point, point, seconds);

    private void Stroke(Key button, Vector2 from, Vector2 to, float seconds)
    {
        Input.PostMouseMove(from);
        Push(button, () =>
        {
            var frames = Math.Max(1, Scalar.CeilToInt(seconds / TestHost.FrameSeconds));
            for (var frame = 1; frame <= frames; frame++)
            {
                Input.PostMouseMove(Vector2.Lerp(from, to, (float)frame / frames));
                launch.NextFrame();
            }
        });
    }

    private void Push(Key key, Action whileHeld)
    {
        Input.PostKey(key, isDown: true);
        launch.NextFrame();
        whileHeld();
        Input.PostKey(key, isDown: false);
        Run(SettleSeconds);
    }
}
