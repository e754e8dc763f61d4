namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>
/// For each floor's material, the copy that draws a floor mesh's second part, its paving: where the ground's texture is read only at its
/// corners, it lays the paving's stones out at each pixel.
/// </summary>
internal static class PavedFloors
{
    private const string Keyword = "PAVED";

    private static readonly Dictionary<Material, Material> Copies = [];

    public static Material Of(Material floor)
    {
        if (Copies.TryGetValue(floor, out var paved))
            return paved;

        paved = floor.Copy();
        paved.EnableKeyword(Keyword);
        Copies[floor] = paved;
        // A cover draws every floor in its paving's look too, so that paving out of sight is readied with the rest.
        MaterialLooks.Set(Keyword, material => Copies.GetValueOrDefault(material));
        return paved;
    }
}
