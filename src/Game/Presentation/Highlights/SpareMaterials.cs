namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>
/// Copies of materials that an effect has let go, made again into copies of others: an object tapped or passed for the first time
/// takes a copy of each of its materials, and each copy holds its own tables of values.
/// </summary>
internal static class SpareMaterials
{
    /// <summary>Past this, what is let go is destroyed.</summary>
    private const int MostKept = 256;

    private static readonly Stack<Material> Spares = [];

    public static int Count => Spares.Count;

    public static Material CopyOf(Material source)
    {
        if (!Spares.TryPop(out var copy))
            return source.Copy();

        copy.CopyFrom(source);
        return copy;
    }

    public static void PutAway(Material copy)
    {
        if (Spares.Count < MostKept)
        {
            // A copy made again takes all its values anew; until then it holds no picture of the island it came from.
            copy.Values.Textures.Clear();
            Spares.Push(copy);
        }
        else
            copy.Destroy();
    }
}
