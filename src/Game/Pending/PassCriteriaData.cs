namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class PassCriteriaData
{
    public bool Passed;
}
