namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>One route between two islands.</summary>
public sealed class SailingPath
{
    [Field(1), RefersTo(IdSpace.Island)] public int start_island;
    [Field(2), RefersTo(IdSpace.Island)] public int end_island;

    /// <summary>The route's points in order from start to end; the manager sails a route the other way by reversing the points.</summary>
    [Field(3)] public List<Vec3Data>? points;
}
