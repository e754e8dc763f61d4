namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>The level of the system's programming interface, which decides whether strengths can be asked for.</summary>
    int ApiLevel { get; }

    bool HasVibrator { get; }

    bool HasAmplitudeControl { get; }

    int DefaultAmplitude { get; }

    /// <summary>The system's standard buzz.</summary>
    void Vibrate();

    void Vibrate(long milliseconds);

    void Vibrate(long milliseconds, int amplitude);
}
