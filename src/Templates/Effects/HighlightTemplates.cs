/*
 * Builds what draws the eye to an object or a button: the highlight controllers, a highlighted
 * button material, drifting sparkles, a bubble for a missing item and the power badge's activation
 * effect. Managers is called directly and returns one object carrying the controllers, while the
 * private builders are reached by their template paths. The badge exists twice, as quads in the
 * world and as a counter on the interface, and each version hands its behaviour the very parts it
 * has just built.
 */
namespace Quillhaven.Kelpmoor.Templates.Effects;

/// <summary>What makes things glow, fade and stand out.</summary>
internal static class HighlightTemplates
{
    public static SceneObject Managers()
    {
        // Copied first, because the next line switches off colour writing, which must not reach
        // the other users of Materials.Unlit. Its queue is one below the first blended one, so
        // depth is laid down before blended surfaces draw.
        var depthOnly = Materials.Unlit.Copy();
        (depthOnly.ColorWrite, depthOnly.RenderQueue) = (false, RenderQueues.FirstBlended - 1);
        var highlights = new InteractionHilightController
        {
            m_KelpmoorHilightShaders = [Shader.Find("World"), Shader.Find("Skin"), Shader.Find("Boat"), Shader.Find("MapIsland")],
            SelectHilightAudioClip = Sfx.Clip("tick"),
            CantFindSkillAudioClip = Sfx.Clip("helpbox"),
        };
        return new SceneObject("Highlights")
            .With(new AudioSource(), highlights, new TransparentObjectManager { m_DepthWriteOnlyMaterial = depthOnly, m_ShadersFadingInPlace = [Shader.Find("Flag")] });
    }

    /// <summary>Lists clip their contents without a stencil, so one material serves inside and outside them.</summary>
    [Template("Materials/UGUIHighlightMaterial"), Template("Materials/UGUIHighlightMaterial-Stencil-1")]
    private static Material PulsingButton()
    {
        var material = Material.Blended(Shader.Find("Interface"));
        // Without this keyword the result would be a plain blended interface material.
        material.EnableKeyword("_HILIGHT");
        return material;
    }

    [Template(InteractionHilightController.HILIIGHT_PARTICLE_PREFAB)]
    private static SceneObject ButtonSparkles()
    {
        var sparkles = Fx.Sparkles().Streaming(perSecond: 9).OnInterface();
        (sparkles.Speed, sparkles.Wind) = ((0.1f, 0.5f), Vector3.Zero);
        return new SceneObject().With(sparkles);
    }

    /// <summary>
    /// The root is a point of no size: the tail stands on it and the bubble sits 11.5 above, so
    /// moving the root moves the tip. Hits pass through the whole group.
    /// </summary>
    [Template("UGUI/MissingItemBubble")]
    private static SceneObject MissingItemBubble() => Ui.Box(
            Ui.Image(Art.Bubble).Size(64).At(TextAnchor.LowerCenter, y: 11.5f).Holding(
                Ui.Of(new DynamicRawImage { TakesHits = false }).Stretch(9),
                Ui.Image(Icon.Question, 24).At(TextAnchor.UpperRight, 8, 8)),
            Ui.Image(Art.BubbleTail).At(TextAnchor.LowerCenter))
        .Size(0).At(Vector2.Zero, new Vector2(0.5f, 0)).With(new CanvasGroup { BlocksHits = false }, new TrackWorldObjectOverlay());

    [Template("Effects/PowerBadgeActivated")]
    private static SceneObject BadgeInWorld()
    {
        // The 0.02 between the cards keeps their planes from coinciding, which would make them
        // flicker.
        SceneObject bar = Card("Bar", 0.9f, depth: 0), icon = Card("Icon", 0.7f, depth: -0.02f);
        var facing = new RotateToFaceCamera();
        var badge = new SceneObject("Badge").Add(bar, icon).With(facing);
        // Rising and turning act on separate objects, so the climb is not affected by the badge's
        // rotation towards the camera.
        var riser = new SceneObject("Riser").Placed(0, 1, 0).Add(badge);
        return new SceneObject().Add(riser).With(new PowerBadgeActivated
        {
            _3DRoot = badge.Transform,
            _MoveUpRoot = riser.Transform,
            _BGMeshRenderer = bar.GetComponent<MeshRenderer>(),
            _FGMeshRenderer = icon.GetComponent<MeshRenderer>(),
            _FaceCameraRotator = facing,
        });
    }

    [Template("Effects/PowerBadgeActivated_UI")]
    private static SceneObject BadgeOnInterface()
    {
        var fader = new QVCanvasGroupHelper();
        var counter = Interface.BadgeTemplates.Counter(isCounted: false);
        return Ui.Box(counter).Size(0).At(TextAnchor.MiddleCenter).With(
            new CanvasGroup { BlocksHits = false }, fader,
            new PowerBadgeActivated_UI { _CanvasGroupHelper = fader, _PowerBadgeSmallCounter = counter });
    }

    /// <summary>
    /// Centred, so that a card turns about its own middle.
    /// </summary>
    private static SceneObject Card(string name, float size, float depth) =>
        Shape.Quad(size, size).Centred().ToObject(name, Materials.Translucent).Placed(0, 0, depth);
}
