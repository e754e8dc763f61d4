namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The canvases and their cameras, with the interface that lasts for the whole run.</summary>
internal static class InterfaceRoot
{
    /// <summary>The layer of models that stand in for pictures, drawn over the root canvas.</summary>
    public const int ModelLayer = 21;

    /// <summary>Well away from the world, and out of its camera's sight.</summary>
    private static readonly Vector3 Place = new(0, 1000, 0);

    /// <summary>
    /// After the world's other blended things. One canvas holds every label, and it is sorted as a whole by its own position,
    /// so the surf of an island near the eye would otherwise wash over its name board.
    /// </summary>
    private const int WorldLabelsOrder = 1;

    /// <param name="underScreens">The HUD and whatever else a screen covers, back to front.</param>
    /// <param name="overScreens">What covers the screens, but not a transition.</param>
    /// <param name="overTransitions">What must be seen even while a transition covers the rest. Only popups lie over it.</param>
    public static SceneObject Build(
        IEnumerable<SceneElement> underScreens, IEnumerable<SceneElement> overScreens, IEnumerable<SceneElement> overTransitions)
    {
        var camera = FlatCamera("UI camera", Ui.Layer, depth: 10);
        return new SceneObject("Interface").Add(
            new SceneObject("Events").With(new EventSystem(), new QVTouchInputModule()),
            new SceneObject(nameof(GameScreen)).With(new GameScreen()),
            new SceneObject("Popup queue").With(new NotificationPopupQueue()),
            camera,
            ModelOverlay(),
            RootCanvas(camera, underScreens, overScreens),
            OverlayCanvas(overTransitions),
            WorldCanvas());
    }

    private static Camera FlatCamera(string name, int layer, float depth)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.LocalPosition = Place;
        return holder.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = 2,
            FarClip = 20,
            Depth = depth,
            Clear = CameraClear.Depth,
            CullingMask = LayerMask.Of(layer),
        });
    }

    private static Camera ModelOverlay()
    {
        var camera = FlatCamera("Model camera", ModelLayer, depth: 11);
        var manager = new CameraObjectOverlayManager
        {
            OverlayCamera = camera,
            StencilQuad1 = StencilQuad(1),
            StencilQuad2 = StencilQuad(2),
        };
        return camera.Holding(manager.StencilQuad1, manager.StencilQuad2).With(manager, new UGUI3DLayerCamera());
    }

    private static SceneObject StencilQuad(int value)
    {
        var material = Materials.Unlit.Copy();
        (material.ColorWrite, material.DepthWrite, material.RenderQueue) = (false, false, RenderQueues.Geometry - 1);
        material.Stencil = new StencilState(CompareFunction.Always, value, StencilOperation.Replace);
        var square = new MeshRenderer { Mesh = Mesh.Quad(), Material = material, CastsShadows = false };
        return new SceneObject($"Stencil {value}").With(square).Hidden();
    }

    private static Canvas RootCanvas(Camera camera, IEnumerable<SceneElement> underScreens, IEnumerable<SceneElement> overScreens)
    {
        var dynamicParent = Ui.Sheet().Named("Dynamic");
        var layout = Ui.Sheet([.. underScreens, dynamicParent, Screens(), .. overScreens, Tooltips.Tooltip()]).Named("Layout");
        return Ui.Of(new Canvas { Mode = CanvasMode.Camera, WorldCamera = camera, PlaneDistance = 10 }).Named("Root canvas").Holding(layout)
            .With(new RootUGUICanvas { RootLayoutObject = layout.RectTransform, DynamicUIParent = dynamicParent.RectTransform });
    }

    private static SceneObject Screens()
    {
        var close = Ui.RoundButton(Style.Cancel, Icon.Close, 46).At(TextAnchor.UpperRight, -10, -10);
        var safeArea = Ui.Sheet(close);
        var controller = new ScreensController { CloseButton = close.SceneObject, m_SafeArea = safeArea.RectTransform };
        close.OnClick(controller.CloseButtonPressed);
        return Ui.Sheet(safeArea).Named("Screens").With(controller);
    }

    private static Canvas OverlayCanvas(IEnumerable<SceneElement> overTransitions)
    {
        var layout = Ui.Sheet(overTransitions).Named("Layout");
        return Ui.Of(new Canvas()).Named("Overlay canvas")
            .Holding(Transitions.Lasting(), layout, Popups.Login(), Popups.ErrorMessage(), Popups.Confirmation(), Popups.HaltingError(), WatchAdPopup.Build())
            .With(new RootOverlayUGUICanvas { RootLayoutObject = layout.RectTransform });
    }

    private static Canvas WorldCanvas()
    {
        var canvas = Ui.Of(new Canvas { Mode = CanvasMode.World, SortingOrder = WorldLabelsOrder }).Named("World canvas").With(new WorldUGUICanvas());
        canvas.SceneObject.Layer = 0;
        return canvas;
    }
}
