/*
 * Turns a point on the screen into something the party does. InteractWithScene is the way in for
 * taps: it drops those that come at the wrong moment, then tries a marked object, and otherwise
 * casts a ray into the scene. TapAlong sorts what the ray meets into an object, ground or nothing,
 * and TapWater serves both as the fallback for a miss and as a second step for ground at walk
 * height zero. The steps read the active scene, so its existence is checked before they run.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// What a tap on the scene means: walk, use an object, or fish.
public sealed partial class GridSceneInteractionController
{
    /// <summary>
    /// In seconds. InteractWithScene loads the countdown with it and OnUpdate runs it down.
    /// </summary>
    public const float CLICK_SCENE_DISABLE_DURATION = 0.25f;
    /// <summary>
    /// A tile holding this item is walked on even at walk height 0, so a tap on it does not go on
    /// to the water in TapGround.
    /// </summary>
    public const int STEPPING_STONE_ITEM = 58;
    /// <summary>
    /// The ray's length: whatever lies farther off counts as a miss, and the tap is then tried as
    /// one on water.
    /// </summary>
    private const float TapReach = 100;
    private const int PreviewLayer = 10;

    /// <summary>
    /// Measured flat, without height, from the party's leader. Only a larger distance is refused,
    /// so a tap at exactly 8 still counts.
    /// </summary>
    public float MAX_CAVE_CLICK_DISTANCE = 8;

    /// <summary>
    /// Seconds left, never below zero once OnUpdate has run. It stands still while the controller
    /// is inactive, because OnUpdate returns before lowering it.
    /// </summary>
    private float mClickSceneInteractionDisableCountdown;

    /// <summary>A tap on the world so soon after the last is taken for part of it, and ignored.</summary>
    public bool IsTakingLastTap => Active && mClickSceneInteractionDisableCountdown > 0;

    /// <summary>
    /// EditingScene is not in the list because EndSceneDrag sends taps in that state to
    /// ProcessEditModeTap instead.
    /// </summary>
    private bool IgnoresSceneTaps => mClickSceneInteractionDisableCountdown > 0 || InEngagementScareSequence || ActiveGameState
        is GameState.InteractingWithObject or GameState.EnteringBuilding or GameState.ExitingBuilding or GameState.WarpingToPosition;

    /// <summary>
    /// The order of the checks matters: a refused tap, one on the UI or one that skips the boat
    /// arrival returns before the countdown starts, and so does not hold off the next.
    /// </summary>
    public void InteractWithScene(Vector2 touchPos, bool ignoreUI)
    {
        if (IgnoresSceneTaps)
            return;
        if (!ignoreUI && TestUIHit(touchPos))
        {
            Debug.Log($"Over button boo {touchPos}");
            return;
        }

        if (ActiveGameState == GameState.PlayingBoatArrival)
        {
            SkipBoatArrival();
            return;
        }

        HideMissionsBar();
        // From here on the Scene property is read, which throws when there is no active scene.
        if (!ActiveGridSceneManager.Exists)
            return;

        // Started before the outcome is known, so a tap that leads to nothing also holds off the
        // next for a quarter of a second.
        mClickSceneInteractionDisableCountdown = CLICK_SCENE_DISABLE_DURATION;
        if (MarkedAt(touchPos) is { } marked)
            TapObject(marked);
        else
            TapAlong(RayThrough(touchPos));
    }

    /// <summary>
    /// A marker floats over the head of what it marks and takes no presses, so a press on it would fall through to the ground behind;
    /// the player meant the thing.
    /// </summary>
    private static GridSceneInteractionObject? MarkedAt(Vector2 touchPos) =>
        ObjectMarkersManager.Instance.Exists && ObjectMarkersManager.Instance.TargetMarkedAt(touchPos) is { } target
            ? target.GetComponentInParent<GridSceneInteractionObject>()
            : null;

    /// <returns>(-1, -1) when there is no cell under the point.</returns>
    public GridPoint GetGridPointUnderTouchPosition(Vector2 touchPos, bool includeFloor)
    {
        // The floor's own colliders are asked first. Where they are missed, the ray's point at sea
        // level will do, but only on a tile of height 0: on a raised tile that point lies beneath
        // the surface the player sees.
        var ray = RayThrough(touchPos);
        if (Physics.Raycast(ray, out var hit, layers: LayerMask.Of(FLOOR_LAYER)))
            return Scene.CellAt(hit.Point);

        if (includeFloor && SeaLevelPoint(ray) is { } point && TileAt(point).height == 0)
            return Scene.CellAt(point);
        return new(-1, -1);
    }

    private static Ray RayThrough(Vector2 screenPosition) => CameraRig.MainCamera.ScreenPointToRay(screenPosition);

    /// <summary>
    /// Null when the ray does not meet the plane at height zero.
    /// </summary>
    private static Vector3? SeaLevelPoint(Ray ray) =>
        ray.HitsPlane(Vector3.Zero, Vector3.Up, out var distance) ? ray.GetPoint(distance) : null;

    private static void Buzz() => PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);

    /// <summary>
    /// The cell goes to GetTile unchecked, and IsDryLand also asks about points at sea outside the
    /// map.
    /// </summary>
    private MapSource.MapTile TileAt(Vector3 position)
    {
        var cell = Scene.CellAt(position);
        return Scene.currentMapSource.GetTile(cell.x, cell.y);
    }

    private void TapAlong(Ray ray)
    {
        // The mask is inverted: the ray stops at any layer but the preview one, so previews never
        // catch a tap.
        if (!Physics.Raycast(ray, out var hit, TapReach, ~LayerMask.Of(PreviewLayer)))
        {
            Debug.Log("raycast missed");
            TapWater(ray);
            return;
        }

        // Height is left out, so a ledge above the leader is as near as the ground below it. The
        // limit comes before the object test and thus holds for objects in a cave too.
        var distance = Vector2.Distance(Party.LeaderPosition.XZ, hit.Point.XZ);
        if (IsCave(Scene) && distance > MAX_CAVE_CLICK_DISTANCE)
            Debug.Log($"Too far from lead in darkness {distance} {MAX_CAVE_CLICK_DISTANCE}");
        else if (hit.SceneObject.GetComponent<GridSceneInteractionObject>() is { } target)
            TapObject(target);
        else
            TapGround(ray, hit.Point);
    }

    private void TapObject(GridSceneInteractionObject target)
    {
        // The pattern fails on a null list as well as an empty one. Otherwise the first entry is
        // the interaction a tap starts, so the order of the list matters.
        if (target.validInteractions is not [var first, ..])
            return;

        Hilights.HilightObject(target.SceneObject, false);
        EnableInteraction(first, target);
        Buzz();
    }

    /// <summary>
    /// A tap on the leader's own cell does nothing, not even try the water.
    /// </summary>
    private void TapGround(Ray ray, Vector3 point)
    {
        if (Scene.CellAt(point) == Scene.CellAt(Party.LeaderPosition))
            return;

        Party.PlotAvatarPath(point, null, InteractionType.None, hideMarker: true);
        Buzz();
        // The walk is already plotted here. A tile at walk height 0 may be water, so the same ray
        // is tried for fishing as well, and TapWater decides.
        if (TileAt(point) is { walkheight: 0, item: not STEPPING_STONE_ITEM })
            TapWater(ray);
    }

    /// <summary>
    /// Fishing needs an outdoor island, a point at sea level that is not dry land, and the scene's
    /// fishing object. Failing any of these, the tap ends without effect here.
    /// </summary>
    private void TapWater(Ray ray)
    {
        if (Scene.ActiveGridType != MapSource.GridType.Island || SeaLevelPoint(ray) is not { } point || IsDryLand(point))
            return;

        var fishing = Scene.GetFishingControlObject();
        if (!fishing.Exists)
            return;

        // The position is set before the interaction begins, so that it starts at the tapped
        // point. The fishing object must list at least one interaction.
        fishing.SetFishingPosition(point);
        EnableInteraction(fishing.validInteractions[0], fishing);
        Buzz();
    }

    /// <summary>
    /// Off the grid is sea. On it, height 0 with item 0 is water, and height 0 with item 58 is dry
    /// unless the tile's type is FishType; any other height is dry.
    /// </summary>
    private bool IsDryLand(Vector3 point)
    {
        var (map, cell, tile) = (Scene.currentMapSource, Scene.CellAt(point), TileAt(point));
        Debug.Log($"Tile height is {tile.height} - item is {tile.item}");
        var onGrid = cell.x >= 0 && cell.y >= 0 && cell.x <= map.activeWidth && cell.y <= map.activeHeight;
        return onGrid && (tile.height != 0 || (tile.item != 0 && tile.type != MapSource.FishType));
    }
}
