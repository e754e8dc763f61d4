namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// Resource paths, materials, and the mannequins that show clothes in shops and rewards.
public sealed partial class CharacterAccessoriesManager
{
    private const string HeadMannequinName = "Character_Accesories/Head_Mannequins/head_mannequin";
    private const string MannequinSkin = "#d0bd90";

    private readonly Dictionary<(string TexturePath, Color Skin), Material> characterMaterialDictionary = [];

    /// <summary>What ends the name of an asset that is made once for each race.</summary>
    public static string RaceSuffix(AccessoryAssetDefinition asset, int race) =>
        (asset.race_variations ? GetAccessorySetForRace(race)?.path_suffix : null) ?? "";

    /// <summary>What ends the name of an asset that is made once for each sex; only one race has such assets.</summary>
    public static string GenderSuffix(AccessoryAssetDefinition asset, int race, int sex) => (race, asset.gender_variations, sex) switch
    {
        (GenderedRace, true, Male) => "_male",
        (GenderedRace, true, Female) => "_fem",
        _ => "",
    };

    /// <summary>The path of the asset as the character wears it or, if it can't, as the first race that can. Empty for no asset.</summary>
    public static string GetClothingAccessoryTemplatePath(int category, int id, out int raceUsed, CharacterDefinition? charDef)
    {
        var wearer = charDef is not null && FindChoice(charDef.race, category, id) is { } choice && SexOK(choice.sex, charDef.sex)
            ? charDef
            : DefaultWearer(FindFirstRaceThatCanWearItem(category, id), category, id);
        raceUsed = wearer.race;
        return GetAccessoryDefinition(id, category) is { } asset ? KelpmoorResource.GetCharacterAccessoryResourcePath(wearer, asset) : "";
    }

    /// <summary>A headless dummy of the clothing's body shape, wearing it. A stencil value of 0 or more masks it.</summary>
    public static SceneObject? LoadMannequin(int category, int id, CharacterDefinition? character, int applyStencilTest)
    {
        if (GetAccessoryDefinition(id, category) is not { } clothing
            || GetAccessoryDefinition(clothing.bodyshape, BodyShapeCategory) is not { } body
            || Spawn(KelpmoorResource.GetCharacterAccessoryResourcePath(body.asset + "_mannequin", body.hex_version)) is not { } mannequin)
        {
            return null;
        }

        if (mannequin.GetComponentInChildren<MeshRenderer>() is { Material: { } plain } renderer)
        {
            var texture = Resources.Find<Texture>(GetClothingAccessoryTemplatePath(category, id, out _, character));
            renderer.Material = MannequinMaterial(plain, texture, applyStencilTest);
        }

        mannequin.Transform.LocalPosition = Vector3.Zero;
        mannequin.Transform.LocalRotation = Quaternion.Identity;
        return mannequin;
    }

    /// <summary>The accessory on display: clothing on a mannequin, hats and glasses on a head if asked, anything else alone.</summary>
    public static SceneObject? LoadClothingOrAccessory(
        int category, int id, CharacterDefinition? character, bool useHeadMannequin, int applyStencilTest)
    {
        if (category == ClothingCategory)
            return LoadMannequin(category, id, null, applyStencilTest);
        if (GetAccessoryDefinition(id, category) is not { } asset)
            return null;

        var path = GetClothingAccessoryTemplatePath(category, id, out var race, character);
        if (!useHeadMannequin || category is not (HeadgearCategory or EyewearCategory))
            return Spawn(path);

        var suffixes = GetAccessorySetForRace(race)?.path_suffix + GenderSuffix(asset, race, DefaultWearer(race, category, id).sex);
        var head = Spawn(KelpmoorResource.GetCharacterAccessoryResourcePath(HeadMannequinName + suffixes, 0));
        if (head.Exists && Spawn(path) is { } accessory)
            PutOn(head, accessory, hidesFace: asset.tags?.Contains(FullMaskTag) ?? false);
        return head;
    }

    public Material GetMaterialForTexture(string texturePath, Material defaultMaterial, bool headMaterial) =>
        GetMaterialForTexture(texturePath, defaultMaterial, Color.Black, headMaterial);

    /// <summary>One shared material for each texture and skin colour. A head's keeps the default material's texture.</summary>
    public Material GetMaterialForTexture(string texturePath, Material defaultMaterial, Color skinColour, bool headMaterial)
    {
        if (characterMaterialDictionary.TryGetValue((texturePath, skinColour), out var material))
            return material;

        material = defaultMaterial.Copy();
        if (!headMaterial)
            material.MainTexture = Resources.Find<Texture>(texturePath);
        material.SetColor("_SkinColor", skinColour);
        return characterMaterialDictionary[(texturePath, skinColour)] = material;
    }

    private static CharacterDefinition DefaultWearer(int race, int category, int id) =>
        new() { race = race, sex = FindChoice(race, category, id)?.sex is { } sex and not Any ? sex : Male };

    private static SceneObject? Spawn(string path) => Resources.Find<SceneObject>(path)?.Instantiate();

    private static Material MannequinMaterial(Material plain, Texture? clothing, int stencil)
    {
        var material = plain.Copy();
        material.MainTexture = clothing;
        material.SetColor("_SkinColor", GeometryUtils.HexToColor(MannequinSkin));
        if (stencil >= 0)
        {
            material.SetFloat("_StencilComp", (int)CompareFunction.Equal);
            material.SetFloat("_Stencil", stencil);
        }

        return material;
    }

    private static void PutOn(SceneObject head, SceneObject accessory, bool hidesFace)
    {
        var mannequin = head.GetComponent<HeadMannequin>();
        accessory.Transform.SetParent(mannequin.Exists ? mannequin.AccessoryRoot : head.Transform);
        accessory.Transform.LocalPosition = Vector3.Zero;
        accessory.Transform.LocalScale = Vector3.One;
        if (hidesFace && mannequin.Exists)
            mannequin.MannequinRenderer.Enabled = false;
    }
}
