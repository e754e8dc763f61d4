namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>Picture files in a folder of their own, offered as resources, and gone with the folder once disposed.</summary>
internal sealed class ScratchPictures : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kelpmoor-pictures-");
    private readonly List<string> _paths = [];

    /// <summary>Writes the picture as a file and offers it under the path.</summary>
    public void Add(string path, Texture picture)
    {
        var file = Path.Combine(_folder.FullName, Path.GetFileName(path) + ".png");
        File.WriteAllBytes(file, picture.EncodePng());
        TextureImport.Register(path, file);
        _paths.Add(path);
    }

    public void Dispose()
    {
        foreach (var path in _paths)
            Resources.Unregister(path);
        _folder.Delete(recursive: true);
    }
}
