namespace Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

/// <summary>A boat.</summary>
public sealed class BoatData
{
    [Field(1), RefersTo(IdSpace.Boat)] public int boat_id;

    /// <summary>
    /// The asset chosen in each customisation category, indexed by category number (category 0 the colour scheme); -1 none.
    /// </summary>
    [Field(2), RefersTo(IdSpace.BoatAccessory)] public int[]? boat_accessories;

    /// <summary>Current hit points of the boat (the maximum is the definition's).</summary>
    [Field(3)] public float hitpoints;
}
