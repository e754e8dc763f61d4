namespace Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

/// <summary>The number of visits of one sea object of the sea map.</summary>
public sealed class VisitedSeaObjectData
{
    [Field(1), RefersTo(IdSpace.Island)] public int id;

    /// <summary>How often the player has arrived there.</summary>
    [Field(2)] public int nr_of_visits;
}
