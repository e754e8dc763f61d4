namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>How loud a sound's loudest tenth of a second is made, in decibels below full scale.</summary>
public enum Loudness
{
    /// <summary>Footsteps, the blips that speech is typed to, and other sounds that never let up.</summary>
    Faint = 31,

    /// <summary>Taps, voices and ambience.</summary>
    Soft = 24,
    Music = 19,
    Normal = 18,

    /// <summary>Cannon and fanfares.</summary>
    Loud = 14,
}
