/*
 * Checks GPGManager, which signs the player in to the platform's account, and the button that uses
 * it. A FakeAccount is put in the static PhoneServices before the manager is added, and it accepts
 * or refuses as the test sets it. The account found there at the start stands for a computer
 * without sign-in; two tests switch back to it, and Dispose restores it.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class PlatformSignInTests : IDisposable
{
    private readonly LoaderHost _host = new();
    private readonly FakeAccount _account = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real account and not
    /// the fake.
    /// </summary>
    private readonly IPlatformAccount _accountBefore = PhoneServices.PlatformAccount;
    private readonly GPGManager _gpg;

    public PlatformSignInTests()
    {
        PhoneServices.PlatformAccount = _account;
        _gpg = _host.Add(new GPGManager());
    }

    [Fact]
    public void ARefusedAutomaticSignInIsNotAskedAgainButAnInteractiveOneStillIs()
    {
        var completed = 0;
        _gpg.LoginIfNotPreviouslyRejected(() => completed++, _ => { });
        Assert.True(_gpg.LastGPGLoginFailed);

        _gpg.LoginIfNotPreviouslyRejected(() => completed++, _ => { });
        // Both calls completed but the account was asked once: after a refusal, the second
        // automatic attempt completes without asking.
        Assert.Equal((2, 1), (completed, _account.InteractiveSignIns));

        // A sign-in the player asks for goes to the account in spite of the earlier refusal, and
        // completes even when refused again.
        _gpg.Login(() => completed++, _ => { });
        Assert.Equal((3, 2), (completed, _account.InteractiveSignIns));
        Assert.True(_gpg.LastGPGLoginFailed);

        _account.Accepts = true;
        _gpg.Login(() => completed++, _ => { });
        Assert.False(_gpg.LastGPGLoginFailed);
    }

    /// <summary>
    /// The grace period after an interactive sign-in ends between 9.9 and 10.1 seconds, and a
    /// refused sign-in, as here, starts it too.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10.1f, false)]
    public void ComingBackSoonAfterASignInWindowIsNoReasonToReset(float seconds, bool withinGrace)
    {
        _gpg.Login(() => { }, _ => { });
        _host.Run(seconds);
        Assert.Equal(withinGrace, _gpg.ActiveWithinResetGracePeriod);
    }

    [Fact]
    public void OnAComputerNobodySignsIn()
    {
        // The manager already exists, so this also shows that it looks the account up when used
        // and does not hold on to the first one.
        PhoneServices.PlatformAccount = _accountBefore;
        var completed = false;
        _gpg.Login(() => completed = true, _ => { });
        Assert.True(completed);
        Assert.False(_gpg.IsLoggedIn || _gpg.IsAvailable);
        Assert.Equal("", _gpg.GetID());
    }

    [Fact]
    public void TheConnectButtonSignsInThenOpensTheAchievementsAndOnAComputerStandsHidden()
    {
        _host.Add(new TranslationsDataManager()).ProcessData(LoaderHost.BytesOf(new TranslationData
        {
            translation_items = new() { ["ui/facebook_login"] = "Sign in", ["ui/connected"] = "Signed in" },
        }));
        var button = ConnectButton();
        // One step lets the button start and write its label; before that the label has no text.
        _host.Step(1);
        Assert.Equal("Sign in", button.m_Label.Value);

        _account.Accepts = true;
        button.ConnectPressed();
        // The first press signs in and changes the label but opens no achievements; that takes a
        // second press, which must not sign in again.
        Assert.Equal(("Signed in", 0), (button.m_Label.Value, _account.AchievementViews));
        button.ConnectPressed();
        Assert.Equal((1, 1), (_account.InteractiveSignIns, _account.AchievementViews));

        PhoneServices.PlatformAccount = _accountBefore;
        // A new button is needed because hiding is checked after the account has been switched, on
        // a button that starts without sign-in.
        var hidden = ConnectButton();
        _host.Step(1);
        Assert.False(hidden.SceneObject.ActiveSelf);
    }

    private static ConnectToServiceButton ConnectButton()
    {
        var label = SceneObject.Create("Label").AddComponent(new Text());
        var button = SceneObject.Create("Connect").AddComponent(new QVGeneralButton());
        return button.SceneObject.AddComponent(new ConnectToServiceButton { m_Label = label, m_Button = button });
    }

    public void Dispose()
    {
        PhoneServices.PlatformAccount = _accountBefore;
        _host.Dispose();
    }

    /// <summary>
    /// An account that answers at once, within the call, so tests need not run the host to get a
    /// result. LoginTests uses it too.
    /// </summary>
    internal sealed class FakeAccount : IPlatformAccount
    {
        public bool Accepts { get; set; }

        public int InteractiveSignIns { get; private set; }

        public bool IsAvailable => true;

        public bool IsSignedIn { get; private set; }

        public string PlayerId => IsSignedIn ? "P1" : "";

        public string PlayerName => IsSignedIn ? "Wren" : "";

        public void SignIn(bool interactive, Action<bool> answered)
        {
            // Automatic attempts are not counted, so tests can tell how often the player would
            // have seen a sign-in window.
            InteractiveSignIns += interactive ? 1 : 0;
            // A refusal also ends an earlier sign-in, and the id and name then go back to empty.
            IsSignedIn = Accepts;
            answered(Accepts);
        }

        public int AchievementViews { get; private set; }

        public void ShowAchievements() => AchievementViews++;

        public void ReportProgress(string achievementId, float progress, Action<bool> answered) => answered(true);

        public void LoadCompletedAchievements(Action<IReadOnlyList<string>> loaded) => loaded([]);
    }
}
