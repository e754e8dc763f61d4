namespace Quillhaven.Kelpmoor.DevTool.Samples;

/// <summary>A canvas like the game's, for looking at one piece of interface on its own.</summary>
internal sealed class InterfaceStage : UIBehaviour
{
    /// <summary>Brings a dormant tree to life on a new canvas, over the colour of the sea.</summary>
    public static SceneObject Show(SceneObject tree)
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = 100, BackgroundColor = Palette.Lagoon };
        SceneObject.Create("Interface camera").With(camera);
        SceneObject.Create("Sun").With(new Light()).Transform.Rotation = Light.DefaultRotation;
        SceneObject.Create("Events").With(new EventSystem(), new PointerModule());
        var canvas = Ui.Of(new Canvas { Mode = CanvasMode.Camera, WorldCamera = camera }).With(new InterfaceStage());
        return tree.Spawn(canvas.SceneObject.Spawn().Transform);
    }

    /// <summary>Shows a sample, whose English texts stand where a screen would have translation keys.</summary>
    public static SceneObject ShowSample(SceneObject sample)
    {
        foreach (var translated in sample.GetComponentsInChildren<TranslatedText>(includeInactive: true))
            (translated.RequireComponent<Text>().Value, translated.Enabled) = (translated.TranslationKey, false);
        return Show(sample);
    }

    protected override void OnEnabled() => OnUpdate();

    protected override void OnUpdate() => RequireComponent<Canvas>().ScaleFactor = Math.Min(Screen.Width, Screen.Height) / Ui.ShortSide;
}
