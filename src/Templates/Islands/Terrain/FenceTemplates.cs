namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>Fence posts and rails, modelled at their size in the world and then enlarged by as much as the builder shrinks them.</summary>
internal static class FenceTemplates
{
    private const float PostScale = 0.125f, PlankScale = 0.175f;

    [TemplateFamily]
    private static void Register()
    {
        foreach (var variant in Enumerable.Range(1, 4))
        {
            TemplateCatalog.Add($"Fence/vivoriFence/fence_post_{variant}", () => Post(variant).Scale(1 / PostScale).ToObject());
            TemplateCatalog.Add($"Fence/vivoriFence/fence_plank_{variant}", () => Rails(variant).Scale(1 / PlankScale).ToObject());
        }
    }

    private static Model Post(int variant) => Shape.Lathe(5, (0.085f, 0), (0.095f, 0.68f), (0.04f, 0.76f)).WithoutUnderside()
        .Paint(Palette.Bark, Palette.Oak).PaintTop(Palette.Pine, 0.4f).Roll(variant * 1.5f).Grounded();

    private static Model Rails(int variant) => (Shape.Box(0.05f, 0.11f, 1).Pitch(variant * 2 - 4).Raised(0.12f)
        + Shape.Box(0.05f, 0.1f, 1).Pitch(3 - variant * 2).Raised(-0.14f)).Paint(Palette.Pine).Shade(0.86f + 0.04f * variant);
}
