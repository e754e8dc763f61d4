/*
 * Runs the advertisement manager against a fake service placed in PhoneServices.Adverts, so that a
 * test decides when a start fails, a unit is loaded or an advert closes. StartWithConsent sets the
 * static consent, initializes the manager from within a frame and steps the host until the reply
 * is in. A test then calls ShowAdvert, works the fake unit, and reads the results gathered in
 * _outcomes. Dispose puts the static state back for the next test.
 */
using AdvertResult = Quillhaven.Kelpmoor.Game.Startup.Advertising.QVAdvertisementManager.AdvertisementResult;
using Consent = Quillhaven.Kelpmoor.Game.Startup.Advertising.QVAdvertisementManager.AdvertisingConsentState;

namespace Quillhaven.Kelpmoor.Game.Tests.Advertising;

public sealed class RewardedAdvertTests : IDisposable
{
    private const string Fishing = QVAdvertisementManager.PLACEMENT_FISHING_EXTRA_CHANCE;

    private readonly PlayerFixture _game = new PlayerFixture().Start();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the service that was in
    /// place before the fake replaced it.
    /// </summary>
    private readonly IAdvertService _serviceBefore = PhoneServices.Adverts;
    private readonly FakeAdvertService _service = new();
    private readonly List<AdvertResult> _outcomes = [];

    public RewardedAdvertTests() => PhoneServices.Adverts = _service;

    private static QVAdvertisementManager Adverts => QVAdvertisementManager.Instance;

    [Theory]
    [InlineData(Consent.NotConfirmed, false)]
    [InlineData(Consent.ConsentRejected, false)]
    [InlineData(Consent.ConsentApproved, true)]
    public void OnlyAnApprovedPlayerIsOfferedAnAdvert(Consent consent, bool ready)
    {
        // The service is started with approval in each row and the consent changed afterwards, so
        // the rows show that IsReady follows the consent of the moment even when the service is
        // already running.
        StartWithConsent(Consent.ConsentApproved);
        QVAdvertisementManager.ConsentState = consent;
        Assert.Equal(ready, Adverts.IsReady(Fishing));
        Assert.Equal(1, _service.Starts);
    }

    [Fact]
    public void ClosingAWatchedAdvertCountsItOnceAndHoldsOffAResetForTenSeconds()
    {
        StartWithConsent(Consent.ConsentApproved);
        var watched = PlayerFixture.Save.GetEventKey(QVAdvertisementManager.ADS_WATCHED_EVENT_KEY);

        Adverts.ShowAdvert(Fishing, _outcomes.Add);
        // The advert stays open for a minute of game time, far beyond ten seconds, to show that
        // the grace period does not run out while it is on screen.
        _game.Host.Run(60);
        Assert.True(Adverts.AdDisplayActiveWithinGracePeriod && Adverts.AdDisplayActive);

        // Closing is all the fake reports, as it never raises UserRewarded; the close alone must
        // yield Finished and add one to the watched count.
        _service.Units[Fishing].Close();
        Assert.Equal([AdvertResult.Finished], _outcomes);
        Assert.Equal(watched + 1, PlayerFixture.Save.GetEventKey(QVAdvertisementManager.ADS_WATCHED_EVENT_KEY));
        // The ten seconds run from the close: at 9.9 the reset is still held off, and at 10.1 it
        // no longer is.
        _game.Host.Run(9.9f);
        Assert.True(Adverts.AdDisplayActiveWithinGracePeriod);
        _game.Host.Run(0.2f);
        Assert.False(Adverts.AdDisplayActiveWithinGracePeriod);
    }

    [Fact]
    public void AnAdvertThatCannotBeShownReportsFailed()
    {
        StartWithConsent(Consent.ConsentApproved);
        _service.Units[Fishing].ShowFails = true;
        Adverts.ShowAdvert(Fishing, _outcomes.Add);
        // The failure arrives through the task that Show returned, so a frame is given for it to
        // reach the callback. The unloaded unit below needs no step: its Failed is in the list
        // once ShowAdvert returns.
        _game.Host.Step();

        _service.Units[Fishing].IsLoaded = false;
        Adverts.ShowAdvert(Fishing, _outcomes.Add);
        Assert.Equal([AdvertResult.Failed, AdvertResult.Failed], _outcomes);
        Assert.False(Adverts.AdDisplayActive);
    }

    [Fact]
    public void AskingForAnAdvertBeforeTheServiceStartsFailsWithoutHoldingOffAReset()
    {
        // Initialize is not called here, so the callback must run during ShowAdvert itself, with
        // no advert display recorded.
        QVAdvertisementManager.ConsentState = Consent.NotConfirmed;
        Adverts.ShowAdvert(Fishing, _outcomes.Add);
        Assert.Equal([AdvertResult.Failed], _outcomes);
        Assert.False(Adverts.AdDisplayActiveWithinGracePeriod);
    }

    [Fact]
    public void AStartThatFailsIsNotTriedAgainAndApprovalLaterStartsTheServiceOnce()
    {
        QVAdvertisementManager.ConsentState = Consent.ConsentRejected;
        InitializeInAFrame();
        _game.Host.Step(3);
        Assert.Equal(0, _service.Starts);

        _service.StartFails = true;
        QVAdvertisementManager.ConsentState = Consent.ConsentApproved;
        // Initialization under a rejected consent left the service unstarted; this check is what
        // picks up the later approval. The second check must not start it again, though the first
        // attempt threw.
        Adverts.CheckAdsInitialisedNextFrame();
        _game.Host.Step(3);
        Adverts.CheckAdsInitialisedNextFrame();
        _game.Host.Step(3);
        Assert.Equal(1, _service.Starts);
        Assert.False(Adverts.IsReady(Fishing));
    }

    [Fact]
    public void OnAComputerNoAdvertIsEverReady()
    {
        // Undoes the constructor's swap before initializing, so the manager meets the service that
        // this machine ordinarily has.
        PhoneServices.Adverts = _serviceBefore;
        StartWithConsent(Consent.ConsentApproved);
        Assert.False(Adverts.IsReady(Fishing) || Adverts.IsReady(QVAdvertisementManager.PLACEMENT_CHANGE_SAILING_MINIGAME));
    }

    public void Dispose()
    {
        PhoneServices.Adverts = _serviceBefore;
        // Consent and service are static and would carry over into the next test. The manager's
        // object is destroyed while the game still exists, before the fixture is disposed.
        QVAdvertisementManager.ConsentState = Consent.NotConfirmed;
        Adverts.SceneObject.DestroyImmediate();
        _game.Dispose();
    }

    private void StartWithConsent(Consent consent)
    {
        QVAdvertisementManager.ConsentState = consent;
        InitializeInAFrame();
        _game.Host.Step(3);
    }

    /// <summary>As the start-up does: in a frame, so that the service's reply comes back in a later frame, not on another thread.</summary>
    private static void InitializeInAFrame() => MainThread.Post(() => Adverts.Initialize(() => { }, _ => { }));

    private sealed class FakeAdvertService : IAdvertService
    {
        public int Starts { get; private set; }

        public bool StartFails { get; set; }

        public Dictionary<string, FakeAdvert> Units { get; } = [];

        public string NetworkName => "test";

        public event Action<string>? Impression;

        public async Task Start(string gameId)
        {
            // Counted before anything can fail, so a failed start counts too. The yield then puts
            // off the reply or the exception, so neither arrives inside the caller's own call.
            Starts++;
            await Task.Yield();
            if (StartFails)
                throw new InvalidOperationException("no service");
            Impression?.Invoke("started");
        }

        /// <summary>
        /// Kept by unit id so a test can reach the advert the manager was given; creating the same
        /// id again replaces the earlier entry.
        /// </summary>
        public IRewardedAdvert CreateRewardedAdvert(string unitId) => Units[unitId] = new FakeAdvert();
    }

    private sealed class FakeAdvert : IRewardedAdvert
    {
        public event Action? Closed;
        /// <summary>
        /// The empty accessors satisfy the interface and drop the handlers, as the fake never
        /// raises these events.
        /// </summary>
        public event Action? Clicked { add { } remove { } }
        public event Action? Loaded;
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action<string, double>? UserRewarded { add { } remove { } }

        public bool IsLoaded { get; set; }

        public bool ShowFails { get; set; }

        public Task Load()
        {
            // Set before the event is raised, so a handler that looks at IsLoaded already finds it
            // true.
            IsLoaded = true;
            Loaded?.Invoke();
            return Task.CompletedTask;
        }

        /// <summary>
        /// A failure comes back as a faulted task and is not thrown from the call. Success
        /// completes at once, but the advert counts as open until the test calls Close.
        /// </summary>
        public Task Show(bool reloadAfterShow) => ShowFails ? Task.FromException(new InvalidOperationException("show failed")) : Task.CompletedTask;

        public void Close() => Closed?.Invoke();

        public void Dispose()
        {
        }
    }
}
