namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>How loud a sound's loudest tenth of a second is made, in decibels below full scale.</summary>
public enum Loudness
{
    /// <summary>Footsteps and other sounds that never let up.</summary>
    Faint = 33,

    /// <summary>Taps, voices and ambience.</summary>
    Soft = 26,
    Music = 21,
    Normal = 20,

    /// <summary>Cannon and fanfares.</summary>
    Loud = 16,
}
