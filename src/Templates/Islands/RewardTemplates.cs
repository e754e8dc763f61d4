using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The home island's council board, where mandates are bought.</summary>
internal static class RewardTemplates
{
    [Template(Folder + "mandates_board")]
    private static SceneObject MandatesBoard() =>
        Council.MandatesBoard().Tappable(new MandatesBoardObject { CamFocusOffset = new(-1.5f, 1.5f, -4.5f) }, InteractionType.Talk, new(1.8f, 1.9f, 0.4f));
}
