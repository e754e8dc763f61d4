using System.Collections;
using static Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>Turns passing time, played or away, into fuel and the crew's hit points.</summary>
public sealed class RegenerationManager : Component
{
    /// <summary>A step lands this long after a fuel unit is due, so that rounding never leaves it just short.</summary>
    private const float FuelPointMarginSeconds = 0.1f;

    private int mRegenerationTimeInterval = 120;
    private float mRefuelAmountPerInterval = 0.1f;
    private float mRefuelAmountPerSecond;
    private float mPlayerHitPointsRegenerationPerSecond = 0.001f;

    public static RegenerationManager Instance { get; private set; } = null!;

    public float RefuelAmountPerSecond => SpeedUp(CharacterAccessoryPowerTagType.SailingRefuelTimeReduction) * mRefuelAmountPerSecond;

    public float PlayerHitPointsRegenerationPerSecond =>
        SpeedUp(CharacterAccessoryPowerTagType.CombatHealingTimeReduction) * mPlayerHitPointsRegenerationPerSecond;

    /// <summary>A clock that was set back counts as no time passed.</summary>
    private static int SecondsSinceLastStep => Math.Max(0, GameStateManager.UTCTimeStamp - SaveDataManager.Instance.LastRegeneration);

    private static float MissingFuel => GameStateManager.Instance.MaxAmountFuel - SaveDataManager.Instance.Fuel;

    protected override void OnCreated() => Instance = this;

    public void RefreshForStateLoaded()
    {
        ReadSettings();
        ReturnedFromPause();
    }

    /// <summary>Regeneration runs alike on an island and at sea.</summary>
    public void RefreshForChangeState() { }

    public void ApplicationPaused() => StopAllRoutines();

    public void ReturnedFromPause()
    {
        StopAllRoutines();
        ProcessRegenerationSinceLastStep();
        StartRoutine(RegenerateStep());
    }

    /// <summary>Seconds until the tank is full.</summary>
    public float GetRefuelTime() => MissingFuel > 0 ? MissingFuel / RefuelAmountPerSecond : 0;

    public int GetSecondsUntilNextFuelPoint()
    {
        var fuel = SaveDataManager.Instance.Fuel;
        return (int)MathF.Ceiling((MathF.Floor(fuel) - fuel + 1) / RefuelAmountPerSecond - SecondsSinceLastStep);
    }

    public void ProcessRegenerationSinceLastStep()
    {
        if (!GameStateManager.HasServerTime)
            return;

        // What the time gave goes to the server with the time stamp that it was counted up to, never in a packet apart.
        List<SaveTransaction> step = [];
        ProcessRegeneration(SecondsSinceLastStep, step);
        SaveDataManager.Instance.SetLastRegenerationTime(step);
        SaveDataManager.Instance.AddSaveTransactions(step);
    }

    public void ProcessRegeneration(float seconds, List<SaveTransaction>? transactions = null)
    {
        SaveDataManager.Instance.ModifyFuel(RefuelAmountPerSecond * seconds, transactions);
        GameStateManager.Instance.RefreshFuelArea();

        var party = GridScenePartyController.Instance;
        var healing = PlayerHitPointsRegenerationPerSecond * seconds;
        foreach (var injured in party.ActiveCharacterData.Where(character => character.hitpoints < character.max_hitpoints))
            party.SetCrewCharacterHitPoints(injured, Math.Min(injured.hitpoints + healing, injured.max_hitpoints), transactions);
    }

    private void ReadSettings()
    {
        // The refuel rate divides by these two, so a missing one keeps its default.
        var settings = GlobalSettingsManager.Instance;
        if ((int)settings.GetGlobalSetting("regeneration_time_interval") is > 0 and var interval)
            mRegenerationTimeInterval = interval;
        if (settings.GetGlobalSetting("refuel_amount_per_interval") is > 0 and var amount)
            mRefuelAmountPerInterval = amount;

        mPlayerHitPointsRegenerationPerSecond = settings.GetGlobalSetting("recharge_hit_points_per_second");
        var secondsPerRefuelUnit = mRegenerationTimeInterval / mRefuelAmountPerInterval;
        mRefuelAmountPerSecond = 1 / secondsPerRefuelUnit;
    }

    private IEnumerator RegenerateStep()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsUntilNextStep());
            ProcessRegenerationSinceLastStep();
        }
    }

    private float SecondsUntilNextStep()
    {
        if (!GameStateManager.HasServerTime || MissingFuel == 0)
            return mRegenerationTimeInterval;

        var seconds = Math.Min(GetSecondsUntilNextFuelPoint() + FuelPointMarginSeconds, mRegenerationTimeInterval);
        Debug.Log($"Next override fuel regeneration in {seconds}");
        return seconds;
    }

    private static float SpeedUp(CharacterAccessoryPowerTagType tag) =>
        1 + PowerBadgeManager.Instance.GetReductionForPowerBadge(PowerBadgeManager.PowerBadgeType.CharacterAccessory, (int)tag);
}
