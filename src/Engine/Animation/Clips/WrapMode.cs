namespace Quillhaven.Kelpmoor.Engine.Animation.Clips;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops, leaving its last pose.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Keeps playing its last pose.</summary>
    ClampForever,
}
