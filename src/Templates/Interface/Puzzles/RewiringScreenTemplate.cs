using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

namespace Quillhaven.Kelpmoor.Templates.Interface.Puzzles;

/// <summary>The rewiring puzzle: the board on the workbench, with a coil of wire and the pliers beside it when there is room.</summary>
internal static class RewiringScreenTemplate
{
    private const float PropsWidth = 70, TitleHeight = 44;

    /// <summary>Room for the hint's two lines, as it takes upright.</summary>
    private const float HintHeight = 34;

    /// <summary>The hint stands a little inside the panel's wooden frame.</summary>
    private static readonly float HintBottom = Ui.PanelFrame.Bottom + 3, HintSide = Ui.PanelFrame.Left + 4;

    [Template("UGUI/Screens/RewiringGameScreen")]
    private static RewiringGameScreen Screen()
    {
        var board = Ui.Box().Named("PuzzleArea").Stretch().Pivoted(TextAnchor.UpperLeft);
        var props = Ui.Column(
                Ui.Image("RewirePuzzle/rewiring_puzzle_prop_lamp").Size(60),
                Ui.Image("RewirePuzzle/rewiring_puzzle_prop_coil").Size(60),
                Ui.Image("RewirePuzzle/rewiring_puzzle_prop_pliers").Size(60))
            .Spaced(16).Named("Props").AlongRight(PropsWidth, 10);
        var bench = Ui.Box(board, props).Named("Bench").Stretch(new Padding(12, HintBottom + HintHeight + 2, 12, TitleHeight + 14));
        var panel = Ui.Image(Art.Panel).Stretch(8).Solid().Holding(
            Ui.Title("ui/rewiring_title").AlongTop(TitleHeight, 8),
            bench,
            Ui.Text(Style.Caption, "ui/rewiring_hint").Wrapped().Named("Hint")
                .At(TextAnchor.LowerCenter, y: HintBottom).Height(HintHeight).Span(Axis.Horizontal, HintSide, HintSide));
        return Ui.FullScreen(panel, new RewiringGameScreen { _PuzzleParent = board.RectTransform, m_PropsRoot = props.SceneObject });
    }

    /// <summary>Brightens with the throb that the screen writes while the mended wire is shown.</summary>
    [Template("Materials/RewirePuzzleHilightMaterial")]
    private static Material Highlight()
    {
        var material = Material.Blended(Shader.Find("Interface"));
        material.EnableKeyword(RewiringGameScreen.HighlightKeyword);
        return material;
    }

    /// <summary>The boards that hang in the world draw as the interface does.</summary>
    [Template("Materials/WorldSpaceUIMaterial")]
    private static Material WorldBoard() => Material.Blended(Shader.Find("Interface"));
}
