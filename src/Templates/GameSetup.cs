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
        SceneManager.Load(FirstScene);
    }
}
