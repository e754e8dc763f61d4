/*
 * Reports the journey as idle at all times; the other two methods change nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class BoatPathController
{
    public static BoatPathController Instance { get; } = new();

    public void SetJourneyIdle() { }

    public void Reset() { }

    public bool IsJourneyIdle => true;
}
