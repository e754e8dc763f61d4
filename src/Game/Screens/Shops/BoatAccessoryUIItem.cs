/*
 * Fills one row of the boat shop's list from an accessory's ids and the number held in storage.
 * Setup keeps them together with the click callback, then SetUpBoatAccessory loads the model and
 * title and picks one of four states, testing fitted first, then stored, then level-locked, then
 * for sale. That order matters: an accessory already owned shows neither price nor lock, even
 * above the player's level.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

/// <summary>One boat accessory in the boat shop's list: its model and name, and whether it is fitted, in storage, locked or for sale.</summary>
public sealed class BoatAccessoryUIItem : UGUIButton3D
{
    /// <summary>The red of the fitted accessory's label.</summary>
    private static readonly Color FittedColour = new(51, 0, 0, 1);

    public required Text PriceText, TitleText;
    public required SceneObject SoftCurrencyIcon, HardCurrencyIcon, LockedIcon;
    public required RectTransform ModelContainer;
    public required QVGeneralButton UIButton;

    private int mAccessoryID = -1, mAccessoryCategory = -1, mCurrentPurchaseCount;

    public int AccessoryID => mAccessoryID;

    public int AccessoryCategory => mAccessoryCategory;

    public void Setup(int accessoryId, int category, int purchaseCount, Action<UGUIButton3D>? selected)
    {
        (mAccessoryID, mAccessoryCategory, mCurrentPurchaseCount) = (accessoryId, category, purchaseCount);
        // A null callback becomes one that does nothing, so a press needs no null check.
        mItemSelectedDelegate = selected ?? (static _ => { });
        SetUpBoatAccessory();
    }

    private void SetUpBoatAccessory()
    {
        var boats = BoatCustomisationDataManager.Instance;
        Load3DModel(boats.GetAssetPath(mAccessoryCategory, mAccessoryID), ModelContainer);
        var accessory = boats.GetBoatAssetDefinition(mAccessoryCategory, mAccessoryID);
        TitleText.Value = TranslationsDataManager.GetKeyValue(accessory?.title_key);
        // The icons start hidden because the fitted and stored branches return without touching
        // them.
        SoftCurrencyIcon.SetActive(false);
        HardCurrencyIcon.SetActive(false);
        LockedIcon.SetActive(false);
        if (PlayerBoatDataManager.Instance.IsActiveAccessory(mAccessoryCategory, mAccessoryID))
        {
            ShowState("crew_screen/active_accessory", enabled: false);
            PriceText.Color = FittedColour;
            return;
        }

        if (mCurrentPurchaseCount >= 1)
        {
            ShowState("crew_screen/swap_accessory", enabled: true);
            return;
        }

        PriceText.Value = $"{accessory?.cost ?? 0}";
        if (SaveDataManager.Instance.ActiveXPLevel < (accessory?.level ?? 0))
        {
            LockedIcon.SetActive(true);
            // Levels are stored from zero and shown from one: a stored level of 4 locks the item
            // at an active level of 3 and reads as 5.
            PriceText.Value = TranslationsDataManager.GetKeyValue("ui/level_locked_short").Replace("[LEVEL]", $"{accessory!.level + 1}");
            UIButton.SetEnabled(false);
            return;
        }

        UIButton.SetEnabled(true);
        // A missing definition falls on the soft currency side, with a price of 0.
        SoftCurrencyIcon.SetActive(accessory is not { currency: >= 1 });
        HardCurrencyIcon.SetActive(accessory is { currency: >= 1 });
    }

    private void ShowState(string key, bool enabled)
    {
        PriceText.Value = TranslationsDataManager.GetKeyValue(key);
        UIButton.SetEnabled(enabled);
        PriceText.RectTransform.AnchoredPosition = PriceText.RectTransform.AnchoredPosition with { X = 0 };
    }
}
