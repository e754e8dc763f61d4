using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;
using Quillhaven.Kelpmoor.Templates.Interface.Puzzles;
using Quillhaven.Kelpmoor.Templates.Models.Puzzles;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>
/// The puzzles that stand on the islands: the wiring cabinet of a job and the stone switch box of a door, each showing the last
/// wiring played; the carved tablet of a photo puzzle and the stele bearing its picture; and the carnival's picture stall.
/// </summary>
internal static class PuzzleTemplates
{
    /// <summary>Canvas units of the face that each board is fitted to.</summary>
    private const float WiringFace = 150, TabletFace = 140, PictureFace = 150, StallFace = 170;

    private static Vector3 Cell => new(1, 1.8f, 1);

    [Template(Folder + "rewiring_puzzle")]
    private static SceneObject WiringJob() =>
        Wired(PuzzleProps.WiringCabinet(Palette.Teal), new RewiringMinigameObject_Job(), PuzzleProps.CabinetBoard);

    [Template(Folder + "wiring_switch")]
    private static SceneObject WiringSwitch() =>
        Wired(PuzzleProps.SwitchPillar(), new RewiringMinigameObject_Switch(), new Vector3(0, 1.05f, -0.24f));

    [Template(Folder + "sliding_puzzle")]
    private static SceneObject Tablet()
    {
        var root = BoardFace(TabletFace, out _).Placed(PuzzleProps.TabletBoard);
        root.Transform.LocalEulerAngles = new Vector3(-6, 0, 0);
        var puzzle = new InteractionSlidingPuzzleObject { WorldPuzzleRoot = root, CamFocusPosition = new(0, 0.9f, 0), CameraFocusOnCenter = true };
        return PuzzleProps.PuzzleTablet().Tappable(puzzle, InteractionType.Talk, Cell).Add(root);
    }

    [Template(Folder + "sliding_puzzle_picture")]
    private static SceneObject Picture()
    {
        var root = BoardFace(PictureFace, out _).Placed(0, 0.9f, -0.16f);
        var solution = new SolutionSlidingPuzzleObject { WorldPuzzleRoot = root, ExamineDescription = "examine/sliding_puzzle_picture" };
        return PuzzleProps.PictureStele().Tappable(solution, InteractionType.Examine, Cell).Add(root);
    }

    [Template(Folder + "picture_puzzle_stall")]
    private static SceneObject Stall()
    {
        var board = SlidingBoardTemplates.WorldBoardPart();
        var face = BoardFace(StallFace, out var frame).Placed(PuzzleProps.StallBoard);
        face.Add(board.SceneObject.At(TextAnchor.MiddleCenter));
        var stall = new PictureSlidingPuzzleMinigameObject { _3DPuzzleBoard = board, _BoardRectTransform = frame };
        return PuzzleProps.PuzzleStall().Tappable(stall, InteractionType.Talk, new Vector3(2, 2.4f, 1)).Add(face);
    }

    /// <summary>A lighthouse whose lamp is dark until the wiring job that mends it has been done, and kept lit once its keeper says so.</summary>
    [Template(Folder + "old_lighthouse")]
    private static SceneObject OldLighthouse()
    {
        var (lamp, kept) = (Lamp("Lamp"), Lamp("KeptLamp"));
        var lighthouse = new OldLighthouse { KeptLamp = kept, ExamineDescription = "examine/old_lighthouse" };
        var activated = new MissionActivatedObject { ActivatedObjects = [lamp] };
        return Landmarks.Lighthouse(lit: false).Tappable(lighthouse, InteractionType.Examine, new Vector3(2.6f, 6.4f, 2.6f))
            .Add(lamp, kept).With(activated, new EventKeyListener());
    }

    private static SceneObject Lamp(string name) => new SceneObject(name).Add(
        Shape.Cylinder(0.57f, 1, 6).Paint(Palette.Mango, Palette.Lamplight).Glowing().Raised(Landmarks.LighthouseGallery).ToObject("Glass"),
        Shape.Ball(1, 8).Scale(1, 0.75f, 1).Raised(Landmarks.LighthouseGallery + 0.5f).Paint(Palette.Lamplight.WithAlpha(0.3f))
            .ToObject("Halo", Materials.Additive));

    private static SceneObject Wired(Model model, RewiringMinigameObject wiring, Vector3 facePlace)
    {
        var board = SlidingBoardTemplates.WorldBoardPart();
        var face = BoardFace(WiringFace, out var frame).Placed(facePlace);
        face.Add(board.SceneObject.At(TextAnchor.MiddleCenter));
        (wiring._3DPuzzleBoard, wiring._BoardRectTransform) = (board, frame);
        return model.Tappable(wiring, InteractionType.Talk, Cell).Add(face);
    }

    /// <summary>A square face of canvas in the world, facing the camera, that a board is hung in.</summary>
    private static SceneObject BoardFace(float size, out RectTransform frame)
    {
        var canvas = Ui.Of(new Canvas { Mode = CanvasMode.World, TakesHits = false }).Size(size, size).Named("PuzzleFace");
        frame = canvas.RectTransform;
        canvas.SceneObject.SetLayerRecursively(0);
        canvas.Transform.LocalScale = new Vector3(SlidingBoardTemplates.WorldScale);
        return canvas.SceneObject;
    }
}
