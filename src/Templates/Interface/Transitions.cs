/*
 * Builds the dark overlay with a round opening in two forms, one made by a direct call and one
 * through the template catalogue. Both pair an iris with a full-screen blocker and hand the two to
 * a controller. They differ in the iris's base size and in whether the blocker is visible at the
 * start.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The porthole that closes over the screen between two views.</summary>
internal static class Transitions
{
    /// <summary>Far enough to cover any window at the iris's smallest scale.</summary>
    private const float Reach = 20000;

    public static SceneObject Lasting() => Ui.Sheet(Iris(side: 16).As(out var iris), Blocker().As(out var blocker)).Named("Transition")
        .With(new TransitionOverlayController { TransitionOverlay = iris, TransitionFullBlocker = blocker });

    [Template("UGUI/TemporaryTransitionOverlayController")]
    private static SceneObject Temporary() => Ui.Sheet(Iris(side: 56).As(out var iris), Blocker().Hidden().As(out var blocker))
        .With(new TemporaryTransitionOverlayController { TransitionOverlay = iris, TransitionFullBlocker = blocker });

    private static SceneObject Blocker() => Ui.Block(Palette.Night).Solid().Stretch().Named("Blocker").SceneObject;

    private static SceneObject Iris(float side)
    {
        Vector2[] directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        var surround = directions.Select(direction =>
        {
            // Each block starts slightly inside the picture's edge, so no gap opens between them:
            // for a side of 16 that is 7.84 from the centre, not 8.
            var edge = direction * side * 0.49f;
            // The pivot is the middle of the block's inner edge, so it grows outwards only.
            // Direction (1, 0) gives pivot (0, 0.5), and the block extends to the right.
            return Ui.Block(Palette.Night).Solid().Size(Reach).At(new Vector2(0.5f), (Vector2.One - direction) / 2, edge.X, edge.Y);
        });
        return Ui.Box([Ui.Image("UGUI/Shared/porthole").Size(side), .. surround]).Named("Iris");
    }
}
