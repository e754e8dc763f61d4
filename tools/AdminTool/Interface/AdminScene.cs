namespace Quillhaven.Kelpmoor.Admin.Interface;

/// <summary>The tool's one scene: the game's definition managers, and the tool's screen over a plain background.</summary>
public static class AdminScene
{
    public const string Name = "KelpmoorAdminScene";

    public static void Register() => SceneManager.Register(Name, Build);

    private static IEnumerable<SceneObject> Build()
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { BackgroundColor = Palette.Lagoon, Clear = CameraClear.Everything });
        return
        [
            camera.SceneObject,
            Templates.Scenes.DataManagers.Build(),
            new SceneObject("Events").With(new EventSystem(), new QVTouchInputModule()),
            Ui.Of(new Canvas()).Named("Admin canvas").Holding(AdminTemplates.Screen()).SceneObject,
        ];
    }
}
