/*
 * Builds rows of hearts for an enemy and a crew and checks that rebuilding a row after a blow
 * gives the right picture without needless new objects. One test compares a display that lives
 * through the whole fight with a fresh one built for the same hit points; the other counts the
 * children of the safe area, hidden ones included, to show that no heart is added. Display makes
 * the object under test, and Looks and ShownUnder turn it into values that can be compared.
 */
using Quillhaven.Kelpmoor.Game.Hud.Combat;
using Quillhaven.Kelpmoor.Templates;
using Quillhaven.Kelpmoor.Templates.Kit.Interface;

namespace Quillhaven.Kelpmoor.Game.Tests.Activities;

/// <summary>A fight builds its rows of hearts again at every blow, and a row so built must look as one built new.</summary>
public sealed class HeartsRowTests : IDisposable
{
    private readonly LoaderHost _host = new();

    public HeartsRowTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARowBuiltAgainAfterEachBlowShowsWhatANewRowWould()
    {
        var fought = Display("Fought");
        _host.Step();
        (int HitPoints, int Max)[] blows = [(10, 10), (7, 10), (6, 10), (3, 10), (0, 10), (10, 10), (5, 6), (8, 10)];
        // The hit points fall to nothing and rise again, and the maximum goes from 10 to 6 and
        // back, so the rows also shrink from five hearts to three and grow again.
        foreach (var (hitPoints, max) in blows)
        {
            // A copy of the list, so that the hearts from before the blow can still be compared
            // after the rebuild.
            var kept = fought.HeartsEnemy.ToList();
            fought.BuildEnemyHearts(hitPoints, max);
            fought.BuildPlayerHearts(hitPoints, max);
            _host.Run(1);

            var fresh = Display("Fresh");
            _host.Step();
            fresh.BuildEnemyHearts(hitPoints, max);
            fresh.BuildPlayerHearts(hitPoints, max);
            _host.Run(1);
            Assert.Equal(Looks(fresh.HeartsEnemy), Looks(fought.HeartsEnemy));
            Assert.Equal(Looks(fresh.HeartsCrew), Looks(fought.HeartsCrew));
            Assert.Equal(ShownUnder(fresh), ShownUnder(fought));

            // A heart whose fill stays is the same heart.
            var fills = HeartsDisplay.HeartFills(hitPoints, max);
            for (var index = 0; index < Math.Min(kept.Count, fought.HeartsEnemy.Count); index++)
            {
                // Only a heart that still exists, is shown and carries the picture now wanted at
                // its place has to be the same object; one that was put away or has another fill
                // may be replaced.
                if (kept[index].Exists && kept[index].ActiveSelf && Looks([kept[index]])[0].Picture == Looks(fresh.HeartsEnemy)[index].Picture)
                    Assert.Same(kept[index], fought.HeartsEnemy[index]);
            }

            Assert.Equal(fills.Length, fought.HeartsEnemy.Count);
            fresh.SceneObject.Destroy();
        }

        // Only the enemy's row goes, so the hearts still visible must be exactly the crew's.
        fought.DestroyHearts(isEnemy: true);
        _host.Step();
        Assert.Empty(fought.HeartsEnemy);
        Assert.Equal(fought.HeartsCrew.Count, ShownUnder(fought));
    }

    /// <summary>Each row puts away, as it first shows, enough hearts of every fill that no blow of the fight makes one.</summary>
    [Fact]
    public void AFightsBlowsMakeNoHeartOnceItsRowsHaveShown()
    {
        var display = Display("Fight");
        _host.Step();
        display.BuildEnemyHearts(10, 10);
        display.BuildPlayerHearts(6, 6);
        // Taken after both rows have first shown, this count includes the hearts put away for
        // later, which is why it may not change with any blow.
        var made = display.m_SafeArea.Children.Length;

        foreach (var (enemy, crew) in new[] { (9, 6), (7, 5), (7, 3), (4, 3), (1, 2), (0, 0) })
        {
            display.BuildEnemyHearts(enemy, 10);
            display.BuildPlayerHearts(crew, 6);
            _host.Step();
            Assert.Equal(made, display.m_SafeArea.Children.Length);
        }

        // A maximum of 10 gives five hearts and one of 6 gives three. At zero hit points they are
        // empty but still shown, eight in all.
        Assert.Equal((5, 3), (display.HeartsEnemy.Count, display.HeartsCrew.Count));
        Assert.Equal(8, ShownUnder(display));
    }

    private static HeartsDisplay Display(string name)
    {
        var safeArea = Ui.Box().Stretch().Named("SafeArea");
        var template = Ui.Sheet(safeArea).Named(name).With(new HeartsDisplay { m_SafeArea = safeArea.RectTransform });
        return template.Instantiate().GetComponent<HeartsDisplay>()!;
    }

    /// <summary>
    /// Hearts are compared by sprite name, position and scale, since two displays never share the
    /// objects themselves. A heart without an image or sprite gives a null name.
    /// </summary>
    private static List<(string? Picture, Vector2 At, Vector3 Scale)> Looks(List<SceneObject> hearts) =>
        [.. hearts.Select(heart => (heart.GetComponent<Image>()?.Sprite?.Name, ((RectTransform)heart.Transform).AnchoredPosition, heart.Transform.LocalScale))];

    /// <summary>How many hearts the player can see.</summary>
    private static int ShownUnder(HeartsDisplay display)
    {
        var shown = 0;
        // Hearts that were put away remain children, so only those that exist and are active are
        // counted.
        foreach (var child in display.m_SafeArea.Children)
            shown += child.SceneObject.Exists && child.SceneObject.ActiveSelf ? 1 : 0;
        return shown;
    }
}
