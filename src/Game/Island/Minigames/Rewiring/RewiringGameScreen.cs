using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

/// <summary>
/// The rewiring puzzle, full screen: the board of wire pieces, lit as far as the wire runs, and once it runs through, the path
/// throbbing for a few seconds before the object closes the puzzle.
/// </summary>
public sealed class RewiringGameScreen : AbstractScreen<RewiringGameScreen>
{
    public const float PUZZLE_BORDER_LANDSCAPE = 20, PUZZLE_BORDER_PORTRAIT = 10, PROPS_ADDITIONAL_BORDER_X = 70;
    public const int k_ThrobAnimationCycles = 5;
    public const float SOLUTION_THROB_TIME = 0.7f;

    /// <summary>Turns the interface's shader into the mended wire's glow.</summary>
    public const string HighlightKeyword = "_HILIGHT";

    private const float HighlightSeconds = 3.5f;

    private const string SolvedSound = "xp_increase", HighlightMaterial = "Materials/RewirePuzzleHilightMaterial";

    /// <summary>The area that the board is fitted into.</summary>
    public required RectTransform _PuzzleParent;

    /// <summary>Shown beside the board in landscape only.</summary>
    public required SceneObject m_PropsRoot;

    private RewiringGameData? mGameData;
    private SlidingPuzzleBoardUI? mPuzzleUI;
    private RewiringMinigameObject? mRewiringMinigameObject;
    private Material? mHilightMaterial;
    private float m_PercThroughThrobAnimation;

    public SlidingPuzzleBoardUI? Board => mPuzzleUI;

    public float PercThroughThrobAnimation
    {
        get => m_PercThroughThrobAnimation;
        set
        {
            m_PercThroughThrobAnimation = value;
            Shader.SetGlobalFloat("_HilightButtonEffect", ThrobAt(value));
        }
    }

    /// <summary>The highlight's strength at a point of the effect: it starts and ends at a half, having throbbed five times.</summary>
    public static float ThrobAt(float progress) => MathF.Sin(progress * k_ThrobAnimationCycles * MathF.PI) * 0.5f + 0.5f;

    public void Setup(RewiringMinigameObject rewiringObject)
    {
        UpdateLayout();
        (mRewiringMinigameObject, mGameData) = (rewiringObject, rewiringObject.GameData);
        if (mGameData is null)
            return;

        if (mPuzzleUI.Exists)
            mPuzzleUI.SceneObject.Destroy();
        mPuzzleUI = Resources.Load<SlidingPuzzleBoardUI>("UGUI/SlidingPuzzleBoardUI").Instantiate();
        PlaceBoard(mPuzzleUI, _PuzzleParent);
        mPuzzleUI.InteractionAllowed = true;
        mPuzzleUI.SetupWithGameData(mGameData.Width, mGameData.Height, mGameData.Data, null, rewiringObject, _PuzzleParent, mGameData.VisualIndexes);
        mPuzzleUI.RegisterForSwaps(SwapOccurred);
    }

    /// <summary>
    /// Centres a board in an area, at its own size. The panel that it lies on leaves out what the frame's sunken well covers, where
    /// the frame hides it whole.
    /// </summary>
    public static void PlaceBoard(SlidingPuzzleBoardUI board, RectTransform area)
    {
        board.Transform.QVSetParent(area, worldPositionStays: false);
        var rect = board.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.LocalScale) = (new(0.5f), new(0.5f), Vector2.Zero, Vector3.One);
        if (area.GetComponentInParent<Image>() is { } panel && board.FrameImage is { } frame && !panel.Cover.Exists)
            panel.Cover = frame;
    }

    public void SwapOccurred(List<int> cells)
    {
        mRewiringMinigameObject?.SwapOccurred(cells);
        if (mGameData is null || !mPuzzleUI.Exists)
            return;

        for (var cell = 0; cell < mGameData.VisualIndexes.Count; cell++)
            mPuzzleUI.GetPuzzlePieceAtIndex(cell).mVisualIndexToLoad = mGameData.VisualIndexes[cell];
    }

    public void SetComplete()
    {
        ScreensController.Instance.SetCloseButtonVisible(false);
        if (mPuzzleUI.Exists)
            mPuzzleUI.InteractionAllowed = false;

        m_PercThroughThrobAnimation = 0;
        mHilightMaterial ??= Resources.Load<Material>(HighlightMaterial).Copy();
        for (var move = 0; mGameData is not null && mPuzzleUI.Exists && move < mGameData.GetSolutionNumMoves(); move++)
            mPuzzleUI.GetPuzzlePieceAtIndex(mGameData.GetSolutionMoveData(move).Cell).SetMaterial(mHilightMaterial);

        MusicManager.PlaySoundResource(SolvedSound);
        Tween.To(this, () => PercThroughThrobAnimation, value => PercThroughThrobAnimation = value, 1, HighlightSeconds).OnComplete(() => StartRoutine(HandBack()));
    }

    /// <summary>Gives the props their room beside the board in landscape; upright the board takes the whole screen.</summary>
    public override void UpdateLayout()
    {
        base.UpdateLayout();
        var portrait = PlatformUtils.PortraitMode;
        var border = portrait ? PUZZLE_BORDER_PORTRAIT : PUZZLE_BORDER_LANDSCAPE;
        m_PropsRoot.SetActive(!portrait);
        _PuzzleParent.AnchoredPosition = new Vector2(border, -border);
        _PuzzleParent.SizeDelta = new Vector2(-2 * border - (portrait ? 0 : PROPS_ADDITIONAL_BORDER_X), -2 * border);
        if (mPuzzleUI.Exists)
            mPuzzleUI.Refit(_PuzzleParent);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HidesMainCamera = true;
    }

    /// <summary>
    /// The solved board's glow and sound are readied as the screen opens, which makes much else: the solving move read the sound's
    /// samples and copied the material, about 5 KB of the game's heap in the frame that a player solves the board.
    /// </summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
        mHilightMaterial ??= Resources.Load<Material>(HighlightMaterial).Copy();
        MusicManager.ReadySoundResource(SolvedSound);
    }

    protected override void OnDestroyed()
    {
        if (mPuzzleUI.Exists)
        {
            mPuzzleUI.DeRegisterForSwaps(SwapOccurred);
            mPuzzleUI.SceneObject.Destroy();
        }

        mHilightMaterial?.Destroy();
        base.OnDestroyed();
    }

    private IEnumerator HandBack()
    {
        yield return null;

        mRewiringMinigameObject?.ReadyToCloseAfterCompletion();
    }
}
