namespace Quillhaven.Kelpmoor.Game.Hud;

<<<<<<< HEAD
public partial class PassCriteriaData
{
    public bool Passed;
}
=======
public partial record PassCriteriaData(
    bool Passed, PassCriteriaType Criteria, string Label, string Tooltip, int CurrentCount, int RequiredCount, bool AllowSkip, int[] AdditionalData);
>>>>>>> afca07a (Declare what conversations need of later screens)
