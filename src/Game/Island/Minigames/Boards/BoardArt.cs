using Quillhaven.Kelpmoor.Engine.Interface.Drawing;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;

/// <summary>
/// The pictures of the pieces of a board on a screen. The first piece shown from a folder copies all of that folder's unsliced
/// pictures onto a page of their own, so that a board draws its tiles together rather than in a draw or two for each picture; the
/// folder's nine-sliced frame stays as it is, drawn on its own anyway. A screen shows its tiles no smaller than about their size, so at
/// the lowest quality the page keeps and reads its full size alone.
/// </summary>
public static class BoardArt
{
    /// <summary>Four tiles across, with their margins.</summary>
    private const int PageSize = 544;

    private static readonly Dictionary<string, Dictionary<string, Sprite>> Folders = new(StringComparer.OrdinalIgnoreCase);

    /// <returns>Null where there is no such picture.</returns>
    public static Sprite? Find(string path)
    {
        var folder = path[..(path.LastIndexOf('/') + 1)];
        if (folder.Length == 0)
            return Resources.Find<Sprite>(path);
        if (!Folders.TryGetValue(folder, out var pieces))
            Folders[folder] = pieces = Pack(folder);
        return pieces.TryGetValue(path, out var piece) ? piece : Resources.Find<Sprite>(path);
    }

    private static Dictionary<string, Sprite> Pack(string folder)
    {
        var unsliced = Resources.PathsOf<Sprite>(folder).Where(path => Resources.Load<Sprite>(path).Border == default).ToList();
        var pieces = SpriteAtlas.Pack(unsliced, Resources.Load<Sprite>, PageSize);
        foreach (var piece in pieces.Values)
            piece.Texture.ReadsFullSizeAtLowest = true;
        // The pictures stay loaded for the boards in the world, which draw them from their own textures, but keep no pixels for the
        // copying: those are read again from their files whenever the device wants them.
        foreach (var path in unsliced)
            Resources.Load<Sprite>(path).Texture.ReleaseUploadedPixels();
        return new(pieces, StringComparer.OrdinalIgnoreCase);
    }
}
