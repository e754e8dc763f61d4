namespace Quillhaven.Kelpmoor.Game.UI.Icons;

// The icons of accessories, photographed from their models the first time each is wanted and kept for the run.
public sealed partial class RenderToTextureHelper
{
    public const int ACCESSORY_ICON_SIZE = 128;

    /// <summary>The share of the picture that the model fills, leaving room round it for its line.</summary>
    private const float IconFill = 0.9f;

    /// <summary>In pixels of a picture of <see cref="ACCESSORY_ICON_SIZE"/>, as wide as the drawn icons' lines outside their edge.</summary>
    private const float IconLineWidth = 3.5f;

    /// <summary>The line round a photographed icon; the template gives it the ink of the drawn ones.</summary>
    public Color IconInk = Color.Black;

    private readonly Dictionary<int, Texture> mAccessoryIcons = [];

    /// <summary>The icon of an accessory, or null where no picture can be taken (no device, or no model).</summary>
    public Texture? GetAccessoryIcon(int category, int accessory)
    {
        var key = AccessoryIconId.Of(category, accessory);
        if (mAccessoryIcons.TryGetValue(key, out var icon))
            return icon;
        if (Graphics.Device is null
            || CharacterAccessoriesManager.LoadClothingOrAccessory(category, accessory, null, false, CameraObjectOverlayManager.NoStencil) is not { } model)
        {
            return null;
        }

        icon = Photograph(model, ACCESSORY_ICON_SIZE, ACCESSORY_ICON_SIZE, AccessoryPose.For(category), IconFill);
        IconOutline.Apply(icon, IconInk, IconLineWidth);
        icon.Mipmaps = true;
        icon.KeepPixels();
        return mAccessoryIcons[key] = icon;
    }
}
