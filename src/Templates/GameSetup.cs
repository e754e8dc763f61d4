using Quillhaven.Kelpmoor.Templates.Characters;
using Quillhaven.Kelpmoor.Templates.Islands.Terrain;

namespace Quillhaven.Kelpmoor.Templates;

/// <summary>Puts the game into a running engine.</summary>
public static class GameSetup
{
    public const string FirstScene = "Bootstrap";

    /// <summary>Makes the shipped content and every template loadable, without starting anything.</summary>
    public static void RegisterResources()
    {
        ContentFolder.Register(ContentFolder.DefaultPath);
        TemplateCatalog.RegisterAll();
    }

    public static void Start()
    {
        RegisterResources();

        // Decoded on a spare core while the title screen shows, so that the first island does not wait for them.
        TextureImport.DecodeAhead([.. GroundMaterials.Atlases, Heads.FacesPicture]);
        SceneManager.Load(FirstScene);
    }
}
