/*
 * Reads the local time when called and turns both hands to it; later movement needs another call
 * to UpdateClockHands.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Sets a clock's hands to the local time, once.</summary>
public sealed class ClockHandsController : Component
{
    public required SceneObject HoursHand;
    public required SceneObject MinutesHand;

    public void UpdateClockHands()
    {
        var now = GameStateManager.LocalTimeStamp_DateTime;
        var throughHour = now.Minute / 60f;
        MinutesHand.Transform.LocalRotation = Quaternion.AngleAxis(throughHour * 360, Vector3.Forward);
        // The minutes carry the hour hand between numerals: 15:30 gives (0.5 + 3) / 12 * 360 = 105
        // degrees.
        HoursHand.Transform.LocalRotation = Quaternion.AngleAxis((throughHour + now.Hour % 12) / 12 * 360, Vector3.Forward);
    }

    protected override void OnStarted() => UpdateClockHands();
}
