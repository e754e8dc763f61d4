/*
 * Answers that there is no motor, no amplitude control and level 0, and ignores each request to
 * vibrate, so callers of PhoneServices.Vibrator need no null check.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>A computer has no vibration motor.</summary>
internal sealed class NoVibrator : IVibrator
{
    public int ApiLevel => 0;

    public bool HasVibrator => false;

    public bool HasAmplitudeControl => false;

    public int DefaultAmplitude => 0;

    public void Vibrate()
    {
    }

    public void Vibrate(long milliseconds)
    {
    }

    public void Vibrate(long milliseconds, int amplitude)
    {
    }
}
