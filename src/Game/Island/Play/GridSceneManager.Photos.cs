/*
 * Lists what a camera's picture shows, as records with a grid cell, an identity and a place on the
 * screen. FindVisibleObjects leads: ScanGrid collects things from the grid, AddOtherCandidates
 * adds characters and animals that the grid did not yield, and Describe turns each candidate into
 * a record or drops it. PhotoFraming then thins and sorts the whole list. Places are shares of the
 * picture's width and height, with depth as the third number, and a cell of (-1, -1) means that
 * the thing was not found through the grid.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

// What a photo shows: the scene's objects, characters and animals that stand clear in the picture.
public sealed partial class GridSceneManager
{
    /// <summary>
    /// These replace the tile's item as object_id when a grid cell holds an ambient creature or
    /// bird, or a fish; object_data then tells which one by set and id.
    /// </summary>
    public const int AnimalObjectId = 947, FishObjectId = 38;

    /// <summary>Cell types that no photo counts: ground cover, paths, walls and stairs.</summary>
    private static readonly HashSet<int> UnphotographedTypes = [79, 4, 58, 67, 66, 87, 147, 69, 73, 181, 27, 128, 127, 24];

    /// <summary>The photo points, which are found by one point above them rather than by their meshes.</summary>
    private static readonly HashSet<int> PhotoPointItems = [1210, 1211];

    private const int FloorOcclusionLayer = 9;
    private const float SameSpot = 0.00001f;

    /// <summary>Shares of the picture's width and height, at each edge, in which nothing counts as in the photo.</summary>
    public float PhotoBorderClipHorizontal = 0.15f, PhotoBorderClipVertical = 0.2f;

    /// <summary>Things closer than this on the picture, as a share of its size, count as one: the nearer.</summary>
    public float PhotoBorderOverlapDistance = 0.15f;

    /// <summary>
    /// Besides the returned list, this adds to activeAmbientAnimals when one is given. That happens
    /// before overlaps are removed, so it can hold an animal whose record is then dropped.
    /// </summary>
    public List<PhotoObjectData> FindVisibleObjects(float distance, Camera camera, List<GridSceneInteractionObject>? activeAmbientAnimals)
    {
        var found = new List<PhotoObjectData>();
        var candidates = new List<(SceneObject Thing, GridPoint Cell)>();
        // Photo points go straight into found here, and so skip the distance and floor tests that
        // Describe makes. The grid comes before the other candidates so that a thing found both
        // ways keeps its real cell.
        ScanGrid(camera, found, candidates);
        AddOtherCandidates(candidates);
        foreach (var (thing, cell) in candidates)
        {
            if (Describe(thing, cell, distance, camera, activeAmbientAnimals) is { } record)
                found.Add(record);
        }

        // These passes change found in place and run once it is complete, since they weigh records
        // against each other.
        PhotoFraming.RemoveOverlaps(found, PhotoBorderOverlapDistance);
        PhotoFraming.SortByDepth(found);
        PhotoFraming.RemoveContained(found);
        return found;
    }

    /// <summary>
    /// FindVisibleObjects does not call this; it measures things as they are turned at that moment.
    /// </summary>
    public void RotateRequiredObjectsToCamera(Camera camera)
    {
        foreach (var facer in GetComponentsInChildren<RotateToFaceCamera>())
            facer.FaceCamera(camera);
        foreach (var facer in GetComponentsInChildren<RotateToFaceCameraUnclamped>())
            facer.FaceCamera(camera);
    }

    private void ScanGrid(Camera camera, List<PhotoObjectData> found, List<(SceneObject, GridPoint)> candidates)
    {
        var map = currentMapSource;
        // One object can be held by several cells; it is listed once, with the first cell met,
        // going through x within each y.
        var listed = new HashSet<SceneObject>();
        for (var y = 0; y < map.height; y++)
        {
            for (var x = 0; x < map.width; x++)
            {
                var tile = map.GetTile(x, y);
                // Extension cells are passed over, so a large object is taken at the cell that
                // holds its item id.
                if (tile.item == MapSource.ItemExtensionType || UnphotographedTypes.Contains(tile.type))
                    continue;
                if (mGridSceneBuilder.GetObjectAtGrid(x, y) is not { ActiveInHierarchy: true } thing)
                    continue;
                if (PhotoPointItems.Contains(tile.item))
                    AddPhotoPoint(thing, new GridPoint(x, y), tile, camera, found);
                else if (listed.Add(thing))
                    candidates.Add((thing, new GridPoint(x, y)));
            }
        }
    }

    private void AddPhotoPoint(SceneObject point, GridPoint cell, MapSource.MapTile tile, Camera camera, List<PhotoObjectData> found)
    {
        // The point tested stands one unit above the object's position.
        var screen = camera.WorldToScreenPoint(point.Transform.Position + Vector3.Up);
        if (!InPicture(screen, camera))
            return;

        var place = Normalised(screen, camera);
        found.Add(new PhotoObjectData
        {
            world_id = ActiveWorldId,
            grid_x = cell.x,
            grid_y = cell.y,
            object_id = tile.item,
            variation_id = tile.variation,
            screen_pos = place,
            screen_bounds = [.. place, .. place, .. place],
        });
    }

    private void AddOtherCandidates(List<(SceneObject Thing, GridPoint Cell)> candidates)
    {
        // Starts with the things from the grid, so Offer adds neither those nor the same thing
        // twice.
        var listed = candidates.Select(candidate => candidate.Thing).ToHashSet();
        var party = GridScenePartyController.Instance;
        void Offer(SceneObject? thing)
        {
            if (thing.Exists && listed.Add(thing))
                candidates.Add((thing, new GridPoint(-1, -1)));
        }

        foreach (var character in GetComponentsInChildren<BaseCharacterMovementController>())
        {
            // Crew members are left out. A character without data, or any character while there is
            // no party, is offered. The parent is what gets listed, and Identify finds the
            // controller again among its children.
            if (character.charData is not { } data || !party.Exists || !party.TestIsCrewCharacter(data))
                Offer(character.Transform.Parent?.SceneObject);
        }

        GetComponentsInChildren<AmbientCreatureObject>().ForEach(animal => Offer(animal.SceneObject));
        GetComponentsInChildren<AmbientBirdObject>().ForEach(bird => Offer(bird.SceneObject));
        GetComponentsInChildren<FishObject>().ForEach(fish => Offer(fish.SceneObject));
    }

    private PhotoObjectData? Describe(
        SceneObject thing, GridPoint cell, float distance, Camera camera, List<GridSceneInteractionObject>? activeAmbientAnimals)
    {
        var eye = camera.Transform.Position;
        // Measured to the thing's own position rather than to the middle of its meshes, and used
        // again as the length of the ray in HiddenByFloor.
        var reach = Vector3.Distance(thing.Transform.Position, eye);
        if (reach > distance)
            return null;

        var bounds = BoundsOf(thing);
        var centre = camera.WorldToScreenPoint(bounds.Center);
        // Only the centre is tested, so a thing whose centre lies in the border is dropped even if
        // part of it reaches further in.
        if (!InPicture(centre, camera) || HiddenByFloor(eye, bounds.Center, reach))
            return null;

        var record = new PhotoObjectData { world_id = ActiveWorldId, grid_x = cell.x, grid_y = cell.y };
        (record.screen_pos, record.screen_bounds) = ScreenBounds(bounds, centre, camera);
        var isAnimal = Identify(record, thing, cell);
        if (isAnimal && activeAmbientAnimals is not null && thing.GetComponent<GridSceneInteractionObject>() is { } animal)
            activeAmbientAnimals.Add(animal);
        return record;
    }

    /// <returns>Whether the thing is an ambient animal, which a photo sends away.</returns>
    private bool Identify(PhotoObjectData record, SceneObject thing, GridPoint cell)
    {
        var isAnimal = false;
        // Outside the grid there is no tile to read, so only character data can be filled in
        // below.
        if (cell.x >= 0)
        {
            var tile = currentMapSource.GetTile(cell.x, cell.y);
            (record.object_id, record.variation_id) = (tile.item, tile.variation);
            if (thing.GetComponentInChildren<AmbientCreatureObject>() is { } creature)
                (record.object_id, record.object_data, isAnimal) = (AnimalObjectId, [creature.CreatureSet, creature.CreatureId], true);
            else if (thing.GetComponentInChildren<AmbientBirdObject>() is { } bird)
                (record.object_id, record.object_data, isAnimal) = (AnimalObjectId, [bird.CreatureSet, bird.CreatureId], true);
            else if (thing.GetComponentInChildren<FishObject>() is { } fish)
                (record.object_id, record.object_data) = (FishObjectId, [FishObject.FishCreatureSet, fish.CreatureId]);
        }

        // Matches only when there is both a controller and character data on it, whether or not
        // the thing has a cell.
        if (thing.GetComponentInChildren<BaseCharacterMovementController>() is { charData: { } data })
            record.character_data = data;
        return isAnimal;
    }

    private static Bounds BoundsOf(SceneObject thing)
    {
        // Stays null until the first renderer, because starting from an empty box at zero would
        // stretch the result to the world's origin.
        Bounds? box = null;
        foreach (var renderer in thing.GetComponentsInChildren<MeshRenderer>())
            box = box is { } so ? so.Including(renderer.Bounds) : renderer.Bounds;
        return box ?? new Bounds(Vector3.Zero, Vector3.Zero);
    }

    private static bool HiddenByFloor(Vector3 eye, Vector3 centre, float reach)
    {
        var towards = centre - eye;
        // A vector of almost no length has no usable direction, so the ray then gets zero instead
        // of the result of dividing by nearly nothing.
        var direction = towards.Length() <= SameSpot ? Vector3.Zero : Vector3.Normalize(towards);
        // Only the floor layer can hide a thing, so others standing in front do not count. The ray
        // ends at reach, which keeps floor well behind the thing out of it.
        return Physics.Raycast(new Ray(eye, direction), out _, reach, LayerMask.Of(FloorOcclusionLayer));
    }

    /// <summary>The eight corners of the box grown to twice its size, and the centre, as shares of the picture.</summary>
    private static (float[] Position, float[] Bounds) ScreenBounds(Bounds bounds, Vector3 centre, Camera camera)
    {
        // The extremes are swapped so that the first corner replaces both.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var size = bounds.Size;
        for (var corner = 0; corner < 8; corner++)
        {
            // Each bit of the number picks a side on one axis: corner 5, binary 101, gives (1, -1,
            // 1).
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            // Adding the full size, where half would reach the box's own corners, is what doubles
            // it: a width of 2 gives corners 2 to either side, 4 apart.
            var point = ToShares(camera.WorldToScreenPoint(bounds.Center + sign * size), camera);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        var middle = Normalised(centre, camera);
        // Nine numbers: the least x, y and depth, the greatest, then the centre. AddPhotoPoint
        // keeps this layout by repeating its one point three times.
        return (middle, [min.X, min.Y, min.Z, max.X, max.Y, max.Z, .. middle]);
    }

    private bool InPicture(Vector3 screen, Camera camera) =>
        PhotoFraming.IsInside(screen, camera.PixelRect.Width, camera.PixelRect.Height, PhotoBorderClipHorizontal, PhotoBorderClipVertical);

    /// <summary>
    /// Depth is passed on undivided: a point at x 480 in a picture 1920 wide gets 0.25, while its z
    /// stays as it was.
    /// </summary>
    private static Vector3 ToShares(Vector3 screen, Camera camera) =>
        new(screen.X / camera.PixelRect.Width, screen.Y / camera.PixelRect.Height, screen.Z);

    private static float[] Normalised(Vector3 screen, Camera camera)
    {
        var shares = ToShares(screen, camera);
        return [shares.X, shares.Y, shares.Z];
    }
}
