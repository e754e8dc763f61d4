namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>How an accessory is turned to be shown on its own, in a cell or in its icon: each kind from where it reads best.</summary>
public static class AccessoryPose
{
    /// <summary>Turned a little from the front, so that a coat shows its side, and tipped for a hat to show its crown.</summary>
    private static readonly Vector3 Plain = new(6, 205, 0), Hat = new(30, 205, 0);

    /// <summary>A necklace lies round a neck, so it is seen from high above, as a ring.</summary>
    private static readonly Vector3 Necklace = new(62, 180, 0);

    /// <summary>Degrees, for a model that faces -z.</summary>
    public static Vector3 For(int category) => category switch
    {
        CharacterAccessoriesManager.HeadgearCategory => Hat,
        CharacterAccessoriesManager.NecklacesCategory => Necklace,
        _ => Plain,
    };
}
