/*
 * Builds a grid of bricks with ore hidden among the rock, and takes bricks out as the player taps
 * them. BuildBricks draws column heights, then ore cells, then spawns the bricks and merges them
 * into one mesh for display while nobody mines. During mining, ProcessTap turns a screen tap into
 * a cell and ProcessBlockTap removes that brick, lowers those above it and decides whether the
 * round is won or lost. The slot array is the record of which brick is in which cell, and it must
 * change together with the scene objects.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

// Building the bricks, and knocking them out.
public sealed partial class MiningBlock
{
    private const float DROP_TIME = 0.2f, TapEffectSeconds = 3, QuarterTurn = 90;
    private const string TapEffect = "Effects/MiningTapEffect", StaticName = "Static";

    /// <summary>As many puffs as quick taps raise in their three seconds.</summary>
    private const int TapEffectsKept = 8;

    /// <summary>
    /// While this is null, PlayTapEffect makes and destroys a separate effect for each brick.
    /// </summary>
    private QVResourcePool<SceneObject>? mTapEffects;

    private MiningBlockSlot?[,,] mMiningBlockArray = new MiningBlockSlot?[0, 0, 0];
    private int[,] mMiningBlockMaxHeight = new int[0, 0];
    private readonly List<SceneObject> mRemainingBlocks = [];
    private SceneObject? mTopBlockPiece;
    private SceneObject? mStaticObject;
    private int mBricksLeft, mTotalBricks;

    /// <summary>Bricks still standing, ore included.</summary>
    public int BricksLeft => mBricksLeft;

    public int TotalBricks => mTotalBricks;

    public int NumOreBricks => mNumOreBricks;

    public IReadOnlyList<SceneObject> RemainingBlocks => mRemainingBlocks;

    /// <summary>
    /// Gives the centre of a cell in local space, with x and z centred on the block and y rising
    /// from its base. With a width of 4 and 4 cells, x = 0 to 3 gives -1.5, -0.5, 0.5 and 1.5.
    /// </summary>
    public Vector3 GetBrickPos(int x, int y, int z) => new(
        -mGridWidth / 2 + (x + 0.5f) * mGridWidth / mGridSizeX,
        (y + 0.5f) * mGridHeight / mGridSizeY,
        -mGridWidth / 2 + (z + 0.5f) * mGridWidth / mGridSizeZ);

    /// <summary>The brick at a cell, or null for an empty one.</summary>
    public MiningBlockSlot? GetSlot(int x, int y, int z) => mMiningBlockArray[x, y, z];

    /// <summary>
    /// The height drawn when the block was built; knocking out a brick here does not lower it.
    /// </summary>
    public int GetColumnHeight(int x, int z) => mMiningBlockMaxHeight[x, z];

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (mBlockState is not (BlockState.MiningWaiting or BlockState.Mining))
            return false;

        var ray = BasicCameraController.Instance.MainCamera.ScreenPointToRay(screenPosition);
        // The ray tests only the brick layer, and a hit that belongs to no slot is ignored.
        if (!Physics.Raycast(ray, out var hit, layers: LayerMask.Of(BrickLayer)) || FindSlot(hit.SceneObject) is not var (x, y, z))
            return false;

        ProcessBlockTap(x, y, z);
        // Checked again after the tap, so that a state set by the end of the round is not
        // overwritten with Mining.
        if (mBlockState == BlockState.MiningWaiting)
            mBlockState = BlockState.Mining;
        return false;
    }

    /// <summary>Knocks out the brick at a cell; the bricks above it drop into the gap.</summary>
    public void ProcessBlockTap(int x, int y, int z)
    {
        if (mMiningBlockArray[x, y, z] is not { } slot)
            return;

        if (slot.IsOre)
        {
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
            MusicManager.PlaySoundResource(WrongTapSound);
            // In the tutorial a tap on ore only warns: the brick stays and the round goes on.
            // Elsewhere it falls through to the removal below and loses the round.
            if (TutorialObject)
            {
                ShowTutorialTooltip("ui/mining_tutorial_avoid_metal", slot.BlockSceneObject.Transform.Position);
                return;
            }
        }
        else
        {
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        }

        // Removal must come before the drop, which moves the next brick into the emptied cell. The
        // slot held here can still be asked whether it was ore.
        RemoveBrick(x, y, z, slot);
        DropColumn(x, y, z);
        if (slot.IsOre)
        {
            ProcessEndState(false);
            return;
        }

        // Read before the count goes down: with 30 bricks, 28 left means two are gone and this is
        // the third.
        var thirdRockBrick = mBricksLeft == mTotalBricks - 2;
        mBricksLeft--;
        // The count includes ore, so the round is won when only ore is left: with 30 bricks and 3
        // of ore, at the 27th rock brick. This test comes first, so a winning tap does not also
        // open the tutorial page.
        if (mBricksLeft == mNumOreBricks)
            ProcessEndState(true);
        else if (TutorialObject && thirdRockBrick)
            ShowSecondTutorialPage();
    }

    private void RemoveBrick(int x, int y, int z, MiningBlockSlot slot)
    {
        // The effect takes its position from the brick, so it is played before the brick is
        // destroyed.
        PlayTapEffect(slot.BlockSceneObject.Transform.Position);
        mRemainingBlocks.Remove(slot.BlockSceneObject);
        slot.BlockSceneObject.Destroy();
        mMiningBlockArray[x, y, z] = null;
        // The cap over the block goes with the first brick removed, whichever column that is in.
        if (mTopBlockPiece.Exists)
            mTopBlockPiece.Destroy();
    }

    private void DropColumn(int x, int y, int z)
    {
        for (var above = y + 1; above < mGridSizeY; above++)
        {
            // Each cell passes its brick one down. In a column of five with cell 1 emptied, the
            // bricks from 2, 3 and 4 go to 1, 2 and 3, and 4 ends empty. The array changes at once
            // while the bricks are still sliding, so quick taps work on the new layout.
            var moved = mMiningBlockArray[x, above, z];
            (mMiningBlockArray[x, above - 1, z], mMiningBlockArray[x, above, z]) = (moved, null);
            if (moved is null)
                continue;

            var brick = moved.BlockSceneObject.Transform;
            // A brick may still be falling from an earlier tap; the old tween would pull it
            // towards a height that is no longer its own.
            Tween.StopAll(brick);
            brick.TweenLocalPosition(GetBrickPos(x, above - 1, z), DROP_TIME).Eased(Ease.QuadIn);
        }
    }

    private (int X, int Y, int Z)? FindSlot(SceneObject hit)
    {
        for (var y = 0; y < mGridSizeY; y++)
        {
            for (var x = 0; x < mGridSizeX; x++)
            {
                for (var z = 0; z < mGridSizeZ; z++)
                {
                    // The ray may strike a child of the brick, so descendants count as well.
                    // Matching by object and not by position also finds bricks that are still
                    // sliding.
                    if (mMiningBlockArray[x, y, z] is { } slot && (slot.BlockSceneObject == hit || hit.Transform.IsChildOf(slot.BlockSceneObject.Transform)))
                        return (x, y, z);
                }
            }
        }

        return null;
    }

    private void BuildBricks()
    {
        mBricksLeft = 0;
        mRemainingBlocks.Clear();
        mMiningBlockArray = new MiningBlockSlot?[mGridSizeX, mGridSizeY, mGridSizeZ];
        // The heights must exist before the ore is drawn, because ore is placed only below the top
        // of its column.
        mMiningBlockMaxHeight = DrawColumnHeights();
        var ore = DrawOrePositions();
        // Turns the ore index, counted from 1, into an array index and keeps it in range: 0 and 1
        // both give 0, and anything above the number of variants gives the last.
        var variant = Math.Clamp(mOreIndex, 1, MiningDifficulty.NumMiningBlockVariants) - 1;
        for (var y = 0; y < mGridSizeY; y++)
        {
            for (var x = 0; x < mGridSizeX; x++)
            {
                for (var z = 0; z < mGridSizeZ; z++)
                {
                    // Cells above a shortened column stay null, which the rest of the code reads
                    // as empty.
                    if (y >= mMiningBlockMaxHeight[x, z])
                        continue;

                    var isOre = ore.Contains((x, y, z));
                    var brick = Spawn(isOre ? OreResources[variant] : RockResources[variant], GetBrickPos(x, y, z));
                    // With its collider off, a brick cannot be hit by the ray in ProcessTap until
                    // the collider is enabled.
                    brick.GetComponent<Collider>()?.Enabled = false;
                    mMiningBlockArray[x, y, z] = new(isOre ? mOreIndex : 0, brick);
                    mRemainingBlocks.Add(brick);
                    mBricksLeft++;
                }
            }
        }

        // Half a brick above the full height, the centre of the layer that would come next: with a
        // height of 4 and 4 layers, at 4.5.
        mTopBlockPiece = Spawn(TopBlockResources[variant], new(0, mGridHeight / mGridSizeY * 0.5f + mGridHeight, 0));
        mTotalBricks = mBricksLeft;
        BatchBricks();
    }

    private SceneObject Spawn(string template, Vector3 localPosition)
    {
        var brick = Resources.Load<SceneObject>(template).Instantiate(BricksHolder.Transform);
        (brick.Transform.LocalPosition, brick.Transform.LocalRotation, brick.Transform.LocalScale) = (localPosition, Quaternion.Identity, mBlockScale);

        // Each brick's look is turned a random quarter, so that neighbours of one kind don't match.
        if (brick.Transform.ChildCount > 0)
            brick.Transform.GetChild(0).LocalRotation = Quaternion.Euler(0, Rng.Range(0, 4) * QuarterTurn, 0);
        return brick;
    }

    /// <summary>The border columns are one or two bricks short, so that the block looks hewn.</summary>
    private int[,] DrawColumnHeights()
    {
        var heights = new int[mGridSizeX, mGridSizeZ];
        for (var x = 0; x < mGridSizeX; x++)
        {
            for (var z = 0; z < mGridSizeZ; z++)
            {
                var onBorder = x == 0 || x == mGridSizeX - 1 || z == 0 || z == mGridSizeZ - 1;
                // The upper bound is exclusive, so 5 layers give border columns of 3 or 4. At
                // least 3 layers are needed for each column to hold a brick, which the drawing of
                // ore relies on.
                heights[x, z] = onBorder ? Rng.Range(mGridSizeY - 2, mGridSizeY) : mGridSizeY;
            }
        }

        return heights;
    }

    private HashSet<(int X, int Y, int Z)> DrawOrePositions()
    {
        HashSet<(int, int, int)> ore = [];
        // The set refuses a cell drawn twice, so the loop goes on until enough different cells are
        // found. The number of ore bricks must not exceed the bricks in the block, or it would not
        // end.
        while (ore.Count < mNumOreBricks)
        {
            int x = Rng.Range(0, mGridSizeX), z = Rng.Range(0, mGridSizeZ);
            ore.Add((x, Rng.Range(0, mMiningBlockMaxHeight[x, z]), z));
        }

        return ore;
    }

    /// <summary>While nobody mines, the bricks are drawn as one mesh.</summary>
    private void BatchBricks()
    {
        mStaticObject = SceneObject.Create(StaticName);
        mStaticObject.Transform.SetParent(Transform, keepWorldPlacement: false);
        // The holder is switched on just for the merge and off again afterwards, which leaves the
        // merged mesh showing in place of the separate bricks.
        BricksHolder.SetActive(true);
        QVStaticBatcher.CombineStaticObjects([BricksHolder], mStaticObject.Transform, deactivateSources: false);
        BricksHolder.SetActive(false);
    }

    private static void PlayEffect(string path, Vector3 position) =>
        Resources.Load<SceneObject>(path).Instantiate(position, Quaternion.Identity).Destroy(TapEffectSeconds);

    /// <summary>A brick's puff comes from a pool made as the mining starts, since the player breaks a brick at every tap.</summary>
    private void PlayTapEffect(Vector3 position)
    {
        if (mTapEffects is not { } pool)
        {
            PlayEffect(TapEffect, position);
            return;
        }

        // The effect is handed back as soon as it is taken, with a delay that lets it play for its
        // three seconds before it can be used again.
        pool.ReturnToPool(pool.GetPoolObject(position, Quaternion.Identity), TapEffectSeconds);
    }
}
