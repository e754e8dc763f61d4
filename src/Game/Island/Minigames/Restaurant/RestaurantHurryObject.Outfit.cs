/*
 * Picks an outfit by the captain's sex, dresses a mannequin in it, and swaps it with a hat onto
 * the lead creature's avatar and back. ShowOutfitOnMannequin has to run before
 * PutOnWaiteringClothes, because it chooses the outfit ID that gets worn. Both changes go through
 * PutOnClothes, which records what was worn before replacing it, while mWearingWaiteringClothes
 * makes them alternate.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// The waiter's outfit: on show on a mannequin between shifts, and on the captain during one.
public sealed partial class RestaurantHurryObject
{
    private const int WaitressOutfit = 191, WaiterOutfit = 192, WaiterHat = 166;
    private const int NoStencil = -1;

    private bool mWearingWaiteringClothes;
    private int mWaiteringOutfitID = Wardrobe.NoAccessory;
    private int mPreviousOutfitID = Wardrobe.NoAccessory;
    private int mPreviousHatID = Wardrobe.NoAccessory;

    private static CustomCharacter? LeadAvatar => Party.GetLeadCreature()?.GetComponentInChildren<CustomCharacter>();

    private void ShowOutfitOnMannequin()
    {
        var captain = Party.Exists ? Party.CaptainCharacterData?.avatar_definition : null;
        // Chosen before the mannequin loads, so the ID is set even when no mannequin comes back.
        // With no captain data it falls to WaitressOutfit.
        mWaiteringOutfitID = captain is { sex: Wardrobe.Male } ? WaiterOutfit : WaitressOutfit;
        if (Wardrobe.LoadMannequin(Wardrobe.ClothingCategory, mWaiteringOutfitID, LeadAvatar?.GetCharacterDefinition(), NoStencil) is not { } mannequin)
            return;

        mannequin.Transform.SetParent(_MannequinRoot, keepWorldPlacement: false);
        (mannequin.Transform.LocalScale, mannequin.Transform.LocalPosition, mannequin.Transform.LocalRotation) = (Vector3.One, Vector3.Zero, Quaternion.Identity);
    }

    private void PutOnWaiteringClothes()
    {
        // A second change without a revert would record the waiter's clothes as the previous ones
        // and lose the captain's own.
        if (mWearingWaiteringClothes)
            return;

        PutOnClothes(mWaiteringOutfitID, WaiterHat);
        mWearingWaiteringClothes = true;
    }

    private void RevertClothes()
    {
        if (!mWearingWaiteringClothes)
            return;

        // The IDs are passed by value, so PutOnClothes can overwrite both fields with the waiter's
        // clothes and still put the old ones on.
        PutOnClothes(mPreviousOutfitID, mPreviousHatID);
        mWearingWaiteringClothes = false;
    }

    /// <summary>Changes what the captain shows, not what the save says the captain wears; the clothes before are kept to put back.</summary>
    private void PutOnClothes(int clothing, int hat)
    {
        if (LeadAvatar is not { } avatar)
            return;

        var look = avatar.GetCharacterDefinition();
        var set = Wardrobe.GetAccessorySetForRace(look.race);
        var outfitSlot = CrewScreen.GetVariationIndexForCategory(set, Wardrobe.ClothingCategory);
        var hatSlot = CrewScreen.GetVariationIndexForCategory(set, Wardrobe.HeadgearCategory);
        (mPreviousOutfitID, mPreviousHatID) = (WornIn(look, outfitSlot), WornIn(look, hatSlot));
        // A negative index means the race's set has no such slot, so that piece is skipped.
        if (outfitSlot >= 0)
            avatar.ReplaceAccessory(outfitSlot, clothing, animate: true, isCrewScreen: false);
        if (hatSlot >= 0)
            avatar.ReplaceAccessory(hatSlot, hat, animate: true, isCrewScreen: false);
    }

    /// <summary>
    /// Gives NoAccessory when the look has no accessory list or nothing in that slot.
    /// </summary>
    private static int WornIn(CharacterDefinition look, int slot) =>
        look.accessories?.FirstOrDefault(worn => worn.variation == slot)?.accessory ?? Wardrobe.NoAccessory;
}
