using Quillhaven.Kelpmoor.Game.Sailing.Scores;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>
/// The score box of a sailing game: the marks of the smuggling run's sightings, which stay switched on, shrunk to nothing, until earned,
/// and the counts and penalties that it shows over and over, which make their texts once.
/// </summary>
public sealed class ScoreBoxTests : IDisposable
{
    private readonly LoaderHost _host = new();

    public ScoreBoxTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachSightingPopsUpItsOwnMarkOnceAndAFreshRunShrinksThemAll()
    {
        var box = Resources.Load<SceneObject>("UGUI/MinigameScoreBox").Instantiate().RequireComponent<MinigameScoreBox>();
        var marks = box.SecurityIconMarkers.Select(mark => mark.Transform).ToArray();
        box.SetSecurityScore(0);
        Assert.All(marks, mark => Assert.Equal(Vector3.Zero, mark.LocalScale));

        box.SetSecurityScore(1);
        _host.Run(1);
        box.SetSecurityScore(2);
        Assert.Equal([Vector3.One, Vector3.Zero, Vector3.Zero], marks.Select(mark => mark.LocalScale));
        Assert.True(Tween.IsTweening(marks[1]));
        Assert.False(Tween.IsTweening(marks[0]));
        _host.Run(1);
        Assert.Equal([Vector3.One, Vector3.One, Vector3.Zero], marks.Select(mark => mark.LocalScale));

        box.SetSecurityScore(0);
        Assert.All(marks, mark => Assert.Equal((Vector3.Zero, false, true), (mark.LocalScale, Tween.IsTweening(mark), mark.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void EveryCountUpToTheMostAndARepeatedPenaltyAreShownWithoutMakingTheirTextsAgain()
    {
        var box = Resources.Load<SceneObject>("UGUI/MinigameScoreBox").Instantiate().RequireComponent<MinigameScoreBox>();
        CountUp(box);
        box.ShowTimePunishment(2);
        _host.Step();

        // The first count makes the texts, as the course does while it is built.
        var before = GC.GetAllocatedBytesForCurrentThread();
        CountUp(box);
        var counted = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((0, "12/12"), (counted, box.Label.Value));

        box.ShowTimePunishment(2);
        var first = box.mScoreFanfare.mTextField.Value;
        box.ShowTimePunishment(2);
        Assert.Equal("+2.0", first);
        Assert.Same(first, box.mScoreFanfare.mTextField.Value);

        box.SetScore(13, 12, animateChange: false);
        box.ShowTimePunishment(-0.5f);
        Assert.Equal(("13/12", "-0.5"), (box.Label.Value, box.mScoreFanfare.mTextField.Value));
    }

    private static void CountUp(MinigameScoreBox box)
    {
        for (var score = 0; score <= 12; score++)
            box.SetScore(score, 12, animateChange: false);
    }
}
