namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>What the two screens of restyle options share: their option buttons, their clipping and the purses they show.</summary>
public static class ZoneThemeOptions
{
    public const CameraObjectOverlayManager.TrackingFlags ClipFlags =
        CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ | CameraObjectOverlayManager.TrackingFlags.SCALE_UNBOUND;

    public const int ClipStencil = 1;

    /// <summary>A new option button in the grid; none while the game has no such button.</summary>
    public static BuyIslandAssetRestyleUIItem? Create(RectTransform grid)
    {
        if (!Resources.Contains(RestyleMaterials.OptionTemplate))
            return null;

        var option = Resources.Load<BuyIslandAssetRestyleUIItem>(RestyleMaterials.OptionTemplate).Instantiate();
        option.Transform.SetParent(grid, keepWorldPlacement: false);
        return option;
    }

    public static void ShowCurrencies()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, true, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, permanent: true);
    }

    public static void HideCurrencies()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, false, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, false, permanent: true);
    }
}
