/*
 * Exercises interface components by letting the game loop run over them: a text field, a counting
 * status area, a question popup and the iris that covers scene changes. A test passes its
 * component through Live, which spawns it and steps the shared host once, then calls it directly
 * and lets time pass with Run. xUnit builds a new instance of the class for each case, so each
 * case has a host of its own, which Dispose ends.
 */
using Quillhaven.Kelpmoor.Templates.Kit.Interface;

namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class InterfaceFrameworkTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Key.Enter, true, "Annabc")]
    [InlineData(Key.Escape, false, "Ann")]
    public void AnEditEndsOnceWithOnlyTheCharactersThatTheGameCanShow(Key ending, bool submitted, string text)
    {
        var field = Live(new QVInputField { Label = Label() });
        List<(bool, string)> reports = [];
        field.SetSubmitDelegate((done, value) => reports.Add((done, value)));
        field.SetValue("Ann");
        field.BeginEdit();

        // The star, the angle bracket, the emoji and the equals sign are dropped, so Enter submits
        // "Ann" plus "abc". Escape gives back the text from before the edit.
        field.Append("a*b<\U0001F600c=");
        Input.PostKey(ending, true);
        _host.Step();
        // The key has already ended the edit, so losing the focus now must not add a second
        // report.
        field.OnDeselect();

        Assert.Equal([(submitted, text)], reports);
    }

    [Fact]
    public void TextsFromElsewhereAreCleaned()
    {
        // The brackets go before the limit of 13 is applied: cutting first would leave only
        // "abcdefghijk".
        Assert.Equal("abcdefghijklm", QVInputField.ValidateInputString("<abc>defghijklmnop", 13));
        // The emoji and the star stand side by side, and the whole run becomes one question mark,
        // not one for each character.
        Assert.Equal("a?b", QVInputField.ReplaceBadChars("a\U0001F600*b", "?"));
        Assert.Equal("", QVInputField.ReplaceBadChars(null, "?"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStatusAreaFinishesCountingAndThenLeavesUnlessItIsPermanent(bool permanent)
    {
        var label = Label();
        var area = Live(new StatusAreaController { LabelText = label, m_CanvasGroup = Live(new CanvasGroup()) });

        area.SetVisible(true, permanent);
        area.AnimateValue(100, 1337, null);
        Run(seconds: 2);
        Assert.Equal(1, area.Alpha);
        Run(seconds: 2);

        Assert.Equal("1,337", label.Value);
        Assert.Equal(permanent, area.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnlyTheLatestQuestionIsAnsweredAndItsAnswerMayAskAnother()
    {
        var popup = Live(new ConfirmationPopup
        {
            LabelText = Label(),
            PopupRootSceneObject = Part(),
            OKButton = Part(),
            YesButton = Part(),
            NoButton = Part(),
        });
        List<string> answers = [];

        popup.Show("First?", _ => answers.Add("first"));
        // The answer to the second question opens the third from inside its own callback, so
        // closing the popup must not wipe out what the callback has just shown.
        popup.Show("Second?", _ => popup.Show("Third?", yes => answers.Add($"third {yes}")));
        popup.ConfirmAction();
        Assert.True(popup.IsOpen);
        popup.RejectAction();
        // The third question is already answered, so this repeated rejection must add nothing to
        // the list.
        popup.RejectAction();

        Assert.Equal(["third False"], answers);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void AResetKeepsTheScreenCoveredEvenIfItWasAboutToOpen()
    {
        var iris = Live(new TransitionOverlayController { TransitionOverlay = Part(), TransitionFullBlocker = Part() });
        var wasCovered = false;
        iris.TransitionTo(() => wasCovered = iris.TransitionFullBlocker.ActiveSelf, 0.125f);
        Run(seconds: 1);
        Assert.True(wasCovered);
        Assert.False(iris.IsHidingScreen);

        iris.TransitionIn(null, 0.5f);
        iris.ResetForRestart();
        Run(seconds: 1);

        Assert.True(iris.TransitionFullBlocker.ActiveSelf);
        Assert.False(iris.TransitionActive);
    }

    /// <summary>
    /// The new scene draws ten frames under the blocker, however long a slow machine takes over them; the iris then stays shut a tenth
    /// of a second of real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheIrisOpensTenFramesAndATenthOfASecondAfterItIsAskedAtAnySpeedOfTheGame(float timeScale)
    {
        const float SlowFrameSeconds = 0.1f;
        var iris = Live(new TransitionOverlayController { TransitionOverlay = Part(), TransitionFullBlocker = Part() });
        iris.HideAll();
        Time.Scale = timeScale;
        iris.TransitionIn(null, 0.5f);

        // Nine slow frames last 0.9 seconds, so a blocker that waited for time instead of counting
        // frames would be gone by now.
        for (var frame = 0; frame < 9; frame++)
            GameLoop.Step(SlowFrameSeconds);
        Assert.True(iris.TransitionFullBlocker.ActiveSelf);
        GameLoop.Step(SlowFrameSeconds);
        Assert.False(iris.TransitionFullBlocker.ActiveSelf);
        // Five host frames fall short of the tenth of a second and seven exceed it, which leaves
        // room for rounding at the boundary.
        Run(frames: 5);
        Assert.True(iris.IsShut);
        Run(frames: 2);
        Assert.False(iris.IsShut);

        Run(seconds: 0.5f);
        Assert.False(iris.IsHidingScreen || iris.TransitionActive);
    }

    private static SceneObject Part() => SceneObject.Create("Part");

    private Text Label() => Live(new Text());

    private T Live<T>(T component) where T : Component
    {
        Ui.Of(component).SceneObject.Spawn();
        _host.Step();
        return component;
    }

    /// <summary>
    /// Rounds up to whole frames, so a run is not cut short of the seconds asked for.
    /// </summary>
    private void Run(float seconds) => Run(frames: (int)MathF.Ceiling(seconds / TestHost.FrameSeconds));

    private void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _host.Step();
    }
}
