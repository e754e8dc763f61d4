/*
 * Builds the walking party's controller, its path dots and the markers that show where a walk or a
 * throw leads. The ring markers go through Ring and Flat, which give them one height and an unlit,
 * shadowless mesh. Party and PathDots are public and called directly, while the others are
 * registered as templates.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The walking party's own objects: its markers, and the dots that run along its path.</summary>
internal static class PartyTemplates
{
    // Markers are shown at 0.4 of their size, and float clear of paths and boardwalks.
    private const float Hover = 0.32f;

    public static SceneObject Party()
    {
        // AddComponent hands back the controller, not the object, which is what the party
        // controller's walkingMarker needs.
        var ring = Flat(Ring(Palette.White) + Shape.Disc(0.42f, 16).Paint(Palette.Gold).Raised(Hover), "Walk marker");
        var marker = ring.With(Sfx.Source("pop")).AddComponent(new GridSceneWalkMarkerController());
        return new SceneObject("PartyController")
            .Add(ring, new SceneObject("Footprints").With(new FootstepsController()))
            .With(new GridScenePartyController { walkingMarker = marker });
    }

    public static SceneObject PathDots()
    {
        // Dots are emitted by distance, so a still emitter leaves none; 5 units of travel give 9.
        // Each swells to full size by 0.12 seconds and shrinks to nothing at 0.8.
        var dots = new ParticleSystem
        {
            Loop = true,
            EmissionPerDistance = 1.8f,
            Lifetime = 0.8f,
            Size = 0.34f,
            SizeOverLife = Keys.At((0, 0.4f), (0.15f, 1), (0.6f, 0.8f), (1, 0)),
        }.Showing(ParticleLook.Glow).Tinted(Palette.White);
        return new SceneObject("Path dots").With(dots, new PathHilightManager { DotParticleSystem = dots });
    }

    [Template("Effects/CantNavigateMarker")]
    private static SceneObject CantNavigate()
    {
        // One bar turned both ways makes the cross; its thickness lifts it above the flat disc.
        var bar = Shape.Box(1.5f, 0.1f, 0.34f, bevel: 0.04f).Paint(Palette.Coral).Raised(Hover);
        return Flat(Ring(Palette.Coral) + Shape.Disc(1.05f, 20).Paint(Palette.Cream).Raised(Hover) + bar.Turn(45) + bar.Turn(-45), "No way")
            .With(Sfx.OnAppear("WoodThud"));
    }

    [Template("UI/PathMidpointMarker")]
    private static SceneObject Midpoint() => Flat(Ring(Palette.Gold), "Midpoint").With(new PathMidpointMarker());

    [Template("Effects/BallisticAimPath")]
    private static SceneObject AimPath()
    {
        // The same line is drawn by the object and driven by the aim path.
        var line = new LineRenderer { Material = Materials.Translucent };
        return new SceneObject().With(line, new BallisticAimPath { Line = line, AimWidth = 0.08f });
    }

    private static Model Ring(Color colour) => Shape.Torus(1.1f, 0.16f, 24, 5).Paint(colour).Raised(Hover);

    private static SceneObject Flat(Model model, string name) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = model.ToMesh(), Material = Materials.Unlit, CastsShadows = false });
}
