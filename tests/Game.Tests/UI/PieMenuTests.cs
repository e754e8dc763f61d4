/*
 * Checks where a pie menu places its buttons and how they grow out to those places. Menu builds a
 * controller and adds one button for each kind; the test then calls LayButtonsOut or
 * AnimateButtonsOut itself and reads the state of each button. Positions are compared through
 * Near, which allows for rounding.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class PieMenuTests : IDisposable
{
    private const float Diagonal = 0.70710677f;
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds a count and then the x and y of each button in turn. Up to four buttons take
    /// left, up, right and down, except that a single one goes up; five spread from left over the
    /// top to right in steps of 45 degrees, hence Diagonal.
    /// </summary>
    public static TheoryData<int, float[]> Rings => new()
    {
        { 1, [0, 1] },
        { 2, [-1, 0, 1, 0] },
        { 3, [-1, 0, 0, 1, 1, 0] },
        { 4, [-1, 0, 0, 1, 1, 0, 0, -1] },
        { 5, [-1, 0, -Diagonal, Diagonal, 0, 1, Diagonal, Diagonal, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void ButtonsMakeACrossOfFourAndAHalfCircleOfMore(int count, float[] aims)
    {
        var menu = Menu(Enumerable.Repeat(InteractionType.Examine, count));

        menu.LayButtonsOut();

        Assert.Equal(aims, menu.activeChildButtons.SelectMany(state => new[] { state.aimPosition.X, state.aimPosition.Y }), new Near());
    }

    [Fact]
    public void EachPushButtonPointsTheWayItPushesWhateverItsPlace()
    {
        // Examine is second of five and so gets the second place of the half circle, up and to the
        // left. The push buttons around it ignore their places.
        var menu = Menu([InteractionType.PushDown, InteractionType.Examine, InteractionType.PushRight, InteractionType.PushLeft, InteractionType.PushUp]);

        menu.LayButtonsOut();

        Assert.Equal(
            [-Vector3.UnitY, new Vector3(-Diagonal, Diagonal, 0), Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY],
            menu.activeChildButtons.Select(state => state.aimPosition), new Near());
    }

    [Fact]
    public void OpeningGrowsTheButtonsOutOfTheOriginUnlessItIsToBeAtOnce()
    {
        var menu = Menu([InteractionType.Examine, InteractionType.Talk]);

        menu.AnimateButtonsOut(animate: true);
        var growing = menu.activeChildButtons[0];
        Assert.Equal((Vector3.Zero, 0.01f, OverlayMenu.MenuState.ShowingPieMenu, true), (growing.position, growing.scale, menu.activeMenuState, menu.visible));
        // One update by hand moves the first of two buttons a tenth of the way to its aim at (-1,
        // 0).
        menu.UpdateAnimation();
        Assert.Equal(new Vector3(-0.1f, 0, 0), growing.position, new Near());

        // Called while the growth is still under way, so it must also finish what the animated
        // opening began.
        menu.AnimateButtonsOut(animate: false);
        Assert.Equal(-Vector3.UnitX, growing.position, new Near());
        Assert.Equal(1, growing.scale);
    }

    private static PieMenuController Menu(IEnumerable<InteractionType> kinds)
    {
        var menu = new PieMenuController { MenuCamera = new Camera(), Sounds = new AudioSource() };
        foreach (var kind in kinds)
            menu.AddButton(SceneObject.Create(kind.ToString()), kind);
        return menu;
    }

    private sealed class Near : IEqualityComparer<float>, IEqualityComparer<Vector3>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// all of them get the same one.
        /// </summary>
        public int GetHashCode(float value) => 0;

        public int GetHashCode(Vector3 value) => 0;
    }
}
