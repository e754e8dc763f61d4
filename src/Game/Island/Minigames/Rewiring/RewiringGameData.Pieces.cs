/*
 * Holds the rules for how wire passes through each piece, and the picture and angle that show it.
 * Trace steps to a neighbour, asks CanTileEnterViaFace whether the wire may go in, and only then
 * uses GetExitForEntrance to learn where it comes out. The picture methods are static and work
 * from the id, position and lit state passed in, so they must agree with the face rules when a
 * piece changes.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

// What each piece joins, and how its picture is turned. The pictures are drawn with the straight and escape pieces upright and
// the corner joining the top and the right; angles are counter-clockwise.
public sealed partial class RewiringGameData
{
    /// <summary>
    /// The position matters only to the exit, which lets the wire in from the grid side alone. The
    /// start falls to the default, so a wire can't run back into it.
    /// </summary>
    public bool CanTileEnterViaFace(Face face, int id, int x, int y) => id switch
    {
        EDGE_PIECE_EXIT => face == ExitFaceTowardsGrid(x, y),
        VERTICAL_PIECE => face is Face.TOP or Face.BOTTOM,
        HORIZONTAL_PIECE => face is Face.LEFT or Face.RIGHT,
        B_R_TURN_PIECE => face is Face.BOTTOM or Face.RIGHT,
        B_L_TURN_PIECE => face is Face.BOTTOM or Face.LEFT,
        T_L_TURN_PIECE => face is Face.TOP or Face.LEFT,
        T_R_TURN_PIECE => face is Face.TOP or Face.RIGHT,
        CROSS_PIECE => face != Face.NONE,
        _ => false,
    };

    /// <summary>
    /// Straight, cross and edge pieces return the opposite face without checking that the wire
    /// fits: a vertical piece entered by LEFT gives RIGHT. Corners give NONE for a face they don't
    /// join.
    /// </summary>
    public static Face GetExitForEntrance(Face face, int id) => id switch
    {
        EDGE_PIECE_EXIT or EDGE_PIECE_START or VERTICAL_PIECE or HORIZONTAL_PIECE or CROSS_PIECE => GetEntryForExit(face),
        B_R_TURN_PIECE => OtherOf(face, Face.BOTTOM, Face.RIGHT),
        B_L_TURN_PIECE => OtherOf(face, Face.BOTTOM, Face.LEFT),
        T_L_TURN_PIECE => OtherOf(face, Face.TOP, Face.LEFT),
        T_R_TURN_PIECE => OtherOf(face, Face.TOP, Face.RIGHT),
        _ => Face.NONE,
    };

    /// <summary>
    /// On the same side the exit and start differ by half a turn, as 90 and 270 on the left. The
    /// corner joining bottom and right needs 270 counter-clockwise, a quarter turn clockwise from
    /// the drawn top and right.
    /// </summary>
    public static float GetRotationForPieceImage(int id, int x, int y, int width, int height) => id switch
    {
        EDGE_PIECE_EXIT => x == 0 ? 90 : x == width - 1 ? 270 : y == 0 ? 0 : y == height - 1 ? 180 : 0,
        EDGE_PIECE_START => x == 0 ? 270 : x == width - 1 ? 90 : y == 0 ? 180 : 0,
        HORIZONTAL_PIECE or B_R_TURN_PIECE => 270,
        B_L_TURN_PIECE => 180,
        T_L_TURN_PIECE => 90,
        _ => 0,
    };

    public static string GetResourcePathForPiece(int id, int visualIndex)
    {
        var lit = (VisualIndex)visualIndex;
        return id switch
        {
            EDGE_PIECE => "RewirePuzzle/rewiring_puzzle_edge_piece",
            EDGE_PIECE_EXIT or EDGE_PIECE_START => Lit("RewirePuzzle/rewiring_puzzle_edge_escape_piece", lit),
            VERTICAL_PIECE or HORIZONTAL_PIECE => Lit("RewirePuzzle/rewiring_puzzle_straight_piece", lit),
            >= B_R_TURN_PIECE and <= T_R_TURN_PIECE => Lit("RewirePuzzle/rewiring_puzzle_corner_piece", lit),
            CROSS_PIECE => lit switch
            {
                VisualIndex.ON => "RewirePuzzle/rewiring_puzzle_cross_piece_both_on",
                VisualIndex.UP_ON => "RewirePuzzle/rewiring_puzzle_cross_piece_up_on",
                VisualIndex.ACROSS_ON => "RewirePuzzle/rewiring_puzzle_cross_piece_across_on",
                _ => "RewirePuzzle/rewiring_puzzle_cross_piece",
            },
            BLANK_PIECE => "RewirePuzzle/rewiring_puzzle_blank_piece",
            _ => "",
        };
    }

    /// <summary>
    /// The one-channel states UP_ON and ACROSS_ON count as unlit here; the cross piece alone has
    /// pictures for them.
    /// </summary>
    private static string Lit(string path, VisualIndex lit) => lit == VisualIndex.ON ? path + "_on" : path;

    /// <summary>
    /// For a corner joining BOTTOM and RIGHT, entering by BOTTOM gives RIGHT and entering by TOP
    /// gives NONE.
    /// </summary>
    private static Face OtherOf(Face face, Face one, Face other) => face == one ? other : face == other ? one : Face.NONE;

    /// <summary>The one face of an exit piece that looks into the grid; an exit on an inner cell has none.</summary>
    private Face ExitFaceTowardsGrid(int x, int y) =>
        x == 0 ? Face.RIGHT : x == mWidth - 1 ? Face.LEFT : y == 0 ? Face.BOTTOM : y == mHeight - 1 ? Face.TOP : Face.NONE;
}
