using Quillhaven.Kelpmoor.Templates.Characters;
using Quillhaven.Kelpmoor.Templates.Islands.Terrain;

namespace Quillhaven.Kelpmoor.Templates;

/// <summary>Puts the game into a running engine.</summary>
public static class GameSetup
{
    public const string FirstScene = "Bootstrap";

    private static Task? _registering;

    /// <summary>Makes the shipped content and every template loadable, without starting anything.</summary>
    public static void RegisterResources()
    {
        ContentFolder.Register(ContentFolder.DefaultPath);
        TemplateCatalog.RegisterAll();
    }

    /// <summary>
    /// Starts <see cref="RegisterResources"/> on a spare core, for a launch that opens a window first: the window takes a fifth of a
    /// second or more to open, and nothing reads the resources until <see cref="Start"/>, which waits for them.
    /// </summary>
    public static void RegisterResourcesAhead() => _registering = Task.Run(RegisterResources);

    public static void Start()
    {
        if (_registering is { } registering)
        {
            _registering = null;
            registering.GetAwaiter().GetResult();
        }
        else
        {
            RegisterResources();
        }

        // Decoded, and the tweens' code compiled, on spare cores while the title screen shows, so that the first island does not wait for them.
        TextureImport.DecodeAhead([.. GroundMaterials.Atlases, Heads.FacesPicture]);
        _ = Tween.ReadyCode();
        SceneManager.Load(FirstScene);
    }
}
