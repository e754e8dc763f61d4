using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>
/// The picture that a photo sliding puzzle must be made to match, hanging somewhere else on the island. It makes the pattern, keeps
/// it and the player's arrangement in one saved record that expires, judges a match, and opens its target once the puzzle is done.
/// </summary>
public sealed class SolutionSlidingPuzzleObject : BaseSlidingPuzzleObject
{
    public const int MAX_NUM_PIECES = 8, DEFAULT_GRID_WIDTH = 3, DEFAULT_GRID_HEIGHT = 3;

    private const int DefaultBlankTiles = 4;

    private int mGridWidth = DEFAULT_GRID_WIDTH, mGridHeight = DEFAULT_GRID_HEIGHT;
    private int mNumBlankTiles = DefaultBlankTiles;
    private int mObjectToActionOnWhenComplete = -1;
    private List<int> mSolutionPuzzleTiles = [];
    private List<int> mInteractionPuzzleTiles = [];
    private bool mComplete;
    private ObjectModification? mPuzzleModification;

    public int Width => mGridWidth;

    public int Height => mGridHeight;

    public int ObjectUIDToActionOnWhenComplete => mObjectToActionOnWhenComplete;

    public List<int> SolutionTiles => mSolutionPuzzleTiles;

    /// <summary>The player's arrangement; the interaction puzzle swaps its entries in place.</summary>
    public List<int> InteractionTiles => mInteractionPuzzleTiles;

    public override List<int>? PuzzleTilesToShow => mSolutionPuzzleTiles;

    public override int PuzzleGridWidth => mGridWidth;

    public override int PuzzleGridHeight => mGridHeight;

    public bool Complete
    {
        get => mComplete;
        set
        {
            mComplete = value;
            RecordPuzzleModification();
        }
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mGridWidth = GetIntProperty("width", GridItemPropertyType.IntegerValueProperty, DEFAULT_GRID_WIDTH);
        mGridHeight = GetIntProperty("height", GridItemPropertyType.IntegerValueProperty, DEFAULT_GRID_HEIGHT);
        mNumBlankTiles = Math.Min(GetIntProperty("num blank tiles", GridItemPropertyType.IntegerValueProperty, DefaultBlankTiles), mGridWidth * mGridHeight - 1);
        mObjectToActionOnWhenComplete = GetIntProperty("UID To action on", GridItemPropertyType.IntegerValueProperty, -1);
        if (!ReadSavedPuzzle())
            GenerateNewSolution();
    }

    public void InteractionTilesChanged() => RecordPuzzleModification();

    /// <summary>Every cell but the hole holds the solution's piece; equal pieces are interchangeable.</summary>
    public bool DoesPuzzleMatchSolution() =>
        SlidingPuzzleRules.Matches(mInteractionPuzzleTiles, mSolutionPuzzleTiles);

    /// <summary>Lays the solution over the arrangement, for a skip that was paid for.</summary>
    public void SetPuzzleComplete()
    {
        for (var i = 0; i < mInteractionPuzzleTiles.Count && i < mSolutionPuzzleTiles.Count; i++)
            mInteractionPuzzleTiles[i] = mSolutionPuzzleTiles[i];
    }

    /// <summary>Opens the object that the puzzle names. False when there is none that can be opened, and then nothing waits.</summary>
    public bool TriggerObject(bool instant, Action completeAction)
    {
        if (mObjectToActionOnWhenComplete == -1 || !gridSceneManager.currentMapSource.FindUID(mObjectToActionOnWhenComplete, out var cell))
            return false;
        if (gridSceneManager.GetObjectAtGrid(cell.x, cell.y) is not { } target || target.GetComponent<GridSceneInteractionObject>() is not ExternallyTriggerable door)
            return false;

        door.TriggerExternally(instant, completeAction);
        return true;
    }

    public void GenerateNewSolution()
    {
        (mSolutionPuzzleTiles, mInteractionPuzzleTiles) = SlidingPuzzleRules.NewPattern(mGridWidth * mGridHeight, mNumBlankTiles);
        if (mPuzzleModification is not null)
        {
            RemoveModification(ModificationType.GeneralData);
            mPuzzleModification = null;
        }

        Complete = false;
    }

    /// <summary>Saves without ever moving the record's end: a fresh record lives for the regeneration time.</summary>
    public void RecordPuzzleModification()
    {
        var seconds = mPuzzleModification is { } saved
            ? Math.Max(IslandObjectModificationManager.GetModificationTimeRemaining(saved), 0)
            : MODIFICATION_EXPIRY_TIME;
        var (solution, arrangement) = (mSolutionPuzzleTiles.Count, mInteractionPuzzleTiles.Count);
        Span<int> data = stackalloc int[solution + arrangement + 1];
        CollectionsMarshal.AsSpan(mSolutionPuzzleTiles).CopyTo(data);
        CollectionsMarshal.AsSpan(mInteractionPuzzleTiles).CopyTo(data[solution..]);
        data[^1] = mComplete ? 1 : 0;
        mPuzzleModification = RecordModificationInPlace(ModificationType.GeneralData, seconds, data);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ShowPuzzleUIInWorldSpace(solution: true);
    }

    private bool ReadSavedPuzzle()
    {
        mPuzzleModification = GetModification(ModificationType.GeneralData);
        var cells = mGridWidth * mGridHeight;
        if (mPuzzleModification is not { data_array: { } data } saved || IslandObjectModificationManager.GetModificationTimeRemaining(saved) <= 0
            || data.Length != 2 * cells + 1)
            return false;

        (mSolutionPuzzleTiles, mInteractionPuzzleTiles, mComplete) = ([.. data[..cells]], [.. data[cells..(2 * cells)]], data[^1] != 0);
        return true;
    }
}
