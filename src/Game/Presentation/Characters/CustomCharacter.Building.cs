/*
 * Builds a character's look in one pass over its definition. BuildCharacter destroys the models of
 * the last build, then dresses the body, fits the head, puts on the other accessories, makes sure
 * there is a face and lastly settles hair against headgear. The order matters: the clothes choose
 * the body shape and set characterMaterial, which the head may then borrow. PutOnClothes and
 * PutOnHead return false when an asset can't be found, and that ends the build there.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public sealed partial class CustomCharacter
{
    private const int FirstPaintedPet = 100, LastPaintedPet = 106;

    private void BuildCharacter()
    {
        foreach (var model in AddedAccessories.Where(model => model.Exists))
            model.Destroy();
        AddedAccessories.Clear();

        // Clothes go first, as FitHead reads the material they set and PutOn needs their body
        // shape. A failure here leaves the character without the accessories, face and hair steps
        // below.
        if (!PutOnClothes(out var bodyShape) || !PutOnHead())
            return;

        foreach (var entry in characterDefinition.accessories ?? [])
        {
            // A negative id means that nothing is worn in the slot, and an id with no asset is
            // passed over without ending the build.
            if (entry.accessory >= 0 && FindAsset(entry.variation, entry.accessory) is { } asset)
                PutOn(entry.variation, asset, bodyShape);
        }

        // Reached when no attached head brought its own eyes: the face is then sought directly
        // under the rig's own head point.
        if (!mFaceController.Exists && Head.Exists && Head.Transform.Find(EYE_LEFT_NODE_NAME).Exists)
            AddFaceControllerForNode(Head.Transform);
        // Comes last because it may replace the hair attached by the loop above, and hides points
        // that the loop has filled.
        SetupHairForCurrentData();
    }

    /// <summary>
    /// With several clothing entries the last one decides both shape and material. With none, the
    /// method still succeeds, bodyShape stays NoAccessory and the material is left as it was.
    /// </summary>
    private bool PutOnClothes(out int bodyShape)
    {
        bodyShape = Wardrobe.NoAccessory;
        foreach (var id in WornIn(Wardrobe.ClothingIndex))
        {
            if (FindAsset(Wardrobe.ClothingIndex, id) is not { } clothes)
            {
                Log.Warning($"Can't find clothing type {id} for race {characterDefinition.race}: the character is drawn without");
                return false;
            }

            bodyShape = clothes.bodyshape;
            // A rig with a body renderer gets a skin tint under its clothes. Without one, only
            // races 100 to 106 are painted, on the renderer of this object itself and with no skin
            // colour.
            if (BodyRenderer.Exists)
                Wear(clothes, defaultSkin: characterDefinition.race switch { 0 or HeroRace => TanSkin, 3 => OliveSkin, _ => UntintedSkin });
            else if (characterDefinition.race is >= FirstPaintedPet and <= LastPaintedPet && GetComponent<Renderer>() is { } coat)
                coat.Material = characterMaterial = Wardrobe.Instance.GetMaterialForTexture(PathOf(clothes), GetBaseMaterial(), false);
        }

        return true;
    }

    private MeshRenderer? BodyRenderer => Body.Exists ? Body.GetComponent<MeshRenderer>() : null;

    /// <summary>
    /// A skin colour worn in the definition wins over the default. The result is kept in
    /// characterMaterial as well as shown, so that a head fitted later can match the body.
    /// </summary>
    private void Wear(AccessoryAssetDefinition clothes, string defaultSkin)
    {
        var skin = HasSkinColor(out var chosen) ? chosen : GeometryUtils.HexToColor(defaultSkin);
        characterMaterial = Wardrobe.Instance.GetMaterialForTexture(PathOf(clothes), GetBaseMaterial(), skin, headMaterial: false);
        BodyRenderer?.Material = characterMaterial;
    }

    private bool PutOnHead()
    {
        foreach (var id in WornIn(Wardrobe.HeadTypeIndex))
        {
            if (!Head.Exists)
            {
                // A missing attach point only skips the entry, whereas a missing asset below makes
                // the whole build stop.
                Debug.LogError("Head attach point missing for character");
                continue;
            }

            if (FindAsset(Wardrobe.HeadTypeIndex, id) is not { } asset)
            {
                Log.Warning($"Missing head accessory type {id} for character: it is left off");
                return false;
            }

            // For a race outside this list the entry still needs an asset, but no model is
            // attached and the rig keeps the head it has.
            var hasHeadModel = IsPet || characterDefinition.race is 0 or 3 or HeroRace or 6 or 8 or 9;
            if (hasHeadModel && Attach(PathOf(asset), Head, Wardrobe.HeadTypeIndex) is { } head)
                FitHead(head);
        }

        return true;
    }

    private void FitHead(SceneObject head)
    {
        // Heads differ in size, so one may carry a locator that says where hat, hair and eyewear
        // sit. The points themselves are moved, and whatever is attached to them follows.
        if (head.Transform.Find("acc_locator") is { } locator)
        {
            foreach (var point in new[] { Hat, Hair, Eyewear }.OfType<SceneObject>().Select(point => point.Transform))
                (point.Position, point.LocalScale, point.LocalRotation) = (locator.Position, locator.LocalScale, Quaternion.Identity);
        }

        // AddFaceControllerForNode refuses while a controller exists, so the field has to be
        // emptied before the call.
        if (head.Transform.Find(EYE_LEFT_NODE_NAME).Exists)
        {
            // The face of an earlier build goes with its head.
            mFaceController = null;
            AddFaceControllerForNode(head.Transform);
        }

        // A head that is drawn with the skin shader takes the body's colour.
        var sharesSkin = characterDefinition.race is 0 or 3 or 8;
        // Races 0, 3 and 8 take the body's material whatever their head was drawn with; others
        // take it only when the shaders match, and otherwise keep their own.
        if (head.GetComponent<Renderer>() is { } renderer && (sharesSkin || renderer.Material?.Shader == characterMaterial?.Shader))
            renderer.Material = characterMaterial;
    }

    private void PutOn(int slot, AccessoryAssetDefinition asset, int bodyShape)
    {
        switch (slot)
        {
            // Clothes and head were put on before this loop, and the skin colour went into the
            // clothes' material, so there is nothing left to attach.
            case Wardrobe.ClothingIndex or Wardrobe.HeadTypeIndex or Wardrobe.SkinColor:
                break;
            case Wardrobe.BodyTypeIndex:
                // The shape named by the clothes wins over the entry's own, which serves only when
                // that shape has no asset. The entry is still needed: without a body type in the
                // definition no shape is taken here.
                if (!IsPet)
                    TakeShape(FindAsset(slot, bodyShape) ?? asset);
                break;
            case Wardrobe.RightToolIndex or Wardrobe.LeftToolIndex:
                SetTool(PathOf(asset), slot == Wardrobe.RightToolIndex ? RightHand : LeftHand, asset.tool_hold_type);
                break;
            default:
                if (PointFor(slot) is not { } point)
                    Debug.Log($"Place holder index {slot} is empty");
                else if (Attach(PathOf(asset), point, slot) is null)
                    Debug.Log($"!!! CHARACTER ASSET NOT FOUND assetPath {PathOf(asset)}"
                        + $" gender variations {asset.gender_variations} race variations {asset.race_variations}");
                break;
        }
    }

    /// <summary>
    /// Scales the whole rig and then undoes it on the head's parent, so that the head keeps its
    /// size. A bodyscale of 0.25 gives 1.25: the body grows by a quarter while the parent's scale
    /// and position are divided by 1.25.
    /// </summary>
    private void TakeShape(AccessoryAssetDefinition shape)
    {
        UseMeshOf(shape);
        var scale = 1 + shape.bodyscale;
        Transform.LocalScale *= scale;
        if (!Head.Exists || Head.Transform.Parent is not { } neck)
            return;

        neck.LocalScale /= scale;
        neck.LocalPosition /= scale;
    }

    /// <summary>
    /// Takes just the mesh from the shape's template, without making a copy of the template in the
    /// scene. A missing shape or template leaves the body's mesh alone.
    /// </summary>
    private void UseMeshOf(AccessoryAssetDefinition? shape)
    {
        if (shape is not null && Resources.Find<SceneObject>(PathOf(shape))?.GetComponent<MeshRenderer>() is { } source)
            BodyRenderer?.Mesh = source.Mesh;
    }
}
