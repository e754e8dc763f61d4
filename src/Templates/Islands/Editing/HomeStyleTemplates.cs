/*
 * Registers the themed props, fences and cottages by name, and builds the totem, workshop,
 * architect and his marker. Register only stores functions, so a model is made when its template
 * is asked for. The totem is put together from heads made by Head, and its component and its scene
 * tree must hold the same head objects.
 */
using Quillhaven.Kelpmoor.Templates.Models.Buildings;
using Quillhaven.Kelpmoor.Templates.Models.Decor;
using Quillhaven.Kelpmoor.Templates.Models.Home;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Editing;

/// <summary>The home island's totem, the theme workshop, the restyle architect and the unseen record of the zones' themes.</summary>
internal static class HomeStyleTemplates
{
    /// <summary>
    /// Caps the gems on a head; PowerTotem.GemSockets needs at least this many places, or Take
    /// quietly gives fewer.
    /// </summary>
    private const int IndicatorsPerHead = 2;
    /// <summary>
    /// Counted from 1, so the cottages are registered under theme1 to theme3.
    /// </summary>
    private const int Themes = 3;

    /// <summary>
    /// Each key is the last part of a template path under IslandObjects.Folder, so it must match
    /// the name by which the prop is loaded.
    /// </summary>
    private static readonly Dictionary<string, Func<Model>> Props = new()
    {
        ["bare_tree"] = () => ThemeProps.BareTree(),
        ["pumpkin_lantern"] = ThemeProps.PumpkinLantern,
        ["snowy_fir"] = () => ThemeProps.SnowyFir(),
        ["snowman"] = ThemeProps.Snowman,
        ["gift_pile"] = ThemeProps.GiftPile,
        ["tulip_bed"] = ThemeProps.TulipBed,
    };

    /// <summary>
    /// Each function takes a piece number from 0 to Masonry.PieceCount - 1, which also ends the
    /// template name, as in snow_picket_0.
    /// </summary>
    private static readonly Dictionary<string, Func<int, Model>> Fences = new()
    {
        ["iron_railing"] = ThemeProps.IronRailing,
        ["snow_picket"] = ThemeProps.SnowPicket,
        ["white_picket"] = ThemeProps.WhitePicket,
    };

    [TemplateFamily]
    private static void Register()
    {
        foreach (var (name, model) in Props)
            TemplateCatalog.Add(IslandObjects.Folder + name, () => model().ToObject());
        foreach (var (name, model) in Fences)
        {
            // A foreach variable is new in each round, so every stored function keeps its own
            // piece.
            foreach (var piece in Enumerable.Range(0, Masonry.PieceCount))
                TemplateCatalog.Add($"{IslandObjects.Folder}{name}_{piece}", () => model(piece).ToObject());
        }

        // A restyled cottage is drawn at its first size, in the colours of its theme.
        for (var theme = 1; theme <= Themes; theme++)
        {
            // A for loop has one variable for all its rounds, and the functions run later. Without
            // this copy each of them would read the final value, 4, and none would build its own
            // theme.
            var look = theme;
            TemplateCatalog.Add($"{IslandObjects.Folder}themes/theme{theme}/captains_cottage_Built", () => ThemeProps.ThemedCottage(look).Turn(180).ToObject());
        }
    }

    [Template(IslandObjects.Folder + "totem")]
    private static SceneObject Totem()
    {
        // ToList makes the heads once. Left lazy, the query would run again when the heads are
        // added below, and the component would hold a second set that is not in the scene.
        var heads = Enumerable.Range(1, PowerTotem.KindCount).Select(Head).ToList();
        var totem = new TotemObject { _TotemHeads = heads, validInteractions = [InteractionType.Talk], CamFocusOffset = new(-2.5f, 2.5f, -5) };
        // The box is 0.75 tall and centred at 0.375, so it rests on the ground.
        return new SceneObject("Totem")
            .With(new BoxCollider { Center = new(0, 0.375f, 0), Size = new(1, 0.75f, 1) }, totem)
            .Add(PowerTotem.Base().ToObject())
            .Add([.. heads.Select(head => head.SceneObject)]);
    }

    [Template(IslandObjects.Folder + "theme_workshop")]
    private static SceneObject ThemeWorkshop() => Atelier.ThemeWorkshop().Tappable(new GridSceneInteractionObject { ExamineDescription = "examine/theme_workshop" }, InteractionType.Examine);

    /// <summary>The architect stands at his drawing board; what he wears is written in the level.</summary>
    [Template(IslandObjects.Folder + "restyle_architect")]
    private static SceneObject Architect()
    {
        // One builder is both a component of the architect and the reference his restyle object
        // keeps, so both mean the same body.
        var builder = new CharacterBuilder();
        return new SceneObject("Architect").With(
            new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
            builder,
            new HomeIslandRestyleObject { _characterBuilder = builder, validInteractions = [InteractionType.Talk] });
    }

    [Template(IslandObjects.Folder + "restyle_control")]
    private static SceneObject RestyleRecord() =>
        new SceneObject("Restyle record").With(new HomeIslandRestyleControlObject()).Add(Shape.Box(0.3f, 0.3f, 0.3f).Paint(Palette.Lavender).ToObject());

    [Template("UI/SpecialNPCMarker")]
    private static SceneObject ArchitectMarker()
    {
        var brush = Shape.Cylinder(0.04f, 0.34f, 6).Paint(Palette.Oak) + Shape.Cone(0.07f, 0.16f, 6).Pitch(180).Paint(Palette.Coral).Raised(0.02f);
        var palette = Shape.Cylinder(0.2f, 0.04f, 10).Pitch(90).Paint(Palette.Cream)
            + Shape.Ball(0.045f, 5).AtEach((-0.09f, 0.06f, -0.03f), (0.0f, 0.11f, -0.03f), (0.09f, 0.05f, -0.03f)).Paint(Palette.Teal);
        // Depth is layered toward the viewer along -z: the palette at 0, the dabs of colour at
        // -0.03 and the brush in front at -0.06.
        var sign = (palette + brush.Roll(-35).At(0.1f, -0.05f, -0.06f)).Glowing(0.5f);
        return new SceneObject("Architect marker").Add(
            new SceneObject("Facing").With(new RotateToFaceCamera()).Add(sign.ToObject().With(new BobbingMovement())));
    }

    /// <summary>The head of a badge kind, counted from 1, with a gem for each of its levels.</summary>
    private static TotemHeadObject Head(int kind)
    {
        // Names count from 1, so the gem at index 0 is Level 1. The list keeps socket order and is
        // made once, for the same reason as the heads.
        var indicators = PowerTotem.GemSockets.Take(IndicatorsPerHead)
            .Select((place, index) => PowerTotem.Gem().ToObject($"Level {index + 1}").Placed(place)).ToList();
        var head = new SceneObject($"Head {kind}").Add(PowerTotem.Head(kind).ToObject()).Add([.. indicators]);
        // Returns the component, not the scene object; Totem reaches the object through its
        // SceneObject property, so the component must be attached before it is handed back.
        return head.AddComponent(new TotemHeadObject { _LevelIndicators = indicators });
    }
}
