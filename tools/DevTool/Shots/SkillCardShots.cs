/*
 * Shows the new-skill card by itself, without the running game, once for each listed skill.
 */
using Quillhaven.Kelpmoor.DevTool.Samples;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The card that a newcomer shows, once for each picture.</summary>
internal sealed class SkillCardShots : IShotSource
{
    /// <summary>
    /// Each shot is named after its skill's infographic, so two skills with the same one would
    /// share a name and ShotCommand would keep only the first.
    /// </summary>
    private static readonly SkillType[] Skills =
        [SkillType.Fishing, SkillType.Digging, SkillType.Combat, SkillType.Mining, SkillType.FindBuriedItems, SkillType.TraderFish];

    public IEnumerable<Shot> Shots => Skills.Select(skill =>
        new Shot($"SkillCards/{NewSkillInfographicPopup.InfographicFor(skill)}", host => Show(host, skill)) { FillsScreen = true });

    private static void Show(TestHost host, SkillType skill)
    {
        // Loaded before the card is displayed, so that its texts can be looked up.
        SceneObject.Create("Translations").AddComponent<TranslationsDataManager>().LoadData();
        var card = InterfaceStage.Show(Resources.Load<SceneObject>("UGUI/NewSkillInfographicPopup").CloneDormant());
        host.Step();
        card.RequireComponent<NewSkillInfographicPopup>().DisplayForSkill(skill, closedDelegate: null);
        // Thirty frames let the card finish opening.
        for (var frame = 0; frame < 30; frame++)
            host.Step();
    }
}
