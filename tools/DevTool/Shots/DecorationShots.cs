using Quillhaven.Kelpmoor.Templates.Islands.Decorations;
using Quillhaven.Kelpmoor.Templates.Models.Decor;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>
/// The decorations of the home island in rows, beside the captain for scale, in each theme and from the front and the back:
/// "Decorations/Outdoors_Haunted_Back".
/// </summary>
internal sealed class DecorationShots : IShotSource
{
    private const float Spacing = 2.3f;
    private const int PerRow = 8;

    private static readonly string[] ThemeNames = ["Garden", "Haunted", "Yuletide"];

    public IEnumerable<Shot> Shots => ThemedShots.Concat(TotemShots);

    private static IEnumerable<Shot> ThemedShots =>
        from theme in Enumerable.Range(0, ThemeNames.Length)
        from back in new[] { false, true }
        from room in new[] { "Outdoors", "Furniture" }
        select new Shot($"Decorations/{room}_{ThemeNames[theme]}{(back ? "_Back" : "")}", _ => Arrange(room, DecorLook.ForTheme(theme), back)) { FillsScreen = true };

    /// <summary>The power badge totem with every head, each lit to a level of its own, beside one with none.</summary>
    private static IEnumerable<Shot> TotemShots => [new("Decorations/Totem", _ => Totem())];

    private static void Arrange(string room, DecorLook look, bool back)
    {
        var models = room == "Outdoors"
            ? [.. DecorationCatalogue.Outdoors.Select(design => design.Build(look)), .. DecorationCatalogue.Fences.Select(fence => FenceRun(fence, look))]
            : DecorationCatalogue.Furniture.Select(design => design.Build(look)).ToList();
        var all = new SceneObject("Decorations");
        for (var index = 0; index < models.Count; index++)
        {
            var (column, row) = (index % PerRow, index / PerRow);
            all.Add(models[index].Turn(back ? 180 : 0).ToObject().Placed(column * Spacing, 0, -row * Spacing));
        }

        all.Spawn();
        CharacterShots.Captain().Placed(-Spacing * 0.6f, 0, 0).Turned(yaw: back ? 20 : 200);
        var rows = (models.Count + PerRow - 1) / PerRow;
        var centre = new Vector3((PerRow - 1) * Spacing / 2, 0.5f, -(rows - 1) * Spacing / 2);
        Shape.Disc(80).At(centre.WithY(-0.002f)).Paint(Color.Lerp(Palette.Grass, Palette.Sand, 0.45f)).ToObject("Lawn").Spawn();
        Stage.LookAt(centre, distance: PerRow * Spacing * 1.4f);
    }

    private static void Totem()
    {
        var shown = new SceneObject("Totems").Add(Stacked().ToObject().Placed(0, 0, 0), PowerTotem.Base().ToObject().Placed(1.6f, 0, 0)).Spawn();
        CharacterShots.Captain().Placed(-1.1f, 0, -0.4f).Turned(yaw: 200);
        Stage.Show(shown);
    }

    private static Model Stacked() => PowerTotem.Base() + Model.Repeat(PowerTotem.KindCount, index =>
        (PowerTotem.Head(index + 1) + Model.Repeat(index % 3, gem => PowerTotem.Gem().At(PowerTotem.GemSockets[gem])))
            .Raised(PowerTotem.BaseHeight + index * PowerTotem.HeadHeight));

    /// <summary>A corner, a straight, a junction and the piece that stands alone, as a short run.</summary>
    private static Model FenceRun(FenceDesign fence, DecorLook look) =>
        fence.Build(2, look).At(-0.5f, 0, -0.5f) + fence.Build(3, look).Turn(90).At(0.5f, 0, -0.5f) + fence.Build(1, look).Turn(90).At(1.5f, 0, -0.5f)
        + fence.Build(3, look).At(-0.5f, 0, 0.5f) + fence.Build(0, look).At(1.2f, 0, 0.7f);
}
