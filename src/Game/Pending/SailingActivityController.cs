namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class SailingActivityController : SingletonComponent<SailingActivityController>
{
    public void ResetCurrentBoatSteerAmount() { }

    public void Reset() { }

    public string FailedMissionCharacterName => "";
}
