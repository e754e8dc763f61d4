namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>One sine wave of an instrument: a multiple of the note's frequency, and the seconds it takes to fall to a third.</summary>
public readonly record struct Overtone(float Ratio, float Gain, float Decay = float.PositiveInfinity);
