/*
 * Checks who leads the party as crew leave it. Two hires join, one without skills and one who
 * digs, and enabling a dig interaction must put the digger in front. The digger must still lead
 * once the other is removed, and removing the digger must bring the lead index back to 0.
 */
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

internal static class CrewPlaythroughs
{
    [Playthrough("island-leader-outlasts-a-removal")]
    private static void LeaderOutlastsARemoval(Story story) => WalkingPlaythroughs.Ashore(story, player =>
    {
        var (idler, digger) = (Hire([]), Hire([new() { type = (int)SkillType.Digging }]));
        var patch = SceneManager.FindComponents<GridSceneInteractionObject>()
            .Where(thing => thing.validInteractions is [GridSceneInteractionObject.InteractionType.Dig, ..])
            .First(thing => Visit.ActiveGridSceneManager?.PlotPath(Party.LeaderPosition, thing.Transform.Position, true) is not null);
        Visit.EnableInteraction(patch.validInteractions[0], patch);
        Party.CancelAllMovement();
        player.Expect(Party.Leader?.CharData == digger);

        Party.DestroyCrewCharacter(idler);
        player.Wait(1);
        // The index is read afresh after the removal, as it must point at the digger in the list
        // as it now stands.
        player.Expect(GridScenePartyController.MoverOf(Party.AllCharacters[Party.LastLeadCreatureIndex]).CharData == digger);
        Party.DestroyCrewCharacter(digger);
        player.Expect(Party.LastLeadCreatureIndex, 0);
    });

    private static CharacterData Hire(List<CharacterSkill> skills)
    {
        // Both hires share one name, so the checks tell them apart by the returned object.
        var member = new CharacterData { name = "Tam", skills = skills, avatar_definition = Party.CaptainCharacterData?.avatar_definition };
        Party.AddNewlyHiredCharacter(
            GridScenePartyController.CreateCharacter(member), Party.LeaderPosition, isTrader: false,
            CrewSource.ForHire(SaveDataManager.Instance.IslandId, 0), null, save: true);
        return member;
    }
}
