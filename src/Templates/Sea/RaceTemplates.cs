namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The rivals of the fast-lane race, and the spray of the current under the player's boat.</summary>
internal static class RaceTemplates
{
    private static readonly Color[] RivalColours = [Palette.Coral, Palette.Teal];

    /// <summary>A boat picked at random, flying a race pennant and a chequered flag at its stern so that it reads as a rival.</summary>
    internal static SceneObject Rival()
    {
        var holder = new SceneObject("Boat holder").Resized(0.1f);
        var colours = RaceColours();
        return new SceneObject().Add(holder, colours.ToObject("Race colours")).With(
            new BaseNearBoatElement { ActiveMovementPattern = BaseNearBoatElement.MovementPattern.MoveAlongPath, ProjectileHitResult = BaseNearBoatElement.ProjectileHitResultType.None },
            new SailingPastBoatElement { BoatHolder = holder },
            new RacingOpponentBoatElement());
    }

    /// <summary>A chequered flag on a stick at the stern, and a number board on each side.</summary>
    private static Model RaceColours()
    {
        const float Cell = 0.045f;
        var flag = Model.Repeat(12, i => Shape.Box(Cell, Cell, 0.008f).At(Cell * (i % 4), Cell * (i / 4), 0).Paint(i % 2 == (i / 4) % 2 ? Palette.Ink : Palette.White));
        var mast = Shape.Cylinder(0.012f, 0.42f, 5).Paint(Palette.Walnut) + Shape.Ball(0.02f, 5).Centred().Raised(0.43f).Paint(Palette.Gold);
        var board = Shape.Box(0.14f, 0.1f, 0.012f, 0.01f).Paint(Palette.Cream) + Shape.Cylinder(0.035f, 0.014f, 10).Centred().Pitch(90).At(0, 0, 0.008f).Paint(RivalColours[0]);
        return mast.At(0, 0.05f, -0.3f) + flag.Roll(-8).At(0.012f, 0.33f, -0.3f).Bend(6)
            + board.Turn(90).At(0.13f, 0.12f, 0) + board.Turn(-90).At(-0.13f, 0.12f, 0);
    }

    [Template("Effects/FastLane_Effect")]
    private static SceneObject Current() =>
        Fx.Effect(Fx.Sparkles().Streaming(perSecond: 14).Tinted(Palette.Foam, Palette.Lime), Fx.Droplets().Streaming(perSecond: 20)).Resized(2.5f);
}
