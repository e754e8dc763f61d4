/*
 * Carries one waypoint of a `SailingPath`, whose list order gives the direction.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>One point.</summary>
public sealed class Vec3Data
{
    [Field(1)] public float x;
    [Field(2)] public float y;
    [Field(3)] public float z;
}
