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

    public IEnumerable<Shot> Shots =>
        from theme in Enumerable.Range(0, ThemeNames.Length)
        from back in new[] { false, true }
        from room in new[] { "Outdoors", "Furniture" }
        select new Shot($"Decorations/{room}_{ThemeNames[theme]}{(back ? "_Back" : "")}", _ => Arrange(room, DecorLook.ForTheme(theme), back)) { FillsScreen = true };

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

        var shown = all.Spawn();
        CharacterShots.Captain().Placed(-Spacing * 0.6f, 0, 0).Turned(yaw: back ? 20 : 200);
        Stage.Show(shown);
    }

    /// <summary>A corner, a straight, a junction and the piece that stands alone, as a short run.</summary>
    private static Model FenceRun(FenceDesign fence, DecorLook look) =>
        fence.Build(2, look).At(-0.5f, 0, -0.5f) + fence.Build(3, look).Turn(90).At(0.5f, 0, -0.5f) + fence.Build(1, look).Turn(90).At(1.5f, 0, -0.5f)
        + fence.Build(3, look).At(-0.5f, 0, 0.5f) + fence.Build(0, look).At(1.2f, 0, 0.7f);
}
