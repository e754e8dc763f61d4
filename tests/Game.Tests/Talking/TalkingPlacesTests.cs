using Quillhaven.Kelpmoor.Game.Dialogue.Talking;
using static Quillhaven.Kelpmoor.Game.Dialogue.Talking.TalkingPlaces.Standing;

namespace Quillhaven.Kelpmoor.Game.Tests.Talking;

public sealed class TalkingPlacesTests
{
    /// <summary>The island's usual view looks north and a little turned; a player may twist it a quarter round.</summary>
    [Theory]
    [InlineData(0.44f, 2, 0, Beside)]
    [InlineData(0.44f, -2, 0, Beside)]
    [InlineData(0.44f, 0, 2, Beyond)]
    [InlineData(0.44f, 0, -2, InFront)]
    [InlineData(1.57f, 0, 2, Beside)]
    [InlineData(1.57f, 2, 0, InFront)]
    [InlineData(0.78f, 2, 1, Beside)]
    public void APlaceIsJudgedByHowItLiesAcrossTheView(float turn, int x, int y, TalkingPlaces.Standing expected)
    {
        var view = new Vector2(MathF.Sin(-turn), MathF.Cos(turn));

        Assert.Equal(expected, TalkingPlaces.StandingOf(new Vector2(x, y), view));
    }
}
