namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>
/// A part of a course piece that readies itself in the copy made before play, behind the countdown, so that it costs nothing as the piece
/// comes to life. A piece cloned in play, once the copies have run out, is readied as it starts instead.
/// </summary>
public interface IPreparedPiece
{
    void Prepare();
}
