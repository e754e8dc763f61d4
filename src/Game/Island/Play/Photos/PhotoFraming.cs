namespace Quillhaven.Kelpmoor.Game.Island.Play.Photos;

/// <summary>Which of the things found in a photo stand clear in it: inside its borders, and neither behind nor inside a nearer one.</summary>
public static class PhotoFraming
{
    public const int BOUNDS_MIN_X = 0, BOUNDS_MIN_Y = 1, BOUNDS_MIN_DEPTH = 2, BOUNDS_MAX_X = 3, BOUNDS_MAX_Y = 4, BOUNDS_MAX_DEPTH = 5;
    public const int BOUNDS_CENTER_X = 6, BOUNDS_CENTER_Y = 7, BOUNDS_CENTER_DEPTH = 8;

    /// <summary>Whether a screen point, in pixels, lies well inside the picture and in front of the camera.</summary>
    public static bool IsInside(Vector3 point, float width, float height, float clipHorizontal, float clipVertical) =>
        point.Z > 0
        && point.X > clipHorizontal * width && point.X < (1 - clipHorizontal) * width
        && point.Y > clipVertical * height && point.Y < (1 - clipVertical) * height;

    /// <summary>Of two things that lie closer than the distance on the picture, the deeper goes; at equal depth the earlier.</summary>
    public static void RemoveOverlaps(List<PhotoObjectData> found, float distance)
    {
        for (var later = 0; later < found.Count; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (ScreenDistance(found[later], found[earlier]) >= distance)
                    continue;
                if (Depth(found[earlier]) < Depth(found[later]))
                {
                    found.RemoveAt(later--);
                    break;
                }

                found.RemoveAt(earlier--);
                later--;
            }
        }
    }

    /// <summary>Nearest first, by the depth of each thing's centre.</summary>
    public static void SortByDepth(List<PhotoObjectData> found) =>
        found.Sort((a, b) => a.screen_bounds![BOUNDS_CENTER_DEPTH].CompareTo(b.screen_bounds![BOUNDS_CENTER_DEPTH]));

    /// <summary>Removes whatever has its centre within the outline of something nearer, which hides it.</summary>
    public static void RemoveContained(List<PhotoObjectData> found)
    {
        for (var near = 0; near < found.Count; near++)
        {
            var outline = found[near].screen_bounds!;
            for (var far = near + 1; far < found.Count;)
            {
                if (CentreWithin(found[far].screen_bounds!, outline))
                    found.RemoveAt(far);
                else
                    far++;
            }
        }
    }

    private static bool CentreWithin(float[] inner, float[] outer) =>
        outer[BOUNDS_MIN_X] <= inner[BOUNDS_CENTER_X] && inner[BOUNDS_CENTER_X] <= outer[BOUNDS_MAX_X]
        && outer[BOUNDS_MIN_Y] <= inner[BOUNDS_CENTER_Y] && inner[BOUNDS_CENTER_Y] <= outer[BOUNDS_MAX_Y];

    private static float ScreenDistance(PhotoObjectData a, PhotoObjectData b) =>
        Vector2.Distance(new Vector2(a.screen_pos![0], a.screen_pos[1]), new Vector2(b.screen_pos![0], b.screen_pos[1]));

    private static float Depth(PhotoObjectData thing) => thing.screen_pos![2];
}
