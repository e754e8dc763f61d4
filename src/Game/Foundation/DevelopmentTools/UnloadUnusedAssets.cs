namespace Quillhaven.Kelpmoor.Game.Foundation.DevelopmentTools;

/// <summary>Frees what nothing refers to, then logs the textures that are still loaded.</summary>
public sealed class UnloadUnusedAssets : Component
{
    protected override void OnStarted()
    {
        Debug.Log("Unloading assets");
        GC.Collect();

        var textures = Resources.Loaded<Texture>().ToList();
        Debug.Log($"Textures found {textures.Count}");
        foreach (var texture in textures)
            Debug.Log($"Found texture {texture.Name} size {texture.Width}x{texture.Height}");
    }
}
