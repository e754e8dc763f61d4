namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>The shape of a clip's samples. A frame is one sample for each channel.</summary>
public readonly record struct WaveFormat(int SampleRate, int Channels, int Frames);
