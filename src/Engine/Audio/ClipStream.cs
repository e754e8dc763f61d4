using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>
/// A long clip's samples, read from its file a block at a time a few seconds ahead of where it plays, into a ring of blocks that
/// is all that is held of them. The main thread reads ahead, under the mixer's lock; the device's thread reads the ring.
/// </summary>
internal sealed class ClipStream
{
    public const int BlockFrames = 2048;

    /// <summary>
    /// How far ahead of the playing position the blocks are read, at the clip's own speed: a frame of the game would have to run
    /// longer than this for the device to catch up with the file.
    /// </summary>
    private const float SecondsAhead = 3;

    /// <summary>The fastest a streamed clip plays and still has its seconds ahead read.</summary>
    private const float FastestPitch = 2;

    private Stream? _file;
    private long _samplesStart;
    private WaveFormat _format;
    private short[] _ring = [];

    /// <summary>The block each slot of the ring holds, and the slot each block of the clip is in; -1 for none.</summary>
    private int[] _blockInSlot = [], _slotOfBlock = [];

    private int _slots, _nextSlot;

    public bool IsOpen => _file is not null;

    /// <summary>Opens the clip's file and reads the first blocks from <paramref name="position"/>, in frames, on.</summary>
    public void Open(AudioClip clip, double position, bool loop)
    {
        Close();
        (_file, _samplesStart) = clip.OpenSamples();
        _format = clip.Format;
        _slots = (int)Math.Ceiling(SecondsAhead * FastestPitch * _format.SampleRate / BlockFrames) + 3;
        _ring = Room(_ring, _slots * BlockFrames * _format.Channels);
        _blockInSlot = Room(_blockInSlot, _slots);
        _slotOfBlock = Room(_slotOfBlock, BlockCount);
        Array.Fill(_blockInSlot, -1);
        Array.Fill(_slotOfBlock, -1);
        _nextSlot = 0;
        ReadAhead(position, loop, pitch: 1);
    }

    /// <summary>Closes the file. The ring is kept for the next clip the voice plays.</summary>
    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>Reads whatever blocks are missing from just behind <paramref name="position"/> to some seconds ahead of it.</summary>
    public void ReadAhead(double position, bool loop, float pitch)
    {
        if (_file is null)
            return;

        // The frame before the one playing is heard too: at a loop's start, that is the clip's last.
        var behind = (int)position - 1;
        var wrapsBehind = behind < 0 && loop;
        var first = wrapsBehind ? BlockCount - 1 : Math.Max(0, behind) / BlockFrames;
        var aheadFrames = SecondsAhead * Math.Clamp(pitch, 1, FastestPitch) * _format.SampleRate;
        var count = Math.Min(_slots - 1, (int)Math.Ceiling(aheadFrames / BlockFrames) + (wrapsBehind ? 2 : 1));
        count = loop ? count : Math.Min(count, BlockCount - first);

        for (var i = 0; i < count; i++)
        {
            if (_slotOfBlock[(first + i) % BlockCount] < 0)
                Read((first + i) % BlockCount);
        }
    }

    /// <summary>Left and right of a frame of the clip; silence for one not read yet, as after a frame far longer than any should be.</summary>
    public Vector2 Frame(int index)
    {
        var slot = _slotOfBlock[index / BlockFrames];
        if (slot < 0)
            return Vector2.Zero;
        var at = (slot * BlockFrames + index % BlockFrames) * _format.Channels;
        return new Vector2(_ring[at], _ring[at + _format.Channels - 1]) / short.MaxValue;
    }

    private int BlockCount => (_format.Frames + BlockFrames - 1) / BlockFrames;

    private static T[] Room<T>(T[] kept, int length) => kept.Length >= length ? kept : new T[length];

    /// <summary>
    /// Into the slot read longest ago. Blocks are read in playing order, and fewer are wanted at once than the ring has slots, so that
    /// one is always behind what plays.
    /// </summary>
    private void Read(int block)
    {
        var slot = _nextSlot;
        _nextSlot = (_nextSlot + 1) % _slots;
        if (_blockInSlot[slot] >= 0)
            _slotOfBlock[_blockInSlot[slot]] = -1;

        var frames = Math.Min(BlockFrames, _format.Frames - block * BlockFrames);
        var samples = _ring.AsSpan(slot * BlockFrames * _format.Channels, frames * _format.Channels);
        var offset = _samplesStart + (long)block * BlockFrames * _format.Channels * sizeof(short);
        if (_file!.Position != offset)
            _file.Position = offset;
        _file.ReadExactly(MemoryMarshal.AsBytes(samples));
        (_blockInSlot[slot], _slotOfBlock[block]) = (block, slot);
    }
}
