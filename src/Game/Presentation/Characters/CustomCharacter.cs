/*
 * Holds the character's state and the lookups that building and changing share. A definition comes
 * in whole or as text, is stored, and BuildCharacter then dresses the rig from it. Asset lookups
 * use the stored definition's race, so it must be set before anything is attached. Attach makes
 * the models and records each twice: in AddedAccessories, which the next build destroys, and in
 * accessoryAssets, where a single slot can be replaced. The face has a controller of its own,
 * created under the head and started from OnUpdate if it has not started itself.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Dresses a rig from a character's definition: skin, clothes, body shape, head, hair, hat and what it holds.</summary>
public sealed partial class CustomCharacter : Component
{
    public const string EYE_LEFT_NODE_NAME = "eyes_left";

    /// <summary>
    /// Attach writes to accessoryAssets by slot number, so a slot that can hold a model must be
    /// below this.
    /// </summary>
    private const int SlotCount = 20;
    private const float CrewScale = 0.01f;
    private const int HeroRace = 4;
    private const string TanSkin = "#e3984f", OliveSkin = "#ad936b", UntintedSkin = "#ffffff";

    /// <summary>
    /// Attach points of the rig. A rig may lack some of them, and an accessory whose point is null
    /// is not attached.
    /// </summary>
    public SceneObject? Hat, Hair, Eyewear, Head, RightTool, LeftTool, Necklace, Body;

    /// <summary>The rig is modelled in hundredths, so what is attached to it must shrink.</summary>
    public bool crew;

    /// <summary>
    /// The model last attached in each slot. A rebuild destroys the models but does not empty this
    /// array, so a reader must test Exists.
    /// </summary>
    private readonly SceneObject?[] accessoryAssets = new SceneObject?[SlotCount];
    private readonly List<SceneObject> AddedAccessories = [];
    private CharacterDefinition characterDefinition = new();
    /// <summary>
    /// Set when clothes are put on and read when a head is fitted to match them.
    /// </summary>
    private Material? characterMaterial;
    private FacialAnimationMasterController? mFaceController;

    private bool IsPet => Wardrobe.IsPet(characterDefinition);

    /// <summary>
    /// A missing asset or one without tags counts as not having the tag.
    /// </summary>
    public static bool AssetContainsTag(AccessoryAssetDefinition? asset, int tag) => asset?.tags?.Contains(tag) ?? false;

    public static Material GetBaseMaterial() => Resources.Load<Material>("Materials/CharacterSkinMaterial");

    public CharacterDefinition GetCharacterDefinition() => characterDefinition;

    public void SetCrew(bool isCrew) => crew = isCrew;

    public void BuildAvatarFromCharacterDefinition(CharacterDefinition definition)
    {
        characterDefinition = definition;
        BuildCharacter();
    }

    public void BuildNPCCharacterFromString(string avatarText, IReadOnlyList<int>? accessories)
    {
        // Text that yields no definition leaves the present character as it is.
        if (Wardrobe.BuildCharacterDefinitionFromString(avatarText, accessories) is { } definition)
            BuildAvatarFromCharacterDefinition(definition);
    }

    /// <summary>
    /// The first worn skin entry whose asset names a colour decides. Without one the colour is
    /// black and means nothing, so callers must check the result.
    /// </summary>
    public bool HasSkinColor(out Color colour)
    {
        var skin = WornIn(Wardrobe.SkinColor).Select(id => FindAsset(Wardrobe.SkinColor, id)?.asset).OfType<string>().FirstOrDefault();
        colour = skin is null ? Color.Black : GeometryUtils.HexToColor(skin);
        return skin is not null;
    }

    public void AddFaceControllerForNode(Transform faceRoot)
    {
        if (mFaceController.Exists)
        {
            Debug.LogError("Already have a face controller");
            return;
        }

        var face = SceneObject.Create("MasterFaceController");
        face.Transform.SetParent(faceRoot, keepWorldPlacement: false);
        // The face is a new object, so it takes the layer of its parent to be drawn by the same
        // cameras as the head.
        face.Layer = faceRoot.SceneObject.Layer;
        mFaceController = face.AddComponent<FacialAnimationMasterController>();
        // Has to be set before the controller initialises, because that is when it chooses which
        // parts to register.
        mFaceController.SimpleFaceSetup = IsPet;
    }

    protected override void OnUpdate()
    {
        // Whichever comes first, this or the controller's own start, does the work, as Initialise
        // returns at once the second time.
        if (mFaceController.Exists && !mFaceController.Initialised)
            mFaceController.Initialise();
    }

    /// <summary>
    /// Clothing, body type and skin colour have no point, as they change the body itself instead of
    /// hanging a model on it.
    /// </summary>
    private SceneObject? PointFor(int slot) => slot switch
    {
        Wardrobe.HeadgearIndex => Hat,
        Wardrobe.HairIndex => Hair,
        Wardrobe.EyewearIndex => Eyewear,
        Wardrobe.HeadTypeIndex => Head,
        Wardrobe.RightToolIndex => RightTool,
        Wardrobe.LeftToolIndex => LeftTool,
        Wardrobe.NecklaceIndex => Necklace,
        _ => null,
    };

    /// <summary>
    /// Includes negative ids, which WornIn leaves out. A definition without accessories gives an
    /// empty sequence.
    /// </summary>
    private IEnumerable<int> EntriesIn(int slot) =>
        (characterDefinition.accessories ?? []).Where(entry => entry.variation == slot).Select(entry => entry.accessory);

    private IEnumerable<int> WornIn(int slot) => EntriesIn(slot).Where(id => id >= 0);

    /// <summary>
    /// The templates and pictures that a character of this look is built from, its body's shape among them: for them to be made
    /// before the build, which then only copies them.
    /// </summary>
    public static IEnumerable<string> PathsFor(CharacterDefinition look)
    {
        foreach (var entry in look.accessories ?? [])
        {
            // Skips what the build would skip: empty slots and ids without an asset.
            if (entry.accessory < 0 || Wardrobe.GetAccessoryAssetDefinition(look.race, entry.variation, entry.accessory) is not { } asset)
                continue;

            yield return KelpmoorResource.GetCharacterAccessoryResourcePath(look, asset);
            // The clothes choose the body shape during the build, so its path is derived from them
            // and given even if the look lists no body type.
            if (entry.variation == Wardrobe.ClothingIndex
                && Wardrobe.GetAccessoryAssetDefinition(look.race, Wardrobe.BodyTypeIndex, asset.bodyshape) is { } shape)
                yield return KelpmoorResource.GetCharacterAccessoryResourcePath(look, shape);
        }
    }

    private AccessoryAssetDefinition? FindAsset(int slot, int id) =>
        Wardrobe.GetAccessoryAssetDefinition(characterDefinition.race, slot, id);

    private string PathOf(AccessoryAssetDefinition asset) => KelpmoorResource.GetCharacterAccessoryResourcePath(characterDefinition, asset);

    /// <summary>
    /// Returns null when the path has no template, and then neither record changes. Otherwise the
    /// model sits exactly on its point, at scale 1, or 0.01 for a crew rig. It does not remove a
    /// model already in the slot; ReplaceAccessory does that first.
    /// </summary>
    private SceneObject? Attach(string path, SceneObject point, int slot)
    {
        if (Resources.Find<SceneObject>(path) is not { } template)
            return null;

        var model = template.Instantiate(point.Transform);
        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        model.Transform.LocalScale = new(crew ? CrewScale : 1);
        AddedAccessories.Add(model);
        return accessoryAssets[slot] = model;
    }
}
