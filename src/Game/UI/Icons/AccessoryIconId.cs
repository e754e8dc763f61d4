namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>One number for an accessory's icon, as every icon is asked for by a kind and a number: its category above its id.</summary>
public static class AccessoryIconId
{
    /// <summary>Above every accessory's id within its category.</summary>
    private const int CategoryStride = 100_000;

    public static int Of(int category, int accessory) => category * CategoryStride + accessory;

    public static (int Category, int Accessory) Split(int iconId) => (iconId / CategoryStride, iconId % CategoryStride);
}
