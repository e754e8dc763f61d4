/*
 * Builds particle effects from the kit's emitters: a sparkling burst with a pop as it appears, and
 * scattered leaves, tinted for the dry grass.
 */
namespace Quillhaven.Kelpmoor.Templates.Effects;

internal static class PickupEffects
{
    [Template(GridSceneInteractionObject.DEFAULT_EXPLOSION_TEMPLATE)]
    private static SceneObject Burst() => Fx.Effect(Fx.Sparkles(), Fx.Stars(), Fx.Flash(size: 1.6f)).With(Sfx.OnAppear("pop"));

    [Template("Effects/CrushGrassEffect")]
    private static SceneObject CrushedGrass() => Fx.Effect(Fx.Leaves(6));

    [Template("Effects/CrushGrassEffectViru")]
    private static SceneObject CrushedDryGrass() => Fx.Effect(Fx.Leaves(6).Tinted(Palette.Straw, Palette.Driftwood));
}
