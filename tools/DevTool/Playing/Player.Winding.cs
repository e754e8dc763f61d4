namespace Quillhaven.Kelpmoor.DevTool.Playing;

internal sealed partial class Player
{
    /// <summary>
    /// Presses a handle that turns about a hub, and winds it round in circles while <paramref name="turning"/> says so, holding it
    /// still otherwise, until it is time to let go. The pointer moves once every <paramref name="framesPerMove"/> frames, so 2 winds
    /// as a game at 30 frames a second would be wound.
    /// </summary>
    public void Wind(
        Vector2 hub, float radius, float turnsPerSecond, Func<bool> turning, Func<bool> letGo, int framesPerMove = 1,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(letGo))] string? until = null) =>
        Step($"wind round {hub} at {turnsPerSecond} turns a second until {until}", () =>
        {
            var angle = MathF.PI / 2;
            Input.PostMouseMove(hub + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            Push(Key.LeftMouse, () => Await(() =>
            {
                if (letGo())
                    return true;

                if (turning() && launch.Frames % framesPerMove == 0)
                {
                    // Clockwise on the screen, as a reel is wound.
                    angle -= MathF.Tau * turnsPerSecond * TestHost.FrameSeconds * framesPerMove;
                    Input.PostMouseMove(hub + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                }

                return false;
            }, Patience));
        });
}
