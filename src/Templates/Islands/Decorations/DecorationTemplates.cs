using Quillhaven.Kelpmoor.Game.Island.Home.Decorations;
using Quillhaven.Kelpmoor.Game.Presentation.Daylight;
using Quillhaven.Kelpmoor.Game.Presentation.Effects;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Decorations;

/// <summary>
/// The decorations as the island builds them, and their looks in each theme. An asset sold by a shop source is looked for in that
/// source's folder, so each template lives in the folder of the source that its definition names.
/// </summary>
internal static class DecorationTemplates
{
    private const int OutsidePropsSource = 5, FurnitureSource = 1;
    private const float NightGlowAlpha = 0.45f;

    [TemplateFamily]
    private static void Register()
    {
        foreach (var design in DecorationCatalogue.Outdoors.Concat(DecorationCatalogue.Furniture))
            Add(design.Name, design.Name, design.Indoors ? FurnitureSource : OutsidePropsSource, design.Build, design.WalkThrough, design.Light);

        foreach (var fence in DecorationCatalogue.Fences)
        {
            foreach (var piece in Enumerable.Range(0, GardenFences.PieceCount))
                Add($"{fence.Name}_{piece}", fence.Name, OutsidePropsSource, look => fence.Build(piece, look), walkThrough: false);
        }
    }

    private static void Add(string name, string asset, int source, Func<DecorLook, Model> build, bool walkThrough, (Vector3 At, float Radius)? light = null)
    {
        var lookName = name + "_look";
        foreach (var theme in Enumerable.Range(0, DecorLook.All.Count))
            TemplateCatalog.Add(KelpmoorResource.GetThemedIslandAssetResourcePath(lookName, theme), () => Look(build(DecorLook.ForTheme(theme)), light, DecorLook.ForTheme(theme)));

        var path = KelpmoorResource.GetDevicePath(name, KelpmoorResource.ResourceType.ISLAND_OBJECT, source: [source]);
        var gardenLook = KelpmoorResource.GetThemedIslandAssetResourcePath(lookName, DecorLook.GardenTheme);
        TemplateCatalog.Add(path, () => Decoration(asset, lookName, Resources.Load<SceneObject>(gardenLook).CloneDormant(), walkThrough));
    }

    private static SceneObject Look(Model model, (Vector3 At, float Radius)? light, DecorLook look)
    {
        var shown = model.ToObject("Look");
        if (light is not { } lit)
            return shown;

        var pool = new SceneObject("Pool").With(new MeshRenderer { Material = Materials.GlowSpot, CastsShadows = false });
        var glow = new SceneObject("Night glow")
            .With(new DayNightToggleRender(), new CreateGlowPlane { ChildPlane = pool, GlowColor = look.Glow.WithAlpha(NightGlowAlpha) })
            .Add(pool.Placed(0, 0.03f, 0))
            .Placed(lit.At)
            .Resized(lit.Radius);
        return shown.Add(glow);
    }

    /// <summary>
    /// Tapped, it tells of itself; flat things and arches let the tap through to the ground, so that the crew can walk on. It wears
    /// its garden look, whose mesh it shares with that look's own template.
    /// </summary>
    private static SceneObject Decoration(string asset, string lookName, SceneObject look, bool walkThrough)
    {
        var decoration = new DecorationObject { LookName = lookName, Look = look, ExamineDescription = $"object/{asset}_description" };
        var root = new SceneObject().Add(look);
        if (walkThrough)
            return root.With(decoration);

        decoration.validInteractions = [InteractionType.Examine];
        var bounds = look.RequireComponent<MeshRenderer>().Mesh!.Bounds;
        return root.With(new BoxCollider { Center = bounds.Center, Size = bounds.Size }, decoration);
    }

    /// <summary>A crate washed up on the shore: opened once, it gives the decoration that its level names.</summary>
    [Template(IslandObjects.Folder + "flotsam_crate")]
    private static SceneObject FlotsamCrate()
    {
        var crate = new GridSceneInteractionObject { CreateItemTileOffset = new(0, 0.7f, 0) };
        var open = new AnimationClip("Open", 0.7f).Turn("Lid", Vector3.Right, [0, 115, 92, 100]).Squash("Crate", [1, 0.88f, 1.08f, 1]);
        return Model.Empty.Tappable(crate, InteractionType.Open, Vector3.One)
            .Add(SeasideDecor.FlotsamCrate().ToObject("Crate").Add(SeasideDecor.FlotsamLid().ToObject("Lid").Placed(SeasideDecor.FlotsamHinge)))
            .With(new AnimationPlayer { Clips = [open] }, Sfx.Source("chest"));
    }
}
