/*
 * Walks a folder tree once and registers a loader per file with Resources, chosen by extension, so
 * sounds and plain data are read from disk only when first loaded.
 */
namespace Quillhaven.Kelpmoor.Engine.Assets;

/// <summary>Offers each compiled content file as a resource, under its relative path without the extension.</summary>
public static class ContentFolder
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Register(string folder)
    {
        // Without this, enumerating a missing folder would throw.
        if (!Directory.Exists(folder))
            return;

        // With folder "content", "content/sounds/bell.wav" becomes "sounds/bell", whichever
        // separator the platform uses.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            RegisterFile(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'), file);
    }

    private static void RegisterFile(string path, string file)
    {
        switch (Path.GetExtension(file))
        {
            case ".wav":
                // Passes a way to open the file, not an open stream, because the clip reopens it
                // for its samples after reading the header.
                Resources.Register(path, () => AudioClip.FromWave(Path.GetFileName(path), () => File.OpenRead(file)));
                break;
            case ".png":
                TextureImport.Register(path, file);
                break;
            // Skipped here, or the default case would offer it as a BinaryAsset.
            case TextureImport.Extension:
                break;
            default:
                Resources.Register(path, () => new BinaryAsset(Path.GetFileName(path), File.ReadAllBytes(file)));
                break;
        }
    }
}
