using Quillhaven.Kelpmoor.Templates.Models.Indoors;

namespace Quillhaven.Kelpmoor.Templates.Islands.Restaurant;

/// <summary>What stands on the tables and the hatch through a shift, and the flies over plates that nobody has cleared.</summary>
internal static class TableTopTemplates
{
    /// <summary>A plate on the hatch is drawn larger than on a table, so that it and its number read from across the room.</summary>
    private const float NumberScale = 0.05f, HatchScale = 1.5f;
    private const int NumberSize = 30;

    [Template("RestaurantGame/TableOrder")]
    private static SceneObject Order() => Numbered(Dining.OrderCard(), new Vector3(0, 0.11f, -0.03f), pitch: -12);

    [Template("RestaurantGame/TableFood")]
    private static SceneObject Food() =>
        (Dining.Meal(0).At(-0.17f, 0, 0.08f) + Dining.Meal(1).At(0.18f, 0, -0.06f) + Dining.Meal(2).Scale(0.8f).At(0, 0, 0.22f)).ToObject();

    [Template("RestaurantGame/TableFinishedFood")]
    private static SceneObject Finished() => Dining.FinishedPlates().ToObject();

    [Template("RestaurantGame/OrderReceiver")]
    private static SceneObject OrderReceiver() => Dining.OrderSpike().Scale(HatchScale).ToObject();

    /// <summary>A plate ready to go, with the table's number on a little flag stuck in it.</summary>
    [Template("RestaurantGame/CookedFood0")]
    private static SceneObject CookedFood()
    {
        var flag = Shape.Cylinder(0.008f, 0.28f, 3).Paint(Palette.Walnut) + Shape.Box(0.16f, 0.11f, 0.01f).At(0.08f, 0.2f, 0).Paint(Palette.Lamplight);
        return Numbered((Dining.Meal(0) + flag.At(0.04f, 0.02f, 0)).Scale(HatchScale), new Vector3(0.12f, 0.255f, -0.012f), pitch: 0, HatchScale);
    }

    [Template("Effects/FliesParticles")]
    private static SceneObject Flies() => Fx.Effect(new ParticleSystem
    {
        Shape = EmitterShape.Ring(0.22f),
        SimulateLocally = true,
        Prewarm = true,
        Lifetime = (1.4f, 2.2f),
        Size = (0.05f, 0.07f),
        Orbit = 320,
        Wind = new Vector3(0, 0.08f, 0),
        AlphaOverLife = Keys.At((0, 0), (0.15f, 1), (0.85f, 1), (1, 0)),
    }.Showing(ParticleLook.Chip).Tinted(Palette.Ink).Streaming(6)).With(Sfx.Ambient("flies"));

    private static SceneObject Numbered(Model model, Vector3 at, float pitch, float scale = 1)
    {
        var text = new TextMesh { FontSize = NumberSize, FontStyle = FontStyle.Bold, Color = Palette.Ink };
        var number = new SceneObject("Number").Resized(NumberScale * scale).Placed(at * scale).Turned(0, pitch).With(text);
        return model.ToObject().Add(number).With(new RestaurantNumberedItem { _TextMesh = text, _TextMeshRenderer = text });
    }
}
