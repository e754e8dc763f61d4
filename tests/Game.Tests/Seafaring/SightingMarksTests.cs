/*
 * Builds the real score box from its resource and steps the security score through 0, 1, 2 and
 * back to 0, checking the scale and tween of each mark on the way. The host supplies the time that
 * the tweens need, so what is seen before and after each run differs.
 */
using Quillhaven.Kelpmoor.Game.Sailing.Scores;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>The marks of the smuggling run's sightings in the score box, which stay switched on, shrunk to nothing, until earned.</summary>
public sealed class SightingMarksTests : IDisposable
{
    private readonly LoaderHost _host = new();

    public SightingMarksTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachSightingPopsUpItsOwnMarkOnceAndAFreshRunShrinksThemAll()
    {
        var box = Resources.Load<SceneObject>("UGUI/MinigameScoreBox").Instantiate().RequireComponent<MinigameScoreBox>();
        var marks = box.SecurityIconMarkers.Select(mark => mark.Transform).ToArray();
        box.SetSecurityScore(0);
        Assert.All(marks, mark => Assert.Equal(Vector3.Zero, mark.LocalScale));

        box.SetSecurityScore(1);
        // Lets the first mark finish growing, so that the second is the only one moving after the
        // next score.
        _host.Run(1);
        box.SetSecurityScore(2);
        // No time has passed since the score changed: the second mark is still at zero, though its
        // tween has begun, and the first is not popped again.
        Assert.Equal([Vector3.One, Vector3.Zero, Vector3.Zero], marks.Select(mark => mark.LocalScale));
        Assert.True(Tween.IsTweening(marks[1]));
        Assert.False(Tween.IsTweening(marks[0]));
        _host.Run(1);
        Assert.Equal([Vector3.One, Vector3.One, Vector3.Zero], marks.Select(mark => mark.LocalScale));

        box.SetSecurityScore(0);
        // A score of 0 takes effect at once, with no host run and no tween, and leaves the marks'
        // objects active.
        Assert.All(marks, mark => Assert.Equal((Vector3.Zero, false, true), (mark.LocalScale, Tween.IsTweening(mark), mark.SceneObject.ActiveSelf)));
    }
}
