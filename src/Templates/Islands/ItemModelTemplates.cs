namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>What an item looks like lying on the ground, named by the item definitions' "model".</summary>
internal static class ItemModelTemplates
{
    /// <summary>Finds are drawn larger than life, so that they read from the height of the island camera.</summary>
    private const float Size = 1.6f;

    [TemplateFamily]
    private static void Register()
    {
        ReadOnlySpan<(string Name, Func<Model> Build)> models =
        [
            ("logs", Forage.Logs), ("rope", Forage.Rope), ("stones", Forage.Stones), ("planks", Forage.Planks), ("clay", Forage.Clay),
            ("coconuts", Forage.Coconuts), ("bananas", Forage.Bananas), ("apples", Forage.Apples), ("berries", Forage.Berries),
            ("grain", Forage.Grain), ("eggs", Forage.Eggs), ("mushrooms", Forage.Mushrooms), ("posy", Forage.Posy),
            ("kelp", Forage.Kelp), ("shell", Forage.Shell), ("sea_glass", Forage.SeaGlass), ("old_bottle", Forage.OldBottle),
            ("feather", Forage.Feather), ("pine_cone", Forage.PineCone), ("honeycomb", Forage.Honeycomb), ("key", Forage.Key),
            ("copper_ore", () => Forage.Ore(Palette.Terracotta, Palette.Mango)),
            ("iron_ore", () => Forage.Ore(Palette.Slate, Palette.Iron)),
            ("silver_ore", () => Forage.Ore(Palette.Silver, Palette.White)),
            ("gold_ore", () => Forage.Ore(Palette.Brass, Palette.Gold)),
        ];
        foreach (var (name, build) in models)
            TemplateCatalog.Add($"ItemModels/{name}", () => build().Scale(Size).ToObject("Model"));
    }
}
