using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Foundation.Meshes;

/// <summary>Puts a texture on a material in the next frame, once for each path.</summary>
public sealed class TextureUtils : Component
{
    private readonly HashSet<string> loadedTextures = [];

    /// <summary>The latest one created.</summary>
    public static TextureUtils? Instance { get; private set; }

    public void LoadTextureAsync(Material mat, string texturePath)
    {
        if (!loadedTextures.Contains(texturePath))
            StartRoutine(LoadTexture(mat, texturePath));
    }

    protected override void OnCreated() => Instance = this;

    private IEnumerator LoadTexture(Material mat, string texturePath)
    {
        yield return null;
        loadedTextures.Add(texturePath);
        mat.MainTexture = Resources.Find<Texture>(texturePath);
    }
}
