/*
 * Brings up one screen, popup or overlay per method, through the same controllers that the game
 * uses. Most need a single call; Crew and RecipeBook go through the menu by taps, while Tooltip
 * and ModelsOnCards assemble several pieces by hand. Methods that do not wait leave the time for
 * an opening animation to their caller.
 */
using static Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The general screens, popups and overlays, as the game fills them in.</summary>
internal static class ScreenShots
{
    [GameShot("Settings")]
    private static void Settings(Player player) => player.Open(ScreenType.SettingsScreen);

    /// <summary>The crew screen opened from the menu, over the island.</summary>
    [GameShot("Crew")]
    private static void Crew(Player player)
    {
        // The menu has to be open before its Crew entry can be tapped.
        player.Tap("MenuButton");
        player.Tap("Crew");
        player.Wait(1);
    }

    /// <summary>The book opened from the menu, at its page of what is cooking, growing or being built.</summary>
    [GameShot("RecipeBook")]
    private static void RecipeBook(Player player)
    {
        player.Tap("MenuButton");
        player.Tap("Recipes");
        player.Wait(1);
    }

    [GameShot("Credits")]
    private static void Credits(Player player) => player.Open(ScreenType.CreditsScreen);

    [GameShot("CoinShop")]
    private static void CoinShop(Player player) => player.Open(ScreenType.RegularCurrencyPurchaseScreen);

    /// <summary>
    /// Goes through PurchaseCurrency instead of naming a screen type, unlike the coin shop.
    /// </summary>
    [GameShot("EggShop")]
    private static void EggShop(Player player) => ScreensController.Instance.PurchaseCurrency(eCurrencyType.Eggs, null, null);

    [GameShot("Question")]
    private static void Question(Player player) => ConfirmationPopup.Instance.Show(Words("ui/out_premium_currency"), null);

    [GameShot("Message")]
    private static void Message(Player player) => ErrorMessagePopup.Instance.Show(Words("ui/save_restored"));

    [GameShot("SignIn")]
    private static void SignIn(Player player) =>
        ConfirmLoginPopup.Instance.Show("Sign in to visit your friends' islands.", [ConfirmLoginPopup.LoginType.Facebook], null);

    [GameShot("Halted")]
    private static void Halted(Player player) => HaltingNetworkErrorPopup.Instance.Show("The connection was *lost*. Please restart.");

    /// <summary>
    /// The message is pinned to a world point, here the centre of the view, 10 units in front of
    /// the camera.
    /// </summary>
    [GameShot("Warning")]
    private static void Warning(Player player) => Resources.Load<TextWarningOverlay>("UGUI/TextWarningOverlay")
        .Instantiate(RootUGUICanvas.Instance.DynamicUIParent)
        .SetupMessage("You need a shovel", BasicCameraController.Instance.mMainCamera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10)));

    [GameShot("Review")]
    private static void Review(Player player) => PlatformUtils.LaunchNativeRatingsPopup();

    [GameShot("Transition")]
    private static void Transition(Player player) => TransitionOverlayController.Instance.TransitionOut(null, transitionTime: 1.8f);

    [GameShot("Tooltip")]
    private static void Tooltip(Player player)
    {
        // Used only for the icon; the title and text are passed in literally, so changing this id
        // does not change the words.
        const int Coconut = 500;
        TooltipController.Instance.ShowAtScreenPos(
            "Coconut\n<color=#CA3000>Falls from palms</color>", Screen.Size / 2,
            [TooltipIcons.PlaceObject, TooltipIcons.RemoveItem], iconId: Coconut);
        // The tutorial panel shares the picture with the tooltip, so one shot covers both.
        var panel = Resources.Load<GenericTutorialPanel>("UGUI/GenericTutorialPanel").Instantiate(RootUGUICanvas.Instance.DynamicUIParent);
        // Show receives the two icons as resource paths, so both must be registered before it is
        // called.
        Resources.Register("Samples/Hammer", () => Ui.Image(Icon.Hammer, 52).SceneObject);
        Resources.Register("Samples/Clock", () => Ui.Image(Icon.Clock, 52).SceneObject);
        panel.Show("Look around, then tap the rock", "Mind the time limit", "Samples/Hammer", "Samples/Clock");
        player.Wait(1);
    }

    /// <summary>The lower model's card is half out of the clip rectangle.</summary>
    [GameShot("ModelsOnCards")]
    private static void ModelsOnCards(Player player)
    {
        // Shared by the clip rectangle and the barrels, so that all of them follow their interface
        // element in position on every axis.
        const CameraObjectOverlayManager.TrackingFlags Placed = CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ;
        // The second card is 120 high and sits 60 below the well's lower edge, so half of it lies
        // outside.
        Image[] cards =
            [Ui.Image(Art.Card).Size(120).At(TextAnchor.MiddleCenter), Ui.Image(Art.Card).Size(120).At(TextAnchor.LowerCenter, y: -60)];
        // The well holds the cards and is spawned before tracking starts, because the overlay is
        // given their RectTransforms.
        var well = Ui.Image(Art.Well).Size(200, 300).Clipped().Holding(cards).SceneObject.Spawn(RootUGUICanvas.Instance.DynamicUIParent);
        var overlay = CameraObjectOverlayManager.Instance;
        // The well and the barrels use the same stencil layer, 1, which ties the models to this
        // clip rectangle. A barrel on another layer would not be cut off with its card.
        overlay.AddClipRectangle(well.RectTransform, Placed | CameraObjectOverlayManager.TrackingFlags.SCALE_UNBOUND, stencilLayer: 1);
        foreach (var card in cards)
        {
            // Each card needs a barrel of its own, since TrackObject ties one object to one
            // RectTransform.
            var barrel = SceneObject.Create("Barrel").With(new MeshRenderer { Mesh = Cargo.Barrel().ToMesh(), Material = Materials.World });
            overlay.TrackObject(barrel, card.RectTransform, Placed | CameraObjectOverlayManager.TrackingFlags.SCALE, stencilLayer: 1);
        }
    }

    private static string Words(string key) => TranslationsDataManager.GetKeyValue(key);
}
