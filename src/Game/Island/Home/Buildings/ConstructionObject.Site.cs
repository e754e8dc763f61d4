/*
 * Builds, animates and clears away the scenery of a site. RefreshActiveAsset is the way in: it
 * reads the construction status and calls the creators that fit, and because each of them returns
 * early when its piece exists, repeated calls add nothing twice. Ground and Board are made on
 * first read, and pegs, ropes and board hang from Ground. Making the tent also records the built
 * asset's scale, which the unwrapping needs later. HideSite flattens what is there and drops the
 * references.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

// What stands on the site meanwhile: pegs and rope, a board, a scaffold with builders, and at last a tent. Each is made once.
public partial class ConstructionObject
{
    private const float ANIMATE_DOWN_DURATION = 1, ANIMATE_UP_DURATION = 1;
    private const float BUILT_ASSET_UNDER_TENT_SCALE = 0.001f;
    /// <summary>
    /// The shrinking ends at 1.35 + 0.15 = 1.5 s, half a second into the tent's fall, which starts
    /// after 1 s.
    /// </summary>
    private const float BUILT_ASSET_TENT_SCALE_DOWN_TIME = 0.15f, BUILT_ASSET_TENT_SCALE_DOWN_DELAY = 1.35f;
    private const float PegMargin = 0.35f, TentDropHeight = 25;

    public float RuinedConstructionScaleFactor = 0.75f;
    public string builderavatar_definition1 = "race:0,age:2,gender:1,colour:3";
    public string builderavatar_definition2 = "race:0,age:2,gender:1,colour:3";
    public List<int> builderAccessoriesDefinition1 = [68, 1, 6, -1, 14, -1, -1, 47, 27, -1];
    public List<int> builderAccessoriesDefinition2 = [68, 6, 6, -1, 2, -1, -1, 21, 28, -1];

    private readonly List<SceneObject> ActiveBuilders = [];
    private SceneObject? UnderConstructionAsset, mConstructionFrame, mConstructionTent;
    private ConstructionBoard? mActiveConstructionBoard;
    private ConstructionSpeedUpMarker? mConstructionSpeedUpMarker;
    /// <summary>
    /// Stored by ShrinkUnderTent before it shrinks the built asset, and read by Reveal to grow it
    /// back.
    /// </summary>
    private Vector3 mBuiltAssetScaleBeforeConstructionTent = Vector3.One;
    /// <summary>
    /// While mTentAnimating is true a tap does not unwrap, so the falling tent is not moved by two
    /// animations.
    /// </summary>
    private bool mPeggedOutSiteBuilt, mTentAnimating;

    /// <summary>The footprints that have a scaffold and a tent of their own; any other takes those of 3 x 3.</summary>
    public static IReadOnlyList<GridPoint> FrameSizes { get; } = [new(1, 1), new(2, 2), new(3, 3), new(4, 3), new(5, 3), new(5, 5), new(7, 3), new(7, 5), new(7, 7), new(9, 5)];

    private Transform Ground => (UnderConstructionAsset ??= CreateUnderConstructionAsset()).Transform;

    /// <summary>
    /// Reading this makes the board, and Ground with it, so code that only wants to know whether
    /// one exists has to test the field.
    /// </summary>
    private ConstructionBoard Board => mActiveConstructionBoard ??= CreateConstructionBoard();

    public static string FramePath(string kind, GridPoint size) => $"ConstructionFrames/{kind}_{size.x}x{size.y}";

    public virtual Vector3 GetConstructionBoardPosition()
    {
        var map = gridSceneManager.currentMapSource;
        // On an odd map rotation width and depth change places: a 5 x 3 frame then has a depth of
        // 5, and the board stands 2.5 grid units from the centre.
        var depth = map.GetMapRotation(gridX, gridY) % 2 == 0 ? GetConstructionFrameSize().y : GetConstructionFrameSize().x;
        return Ground.Position + Vector3.Back * depth * 0.5f * map.gridUnitSize;
    }

    public void RefreshActiveAsset(bool animate, bool forceForEditor = false)
    {
        var (status, showsBuilt) = (ActiveConstructionStatus, IsBuilt || IsRestyling);
        // A theme change reloads the asset even while it is hidden; with the theme unchanged, a
        // missing one is loaded only when forceForEditor asks for it.
        if ((showsBuilt && forceForEditor && !BuiltAsset.Exists) || mThemeID != mBuiltAssetThemeID)
            LoadBuiltAssetForTheme();
        if (BuiltAsset.Exists)
            BuiltAsset.SetActive(showsBuilt);
        if (IsBuilt && DisableColliderWhenBuilt)
            SetTappable(false);
        if (RuinedAsset.Exists)
            RuinedAsset.SetActive(status is ConstructionStatus.Ruined or ConstructionStatus.RuinedRepairActive);

        if (status is ConstructionStatus.ConstructionActive or ConstructionStatus.ConstructionWaitingForMaterials)
            BuildPeggedOutConstructionArea(animate);
        // A restyle gets builders but no scaffold, as its built asset stays in view.
        if (IsTimed && !IsRestyling)
            CreateConstructionFrame(animate);
        if (IsTimed)
            CreateBuilders(animate);
        if (IsWrapped)
            CreateConstructionTent(animate);
    }

    private static void Flatten(SceneObject? piece, Vector3 centre)
    {
        if (!piece.Exists)
            return;

        piece.Transform.TweenLocalPosition(centre + Vector3.Down * 0.01f, ANIMATE_DOWN_DURATION).Eased(Ease.ElasticIn);
        // The piece is destroyed only when the flattening ends; the callback keeps its own
        // reference, so HideSite can clear the fields at once.
        piece.Transform.TweenLocalScale(piece.Transform.LocalScale.WithY(0), ANIMATE_DOWN_DURATION).Eased(Ease.ElasticIn).OnComplete(() => piece.Destroy());
    }

    private SceneObject CreateUnderConstructionAsset()
    {
        var ground = SceneObject.Create("under_construction", Transform);
        ground.Transform.LocalPosition = GetConstructionFrameCenter();
        return ground;
    }

    private ConstructionBoard CreateConstructionBoard() =>
        Resources.Load<ConstructionBoard>("UI/ConstructionBoard").Instantiate(GetConstructionBoardPosition(), Quaternion.Euler(0, 180, 0), Ground);

    private SceneObject CreateCover(string kind)
    {
        var size = FrameSizes.Contains(GetConstructionFrameSize()) ? GetConstructionFrameSize() : new(3, 3);
        return Resources.Load<SceneObject>(FramePath(kind, size)).Instantiate(FootprintCentre, Transform.Rotation, Transform);
    }

    private void CreateProgressBarForConstruction()
    {
        // The board is updated on each call, while the marker below is made only if none exists.
        Board.ShowConstructionProgress(Title, mSecsRemainingForConstruction, mConstructionTime);
        if (mConstructionSpeedUpMarker.Exists)
            return;

        mConstructionSpeedUpMarker = Resources.Load<ConstructionSpeedUpMarker>("UGUI/ConstructionSpeedUpMarker").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(mConstructionSpeedUpMarker.SceneObject);
        mConstructionSpeedUpMarker.Show(FootprintCentre, SpeedUpMarkerSkipPressed);
    }

    private void BuildPeggedOutConstructionArea(bool animate)
    {
        if (mPeggedOutSiteBuilt)
            return;

        // The pegs are kept in no field, so this flag is what prevents a second set.
        mPeggedOutSiteBuilt = true;
        var unit = gridSceneManager.currentMapSource.gridUnitSize;
        // With a unit of 1 and a reach of 1 to the left, the left edge is -1 - 0.35 = -1.35, so
        // the pegs stand just outside the footprint.
        float left = -unit * Reach.Left - PegMargin, right = unit * Reach.Right + PegMargin;
        float back = -unit * Reach.Back - PegMargin, front = unit * Reach.Front + PegMargin;
        Vector3[] corners = [new(left, 0, front), new(right, 0, front), new(right, 0, back), new(left, 0, back)];
        foreach (var (index, corner) in corners.Index())
        {
            var peg = Resources.Load<SceneObject>("Effects/ConstructionPeg").Instantiate(Ground);
            peg.Transform.LocalPosition = corner;
            var rope = SceneObject.Create("LineObject", peg.Transform).AddComponent<LineRenderer>();
            (rope.Transform.LocalPosition, rope.Material, rope.UseWorldSpace) = (Vector3.Up * 0.15f, Resources.Load<Material>("rope_material"), false);
            rope.StartWidth = rope.EndWidth = 0.1f;
            // Rope points are relative to their peg, hence the subtraction. The remainder leads
            // the last rope, index 3, back to corner 0 and closes the loop.
            rope.Positions = [Vector3.Zero, corners[(index + 1) % corners.Length] - corner];
        }

        Board.ShowRequiredItems(Title, animate);
    }

    private void CreateConstructionFrame(bool animate)
    {
        if (mConstructionFrame.Exists || GetConstructionFrameSize() == new GridPoint(1, 1))
            return;

        mConstructionFrame = CreateCover("constructionframe");
        var frame = mConstructionFrame.Transform;
        Resources.Load<SceneObject>("Effects/ConstructionAudio").Instantiate(frame);
        if (!animate)
            return;

        // The tweens take their targets from the full size and place, and only then is the frame
        // flattened and lowered; reversed, it would stay flat.
        frame.TweenLocalScale(frame.LocalScale, ANIMATE_UP_DURATION).Eased(Ease.ElasticOut).Delayed(1);
        frame.TweenLocalPosition(frame.LocalPosition, ANIMATE_UP_DURATION).Eased(Ease.ElasticOut).Delayed(1);
        (frame.LocalScale, frame.LocalPosition) = (frame.LocalScale.WithY(0), frame.LocalPosition + Vector3.Down * 0.05f);
    }

    private void CreateBuilders(bool animateFromOffscreen)
    {
        if (ActiveBuilders.Count > 0)
            return;

        CreateBuilderCharacter(builderavatar_definition1, builderAccessoriesDefinition1, animateFromOffscreen);
        CreateBuilderCharacter(builderavatar_definition2, builderAccessoriesDefinition2, animateFromOffscreen);
    }

    private void CreateBuilderCharacter(string definition, List<int> accessories, bool animateFromOffscreen)
    {
        // Hung from the building's parent, so builders do not take on the building's own scale or
        // rotation.
        var builder = SceneObject.Create("Builder", Transform.Parent);
        (builder.Transform.Position, builder.Transform.LocalRotation) = (Transform.Position, Quaternion.Euler(0, 180, 0));
        builder.AddComponent(new CharacterBuilder { CharacterDataString = definition, CharacterAccessoryList = accessories, AutoBuild = false }).CreateCharacter();
        builder.AddComponent<BuilderBehaviourController>().SetTargetConstructionObject(this, animateFromOffscreen);
        ActiveBuilders.Add(builder);
    }

    private void RemoveBuilders()
    {
        ActiveBuilders.ForEach(builder => builder.Destroy());
        // An empty list is what lets CreateBuilders make a new pair.
        ActiveBuilders.Clear();
    }

    private void CreateConstructionTent(bool animate)
    {
        if (mConstructionTent.Exists)
            return;

        mConstructionTent = CreateCover("constructiontent");
        // Done before the early return, so that the scale is recorded without animation too.
        ShrinkUnderTent(animate);
        if (!animate)
            return;

        var tent = mConstructionTent.Transform;
        mTentAnimating = true;
        tent.TweenLocalPosition(tent.LocalPosition, ANIMATE_DOWN_DURATION).Eased(Ease.BounceOut).Delayed(1).OnComplete(() => mTentAnimating = false);
        // Raised after the tween has read its target, so the tent falls back to its place;
        // mTentAnimating clears when it lands, 2 s later.
        tent.LocalPosition += Vector3.Up * TentDropHeight;
    }

    private void ShrinkUnderTent(bool animate)
    {
        if (RuinedAsset is { Exists: true, Transform: var ruin })
            ruin.TweenLocalScale(ruin.LocalScale * RuinedConstructionScaleFactor, animate ? 0 : 1).Eased(Ease.BounceOut).Delayed(animate ? 0 : 1);

        // Recorded before the shrinking below; afterwards only a tiny scale would be left to
        // restore.
        mBuiltAssetScaleBeforeConstructionTent = BuiltAsset.Exists ? BuiltAsset.Transform.LocalScale : Vector3.One;
        if (!IsRestyling || BuiltAsset is not { Exists: true, Transform: var built })
            return;

        if (animate)
            built.TweenLocalScale(built.LocalScale * BUILT_ASSET_UNDER_TENT_SCALE, BUILT_ASSET_TENT_SCALE_DOWN_TIME).Eased(Ease.QuadIn).Delayed(BUILT_ASSET_TENT_SCALE_DOWN_DELAY);
        else
            built.LocalScale *= BUILT_ASSET_UNDER_TENT_SCALE;
    }

    private void HideSite()
    {
        // Works on the fields and not on Board or Ground, which would create the pieces only to
        // remove them.
        if (mActiveConstructionBoard.Exists)
            mActiveConstructionBoard.Hide();
        if (mConstructionSpeedUpMarker.Exists)
            mConstructionSpeedUpMarker.Hide();
        Flatten(mConstructionFrame, GetConstructionFrameCenter());
        Flatten(UnderConstructionAsset, GetConstructionFrameCenter());
        (mActiveConstructionBoard, mConstructionSpeedUpMarker, mConstructionFrame, UnderConstructionAsset) = (null, null, null, null);
    }
}
