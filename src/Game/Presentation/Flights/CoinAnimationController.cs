namespace Quillhaven.Kelpmoor.Game.Presentation.Flights;

/// <summary>Flies icons between the world and the HUD. Each hands its share of a value to a status area as it lands.</summary>
public sealed partial class CoinAnimationController : SingletonUIBehaviour<CoinAnimationController>
{
    public const float TimeForAnimation = 0.8f;

    private const int MostIcons = 5;

    public float CoinInterval = 0.2f;

    private readonly List<ScreenObjectAnimationState> ScreenObjectsToCreate = [];
    private readonly List<ScreenObjectAnimationState> CoinObjects = [];
    private float NextCoinCountdown;
    private ScreenObjectType LastCreatedType = ScreenObjectType.None;

    public enum ScreenObjectType
    {
        RegularCoin = 0,
        PremiumCoin = 1,
        InventoryItem = 2,
        Reputation = 3,
        None = 4,
        Mission = 5,
        Fuel = 6,
        EggCurrency = 7,
        CarnivalToken = 8,
    }

    public bool IsAnimating => ScreenObjectsToCreate.Count + CoinObjects.Count > 0;

    /// <summary>Equal shares, of which the last also takes what is left over.</summary>
    public static int[] Split(int total)
    {
        var count = Math.Abs(Math.Clamp(total, -MostIcons, MostIcons));
        return count == 0 ? [] : [.. Enumerable.Repeat(total / count, count - 1), total / count + total % count];
    }

    /// <summary>Returns the number of icons that will carry the total.</summary>
    public int DisplayCoinAnimation(SceneObject? source, SceneObject destination, int total, StatusAreaController? area, ScreenObjectType type)
    {
        var shares = Split(total);
        foreach (var share in shares)
            DisplayObjectAnimation(source, destination, share, area, type);
        GetComponent<AudioSource>()?.Play();
        return shares.Length;
    }

    public void DisplayObjectAnimation(SceneObject? source, SceneObject destination, int value, StatusAreaController? area, ScreenObjectType type)
    {
        ScreenObjectsToCreate.Add(new ScreenObjectAnimationState(source, destination, value, area, type));
        StockFor(type);
    }

    public void DisplayMissionProgressAnimation(SceneObject? source, SceneObject destination, int value, StatusAreaController? area) =>
        DisplayObjectAnimation(source, destination, value, area, ScreenObjectType.Mission);

    /// <summary>Flies the item's icon, or the one given, such as a piece of clothing's own.</summary>
    public void DisplayInventoryItemAnimation(
        SceneObject? source, SceneObject destination, int itemID, StatusAreaController? area, int numItems,
        DynamicAtlasManager.eItemType iconKind = DynamicAtlasManager.eItemType.Item, int? iconId = null)
    {
        for (var i = 0; i < numItems; i++)
        {
            ScreenObjectsToCreate.Add(new ScreenObjectAnimationState(source, destination, itemID, area, ScreenObjectType.InventoryItem)
            {
                IconKind = iconKind,
                IconId = iconId ?? itemID,
            });
        }

        StockFor(ScreenObjectType.InventoryItem);
        if (LastCreatedType == ScreenObjectType.None)
            NextCoinCountdown = 0;
    }

    /// <summary>Drops an area's flights without handing over what they carry.</summary>
    public void KillAnimationsForStatusArea(StatusAreaController area)
    {
        ScreenObjectsToCreate.RemoveAll(flight => flight.StatusController == area);
        CoinObjects.FindAll(flight => flight.StatusController == area).ForEach(Remove);
    }

    protected override void OnLateUpdate()
    {
        PutFadedTrailsAway();
        if (!IsAnimating)
        {
            LastCreatedType = ScreenObjectType.None;
            return;
        }

        NextCoinCountdown = MathF.Max(0, NextCoinCountdown - Time.Delta);

        // A new kind of icon waits until the last kind has landed.
        if (NextCoinCountdown == 0 && ScreenObjectsToCreate is [var next, ..] && (CoinObjects.Count == 0 || next.screenObjectType == LastCreatedType))
            Launch(next);

        foreach (var flight in CoinObjects)
            Advance(flight);
        while (CoinObjects is [{ percentageAlongJourney: > 1 } arrived, ..])
        {
            Remove(arrived);
            if (arrived.StatusController.Exists)
                arrived.StatusController.IncrementValueBy(arrived.Value);
        }
    }
}
