namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>
/// The other looks that game code gives a drawn material in play, such as a glow or a see-through fade: a copy with keywords and
/// states of its own, or another material drawn in its place, each of which the device readies at its first draw. While a cover
/// hides the views, each call is drawn in every look of its material too, so that they are readied with the rest, not in play.
/// </summary>
/// <remarks>
/// A material's looks are made a few covered frames after the one that first draws it, a few dozen materials a frame: the frame that
/// first draws a new scene readies its own programs, and is the longest that the cover hides already.
/// </remarks>
public static class MaterialLooks
{
    private const int MaterialsEachFrame = 24;

    /// <summary>Covered frames from a material's first until its looks: at a launch the title hides a frame or two after the build.</summary>
    private const int FramesAfterTheFirst = 3;

    private static readonly Dictionary<string, (Func<Material, Material?> LookOf, bool IsShownUnshadowed)> Looks = [];

    /// <summary>
    /// By material: the frame that first drew it under the cover, and its looks once they are made, those that a view without shadows
    /// may show first.
    /// </summary>
    private static readonly Dictionary<Material, (int Seen, Material[]? Looks, int ShownUnshadowed)> Made = [];
    private static int _frame, _madeThisFrame;

    /// <summary>
    /// Sets the look of this name, in place of any before: <paramref name="lookOf"/> gives it for a drawn material, made as play
    /// would make it, or null where that material has none.
    /// </summary>
    /// <param name="isShownUnshadowed">
    /// Whether play may give the look to what moves in a view with no shadows at all, as a fight's at the lowest quality, where what
    /// moves throws a blob: the look is then readied for what throws one both with and without shadows.
    /// </param>
    public static void Set(string name, Func<Material, Material?> lookOf, bool isShownUnshadowed = false)
    {
        Looks[name] = (lookOf, isShownUnshadowed);
        Made.Clear();
    }

    /// <summary>Takes the look away, if it is still the one given.</summary>
    public static void Remove(string name, Func<Material, Material?> lookOf)
    {
        if (Looks.GetValueOrDefault(name).LookOf == lookOf && Looks.Remove(name))
            Made.Clear();
    }

    /// <summary>The looks of a material drawn under a cover in <paramref name="frame"/>; none yet where they are still to be made.</summary>
    /// <param name="isUnshadowed">Only the looks that a view without shadows may show.</param>
    internal static ReadOnlySpan<Material> Of(Material material, int frame, bool isUnshadowed = false)
    {
        if (Looks.Count == 0)
            return [];
        if (frame != _frame)
            (_frame, _madeThisFrame) = (frame, 0);
        if (!Made.TryGetValue(material, out var made))
        {
            Made[material] = (frame, null, 0);
            return [];
        }

        var (looks, shownUnshadowed) = (made.Looks, made.ShownUnshadowed);
        if (looks is null)
        {
            if (frame - made.Seen < FramesAfterTheFirst || _madeThisFrame >= MaterialsEachFrame)
                return [];
            (looks, shownUnshadowed) = Make(material, made.Seen);
        }

        return isUnshadowed ? looks.AsSpan(0, shownUnshadowed) : looks;
    }

    /// <summary>What the device readied stays readied; the copies made for it go.</summary>
    internal static void Forget()
    {
        if (Made.Count > 0)
            Made.Clear();
    }

    private static (Material[] Looks, int ShownUnshadowed) Make(Material material, int seen)
    {
        List<Material> looks = [];
        var shownUnshadowed = 0;
        foreach (var (lookOf, isShownUnshadowed) in Looks.Values)
        {
            if (lookOf(material) is not { } look || look == material)
                continue;
            if (isShownUnshadowed)
                looks.Insert(shownUnshadowed++, look);
            else
                looks.Add(look);
        }

        if (looks.Count > 0)
            _madeThisFrame++;
        Material[] made = [.. looks];
        Made[material] = (seen, made, shownUnshadowed);
        return (made, shownUnshadowed);
    }
}
