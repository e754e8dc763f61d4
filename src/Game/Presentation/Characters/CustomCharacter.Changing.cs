/*
 * Changes single slots of a character that is already built, and holds the hair and tool rules
 * that the build uses too. ReplaceAccessory and SetupForHeadgear call each other: new headgear can
 * swap the hair, and the hair, being another slot, goes no further. Models are made by Attach,
 * which records them by slot, and that record is how the next replacement finds what to remove.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public sealed partial class CustomCharacter
{
    public const int RightHand = 1, LeftHand = 2;

    private const int MaleHair = 37, MaleHattedHair = 42, FemaleHair = 36, FemaleHoodedHair = 43;
    private const int HeldLevel = 1;
    private const float GrowSeconds = 0.5f;

    /// <summary>Changes what one slot shows, leaving the definition as it is. Returns the new model, if the slot has one.</summary>
    public SceneObject? ReplaceAccessory(int variation, int accessory, bool animate, bool isCrewScreen)
    {
        // The variation indexes accessoryAssets directly, so it must lie within the slots. The
        // tween is stopped before the model goes, or it would go on scaling a destroyed transform.
        if (accessoryAssets[variation] is { Exists: true } old)
        {
            Tween.StopAll(old.Transform);
            AddedAccessories.Remove(old);
            old.Destroy();
        }

        // Runs before the NoAccessory check, since taking a hat off must also bring back the hair
        // and head.
        if (variation == Wardrobe.HeadgearIndex)
            SetupForHeadgear(accessory, isCrewScreen);
        if (accessory == Wardrobe.NoAccessory || FindAsset(variation, accessory) is not { } asset)
            return null;

        if (variation == Wardrobe.ClothingIndex)
        {
            Wear(asset, defaultSkin: characterDefinition.race == 3 ? OliveSkin : TanSkin);
            // Only the mesh follows the new clothes here; the rig's scale stays as the build left
            // it.
            UseMeshOf(Wardrobe.GetAccessoryDefinition(asset.bodyshape, Wardrobe.BodyShapeCategory));
            return null;
        }

        if (PointFor(variation) is not { } point || Attach(PathOf(asset), point, variation) is not { } model)
            return null;

        if (animate)
        {
            // Attach has already set the full size, 1 or the crew's 0.01, so it is read before the
            // model is shrunk to zero and grown back.
            var size = model.Transform.LocalScale;
            model.Transform.LocalScale = Vector3.Zero;
            model.Transform.TweenLocalScale(size, GrowSeconds).Eased(Ease.ElasticOut);
        }

        return model;
    }

    public void SetupHairForCurrentData()
    {
        // Negative ids are passed on too, so an entry that stands for no headgear still settles
        // the hair. With no headgear entry at all, nothing is changed.
        foreach (var headgear in EntriesIn(Wardrobe.HeadgearIndex))
            SetupForHeadgear(headgear, isCrewScreen: false);
    }

    /// <summary>Tucks the captain's hair under a hat, and hides the head behind a full mask.</summary>
    public void SetupForHeadgear(int headgearId, bool isCrewScreen)
    {
        var headgear = Wardrobe.GetDefinitionForIdAndCategory(headgearId, Wardrobe.HeadgearCategory);
        if (characterDefinition.race == HeroRace)
        {
            var hair = ReplaceAccessory(Wardrobe.HairIndex, HeroHairUnder(headgear), animate: false, isCrewScreen);
            // The new hair is put on the crew screen's layer together with its children.
            if (isCrewScreen && hair.Exists)
                hair.SetLayerRecursively(BaseCharacterMovementController.ScreenLayer);
        }

        var isMasked = AssetContainsTag(headgear, Wardrobe.FullMaskTag);
        // Sets the points active as well as inactive, so that changing from a mask to another hat
        // shows them again.
        foreach (var point in new[] { Head, Hair, Eyewear }.OfType<SceneObject>())
            point.SetActive(!isMasked);
    }

    /// <summary>
    /// Needs both tool points, even to fill one hand. Any hand other than RightHand counts as the
    /// left.
    /// </summary>
    public void SetTool(string assetPath, int hand, int holdType)
    {
        if (!RightTool.Exists || !LeftTool.Exists)
            return;

        var (point, slot) = hand == RightHand ? (RightTool, Wardrobe.RightToolIndex) : (LeftTool, Wardrobe.LeftToolIndex);
        if (Attach(assetPath, point, slot) is not { } tool)
            return;

        // Must follow Attach, whose crew scale it overrides.
        tool.Transform.LocalScale = Vector3.One;
        if (holdType == HeldLevel)
            tool.Transform.LocalRotation = Quaternion.Euler(-90, 0, 0);
    }

    /// <summary>
    /// For a male any headgear changes the hair, from 37 to 42. For a female only a hood does, from
    /// 36 to 43, so another hat leaves her with 36.
    /// </summary>
    private int HeroHairUnder(AccessoryAssetDefinition? headgear)
    {
        if (characterDefinition.sex == Wardrobe.Male)
            return headgear is null ? MaleHair : MaleHattedHair;
        return AssetContainsTag(headgear, Wardrobe.HatHoodTag) ? FemaleHoodedHair : FemaleHair;
    }
}
