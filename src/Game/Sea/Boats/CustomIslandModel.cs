/*
 * Gives the flag its texture through a copy of its material, so that whatever else uses the shared
 * material keeps its look.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

/// <summary>An island's miniature on the sea map.</summary>
public sealed class CustomIslandModel : Component
{
    public SceneObject? Flag;

    public void SetFlagTexture(Texture? texture)
    {
        if (!Flag.Exists || Flag.GetComponent<Renderer>() is not { Material: { } shared } cloth)
            return;

        var own = shared.Copy();
        own.MainTexture = texture;
        cloth.Material = own;
    }
}
