/*
 * Registers the builders of character clothes, bodies, heads, hair and tools with TemplateCatalog.
 * The methods marked TemplateFamily walk the tables of shapes, colours and metals, and hand each
 * asset's name and builder to Add, directly or through AddTool. Add turns the name into a resource
 * path. Models are made inside the builders, so registering costs little and a shape's error shows
 * only when its asset is built.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>Offers every accessory under the asset name that definitions/characters.yaml gives it.</summary>
internal static class AccessoryTemplates
{
    /// <summary>
    /// Each key becomes part of two asset names: "jacket" gives Bodies/jacket and
    /// Bodies/jacket_mannequin.
    /// </summary>
    private static readonly Dictionary<string, Func<Model>> Shapes = new()
    {
        ["jacket"] = Bodies.Jacket,
        ["stout"] = Bodies.Stout,
        ["frock"] = Bodies.Frock,
        ["greatcoat"] = Bodies.Greatcoat,
    };

    [TemplateFamily]
    private static void Clothes()
    {
        foreach (var (name, outfit) in Outfit.All)
            Add($"Clothes/{name}", outfit.ToTexture);

        foreach (var (name, shape) in Shapes)
        {
            // The worn body is bound to the upright skeleton so that it can bend with it; the
            // mannequin below hangs whole on joint 0.
            Add($"Bodies/{name}", () => new MeshRenderer { Mesh = Skeleton.Upright.Bind(shape()), Material = Materials.Skin() }.Alone());
            Add($"Bodies/{name}_mannequin", () => shape().OnJoint(0).ToObject(material: Materials.Skin()));
        }
    }

    [TemplateFamily]
    private static void HeadsAndHair()
    {
        Add("Heads/round", () => Heads.Round());
        Add("Heads/button_nose", () => Heads.Round(nose: 0.03f));
        Add("Heads/big_nose", () => Heads.Round(nose: 0.062f));
        Add("Heads/perky_ears", () => Heads.LongEared(perk: 22));
        Add("Heads/droopy_ears", () => Heads.LongEared(perk: -22));
        Add("Heads/dog", Heads.Dog);
        Add("Heads/cat", Heads.Cat);
        // The folder's spelling is part of the name that the asset is registered under, so it has
        // to stay as it is.
        Add("Character_Accesories/Head_Mannequins/head_mannequin", HeadMannequin);

        foreach (var (name, hat) in Headwear.All)
            Add($"Headwear/{name}", () => hat().ToObject());
        foreach (var (name, necklace) in Necklaces.All)
            Add($"Necklaces/{name}", () => necklace().ToObject());

        foreach (var (style, hair) in Hairstyles.All)
        {
            // The loop variables are new on each pass, so every builder keeps its own style and
            // colour although it runs later.
            foreach (var (shade, colour) in Hairstyles.Colours)
                Add($"Hair/{style}_{shade}", () => hair().Paint(colour.Shaded(0.82f), colour).ToObject());
        }
    }

    [TemplateFamily]
    private static void Tools()
    {
        AddTool("lamp", HandTools.Lamp);
        AddTool("hammer", HandTools.Hammer);
        AddTool("saw", HandTools.Saw);
        AddTool("ladle", HandTools.Ladle);
        // Index counts from 0, so the first canopy is umbrella_1, while the grades below keep 0 as
        // their first level.
        foreach (var (index, colour) in HandTools.Canopies.Index())
            AddTool($"umbrella_{index + 1}", () => HandTools.Umbrella(colour));

        foreach (var (level, metal) in HandTools.Grades.Index())
        {
            AddTool($"pick_{level}", () => HandTools.Pick(metal));
            AddTool($"spade_{level}", () => HandTools.Spade(metal));
            // Weapons and rods need parts added after InHand, so they skip AddTool and must write
            // the Tools/ prefix themselves.
            Add($"Tools/weapon_{level}", () => InHand(HandTools.Cutlass(metal)).Add(Monsters.BladeMarkers()));
            AddTool($"shield_{level}", () => HandTools.Shield(metal));
            // The tip joins after the model is pitched, so its place is given in the turned
            // object's space, and must follow RodLength.
            Add($"Tools/rod_{level}", () => InHand(HandTools.Rod(metal))
                .Add(new SceneObject("Tip").With(new FishingRodController()).Placed(0, 0, HandTools.RodLength)));
        }
    }

    private static SceneObject HeadMannequin()
    {
        var head = Heads.Skull(nose: 0.04f).Paint(Palette.Pine).ToObject("Head");
        var root = new SceneObject("Accessory");
        // The component needs both objects at hand before it is made: the empty root for the
        // accessory, and the head's first renderer, which must exist or the index throws.
        return new HeadMannequin { AccessoryRoot = root.Transform, MannequinRenderer = head.GetComponents<MeshRenderer>()[0] }.Alone()
            .Add(head, root);
    }

    private static SceneObject Alone(this Component component) => new SceneObject("Accessory").With(component);

    /// <summary>A tool points ahead of a hanging arm, and so stands upright when the arm is held out.</summary>
    private static SceneObject InHand(Model tool) => tool.Pitch(90).ToObject();

    private static void AddTool(string name, Func<Model> tool) => Add($"Tools/{name}", () => InHand(tool()));

    private static void Add<T>(string asset, Func<T> build) where T : class =>
        TemplateCatalog.Add(KelpmoorResource.GetCharacterAccessoryResourcePath(asset, hexVersion: 0), build);
}
