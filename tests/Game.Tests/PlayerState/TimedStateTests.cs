/*
 * Exercises game state that changes with the clock: fuel and hit points that refill, modifications
 * to island objects that expire, and mandates that run out. Each test sets state through the
 * fixture's save or a manager, then moves time on and reads the result. PassTime shifts the clock
 * alone, Restart loads the state again, and Host.Run plays frames, so the tests tell what loading
 * settles from what play settles. Expiry times are absolute, in the same seconds as Now.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class TimedStateTests : IDisposable
{
    private readonly PlayerFixture _game = new PlayerFixture().Start();

    /// <summary>
    /// This property and the next look the manager up at each use, so after a restart they show
    /// whatever instance and records are current then.
    /// </summary>
    private static IslandObjectModificationManager Modifications => IslandObjectModificationManager.Instance;

    private static IEnumerable<int> ModifiedUids => Modifications.GetAllModifications().Select(record => record.uid);

    /// <summary>
    /// The third row shows the starting values, 3 fuel and 1 hit point, kept when the clock stands
    /// before the last regeneration. Twenty minutes add 1 and 1.2. At that rate six hours would
    /// give 21 and 22.6, so 12 and 6 show that both stop at a limit.
    /// </summary>
    [Theory]
    [InlineData(1200, 4, 2.2f)]
    [InlineData(6 * 3600, 12, 6)]
    [InlineData(-1200, 3, 1)]
    public void TimeAwayRefillsFuelAndHitPointsAndNeverDrainsThem(int secondsAway, float fuel, float hitPoints)
    {
        // Takes off the time already gone since the last regeneration, so that the gap becomes
        // exactly secondsAway: with 5 seconds gone, 1200 passes only 1195.
        _game.PassTime(secondsAway - (Now - Save.LastRegeneration));
        RegenerationManager.Instance.RefreshForStateLoaded();
        _game.Restart();

        Assert.Equal(fuel, Save.Fuel, 0.01f);
        Assert.Equal(hitPoints, Assert.Single(Save.GameData.CrewData ?? []).hitpoints, 0.01f);
    }

    [Fact]
    public void FuelArrivesDuringPlayAtTheMomentItIsDue()
    {
        Save.SetFuel(3.99f);
        RegenerationManager.Instance.RefreshForStateLoaded();
        var due = RegenerationManager.Instance.GetSecondsUntilNextFuelPoint();

        // Stops a second short of the due moment, then goes a second past it, with no reload
        // between, so the point must come from play itself.
        _game.Host.Run(due - 1);
        Assert.True(Save.Fuel < 4);
        _game.Host.Run(2);
        Assert.True(Save.Fuel >= 4);
    }

    [Fact]
    public void LoadingClearsOnlyWhatExpiryEnds()
    {
        // Only the first record goes. The crafting one is just as overdue but outlives its expiry,
        // an expiry of 0 means no end, and the last is not due for another 900 seconds.
        Modify(1, ModificationType.Destroyed, Now + 10);
        Modify(2, ModificationType.Crafting, Now + 10);
        Modify(3, ModificationType.Activated, 0);
        Modify(4, ModificationType.Activated, Now + 1000);

        _game.PassTime(100);
        _game.Restart();

        Assert.Equal([2, 3, 4], ModifiedUids);
    }

    [Fact]
    public void OnAnIslandModificationsEndWhenDueOrWhenSkipped()
    {
        Modify(1, ModificationType.Activated, 0);
        Modify(2, ModificationType.Activated, Now + 2);
        Modify(3, ModificationType.ResourceLevel, Now + 2);
        var slow = Modify(4, ModificationType.RandomValue, Now + 1000);
        Modifications.SetupActiveModificationsForIsland(Home);
        Modifications.ActivateModificationTracking();

        _game.Host.Run(3.5f);
        Assert.Equal([1, 4], ModifiedUids);

        // The skipped record is first modified and then removed, and the server must be told both
        // in that order.
        var changes = AsSent(changes => Modifications.SkipWaitModification(slow, changes));
        Assert.Equal([1], ModifiedUids);
        Assert.Equal(
            [SaveTransactionType.ModifyModification, SaveTransactionType.RemoveModification],
            changes.Select(change => change.TransactionType));
    }

    /// <summary>An overdue draw brings the thing back at once; it must never keep it away for good.</summary>
    [Theory]
    [InlineData(600, 600)]
    [InlineData(-100, 0)]
    public void AThingTakenAwayComesBackWhenItsVariantIsNextDrawn(int drawnIn, int backIn)
    {
        Modify(7, ModificationType.RandomValue, Now + drawnIn);
        var thing = _game.Host.Add(new GridSceneInteractionObject { mOriginalUID = 7 });

        thing.RemoveUntilRegeneration();

        // An overdue draw gives Now, not Now - 100. A missing record makes the left side null and
        // fails the test as well.
        Assert.Equal(Now + backIn, Modifications.GetModification(Home, 7, ModificationType.Destroyed)?.time_expire);
    }

    [Fact]
    public void AFelledTreeTappedAgainIsNotFelledAgain()
    {
        var tree = _game.Host.Add(new LumberwhackTree { mOriginalUID = 8, RecordedInGrid = false, DestructionParticleTemplate = SceneObject.Create("Chips") });
        tree.ProcessTap(Vector2.Zero, overButton: false);
        var felledAt = Now;

        _game.PassTime(60);
        tree.ProcessTap(Vector2.Zero, overButton: false);

        // A second felling would show as a creation time 60 seconds later.
        Assert.Equal(felledAt, Modifications.GetModification(Home, 8, ModificationType.Destroyed)?.time_created);
    }

    [Fact]
    public void AMandateLastsThroughItsLastSecond()
    {
        var (mandates, sale) = (MandateDataManager.Instance, MandateDataManager.MandateType.QuickBuilders);
        Assert.False(mandates.TestMandateActive("general", sale));

        mandates.ActivateMandate("general", sale, 9000);
        // The later activation replaces the first: were the 9000 seconds kept or the two added,
        // the mandate would still be active at 3601.
        mandates.ActivateMandate("general", sale, 3600);
        _game.PassTime(3600);
        Assert.True(mandates.TestMandateActive("general", sale));

        _game.PassTime(1);
        Assert.False(mandates.TestMandateActive("general", sale));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Adds a record on the home island, created now, and fails the test at once if the manager
    /// gives none back.
    /// </summary>
    private static ObjectModification Modify(int uid, ModificationType type, int expiry) =>
        Assert.IsType<ObjectModification>(Modifications.AddModification(Home, uid, type, Now, expiry, null));
}
