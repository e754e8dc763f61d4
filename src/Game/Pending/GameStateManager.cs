/*
 * Global game state behind one shared instance: the current state, island type and tutorial
 * playback are plain fields that callers may set, with no check on the transition. Time comes from
 * Clock, home-island status from the save data and the fuel limit from global settings. The
 * currency methods report success and leave balances alone.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class GameStateManager
{
    public bool IsGameStateManagerReady => false;

    public enum GameState
    {
        InitialisationState,
        SailingState,
        IslandState,
    }

    public enum IslandType
    {
        RegularIsland,
    }

    public enum TutorialPlaybackState
    {
        None,
        PlayingPrologue,
    }

    /// <summary>
    /// Starts as InitialisationState, the enum's zero value.
    /// </summary>
    public GameState ActiveGameState;
    public IslandType mActiveIslandType;
    public TutorialPlaybackState mActiveTutorialPlaybackState;

    public static GameStateManager Instance { get; } = new();

    public static bool HasServerTime => true;

    /// <summary>
    /// The cast narrows to 32 bits, so the largest timestamp it can hold is 2147483647.
    /// </summary>
    public static int UTCTimeStamp => (int)Clock.UnixSeconds;

    public static DateTime LocalTimeStamp_DateTime => Clock.LocalNow;

    public static DateTime UTCTimeStamp_DateTime => Clock.UtcNow;

    /// <summary>
    /// Exists is tested first, so without save data the answer is false and IslandId is not read.
    /// </summary>
    public bool IsHomeIsland => SaveDataManager.Instance.Exists && SaveDataManager.Instance.IslandId == MapDataManager.HomeIslandId;

    public bool IsSocialIsland => false;

    public bool IsRestarting => false;

    public float MaxAmountFuel => GlobalSettingsManager.Instance.GetGlobalSetting("max_fuel");

    public void SetupTutorialState() { }

    public void StateLoaded() { }

    public void RefreshFuelArea() { }

    /// <summary>
    /// One to one: 25 jewels give 25, and a negative amount stays negative.
    /// </summary>
    public int ConvertPremiumToRegularCurrency(int jewels) => jewels;

    /// <summary>
    /// True for any amount, negative ones included, with nothing added to transactions.
    /// </summary>
    public bool ModifyNumCoins(int amount, bool playAnimation, SceneObject? source, List<SaveTransaction>? transactions) => true;

    public bool ModifyNumJewels(int amount, bool playAnimation, SceneObject? source, List<SaveTransaction>? transactions) => true;

    public void PlayIslandIntro() { }

    public void OnScreenRatioChanged() { }

    public void ShowInterstitial() { }
}
