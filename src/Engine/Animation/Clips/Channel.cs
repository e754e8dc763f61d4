/*
 * Selects whether a track drives a node's transform or a parameter.
 */
namespace Quillhaven.Kelpmoor.Engine.Animation.Clips;

internal enum Channel
{
    Position,
    Rotation,
    Scale,
    Parameter,
}
