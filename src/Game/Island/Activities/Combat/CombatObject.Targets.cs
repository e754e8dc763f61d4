/*
 * Makes the two markers a player answers in a fight, one for strikes and one for blocks, and shows
 * how each answer went. CreateGestureTargets must run first: until then the marker fields are
 * null, and placing or hiding a target does nothing. For a turn, the marker is moved to a spot
 * that depends on the attack. When it is answered or times out, it shrinks away and a result
 * bubble pops up in its place. Sword trails are separate: they are built from markers on the
 * fighters and listed here until they are destroyed.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// The targets on the screen, the bubbles that say how each was answered, the hints of a practice fight, and the blades' trails.
public partial class CombatObject
{
    /// <summary>
    /// A bubble's times must nest: it grows for 0.5 s, starts shrinking at 1.5 s, is gone by 1.75 s
    /// and is put away at 2 s. Raising BubbleSeconds or ShrinkSeconds past that last quarter second
    /// would put it away while still visible.
    /// </summary>
    private const float HideSeconds = 0.5f, PopSeconds = 0.5f, ShrinkSeconds = 0.25f, BubbleSeconds = 1.5f, BubbleLifeSeconds = 2;

    private readonly List<SwordTrailEffect> mSwordTrailEffects = [];
    private readonly ResultBubbles mResultBubbles = new();
    private SceneObject? mCombatSwipeMarker, mCombatDefendMarker;
    private CombatUIObject? mCombatSwipeMarkerController, mCombatDefendMarkerController;

    public CombatUIObject? StrikeTarget => mCombatSwipeMarkerController;

    public CombatUIObject? DefendTarget => mCombatDefendMarkerController;

    /// <summary>
    /// Where a strike target stands, as shares of the screen, and how far it is turned about the backward axis, that is clockwise
    /// on the screen: its arrow is drawn pointing up, so a quarter turn points it right, the way a left-to-right strike is swiped.
    /// </summary>
    public static (Vector2 Anchor, float Degrees) StrikePlacement(AttackType attack) => attack switch
    {
        AttackType.AttackLR => (new(0.1f, 0.5f), 90),
        AttackType.AttackOverhead => (new(0.5f, 0.8f), 180),
        AttackType.AttackRL => (new(0.9f, 0.5f), 270),
        _ => (new(0.5f, 0.2f), 0),
    };

    /// <summary>
    /// Blocks stand nearer the middle than strikes, for instance 0.25 across for AttackLR where the
    /// strike stands at 0.1. The last arm serves AttackStab.
    /// </summary>
    public static Vector2 DefendPlacement(AttackType attack) => attack switch
    {
        AttackType.AttackLR => new(0.25f, 0.5f),
        AttackType.AttackOverhead => new(0.5f, 0.75f),
        AttackType.AttackRL => new(0.75f, 0.5f),
        _ => new(0.5f, 0.25f),
    };

    /// <summary>
    /// The last arm takes Critical and any value added to HitState later. The miss picture is the
    /// same one that DefendBubble gives.
    /// </summary>
    private static string StrikeBubble(HitState hit) => hit switch
    {
        HitState.Miss => "UGUI/Combat/BubbleMiss",
        HitState.Hit => "UGUI/Combat/BubbleHit",
        _ => "UGUI/Combat/BubbleCriticalHit",
    };

    private static string DefendBubble(HitState block) => block switch
    {
        HitState.Miss => "UGUI/Combat/BubbleMiss",
        HitState.Hit => "UGUI/Combat/BubbleBlock",
        _ => "UGUI/Combat/BubbleCriticalBlock",
    };

    private void CreateGestureTargets()
    {
        (mCombatSwipeMarker, mCombatSwipeMarkerController) = CreateTarget("UGUI/Combat/CombatSwipeMarker", StrikeGestureComplete);
        // Only the strike marker gets a trail, since a strike is a drag and a block is a press.
        mCombatSwipeMarkerController.ReadyTrail();
        (mCombatDefendMarker, mCombatDefendMarkerController) = CreateTarget("UGUI/Combat/CombatDefendMarker", DefendGestureComplete);
        // Running both pickers over all of HitState readies every bubble a fight can ask for. That
        // makes six paths, with the miss bubble listed twice because strikes and blocks share it.
        mResultBubbles.Ready([.. Enum.GetValues<HitState>().Select(StrikeBubble), .. Enum.GetValues<HitState>().Select(DefendBubble)]);
    }

    /// <summary>
    /// Returns the scene object beside its controller because placing and hiding work on the
    /// object, while showing and timing out work on the controller.
    /// </summary>
    private static (SceneObject, CombatUIObject) CreateTarget(string path, Action<CombatUIObject.GestureResult> answered)
    {
        var target = Resources.Load<CombatUIObject>(path).Instantiate();
        target.ResultDelegate = answered;
        target.ReadySounds();
        RootUGUICanvas.Instance.NewAddDynamicChildObject(target.SceneObject);
        // The layer is set on the children too, so the whole marker matches the canvas it was just
        // put under.
        target.SceneObject.SetLayerRecursively(RootUGUICanvas.Instance.SceneObject.Layer);
        // Starts inactive, so nothing shows before the first turn.
        target.SceneObject.SetActive(false);
        return (target.SceneObject, target);
    }

    private void PlaceStrikeTarget(AttackType attack)
    {
        // A marker not yet made, or one without a RectTransform, is left alone.
        if (mCombatSwipeMarker?.Transform is not RectTransform rect)
            return;

        // Both anchors get the same point and the offset is zeroed, so the marker stays at that
        // share of the screen at any resolution.
        var (anchor, degrees) = StrikePlacement(attack);
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, Vector2.Zero);
        rect.LocalRotation = Quaternion.AngleAxis(degrees, Vector3.Back);
    }

    private void PlaceDefendTarget(AttackType attack)
    {
        if (mCombatDefendMarker?.Transform is not RectTransform rect)
            return;

        var anchor = DefendPlacement(attack);
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, Vector2.Zero);
    }

    private void HideStrikeGesture(HitState hit) => HideTarget(mCombatSwipeMarker, StrikeBubble(hit));

    private void HideDefendGesture(HitState block) => HideTarget(mCombatDefendMarker, DefendBubble(block));

    private void HideTarget(SceneObject? target, string bubble)
    {
        if (!target.Exists)
            return;

        var shown = target.Transform;
        // Stops tweens still running on the marker, which would otherwise fight the shrink over
        // the same scale.
        Tween.StopAll(shown);
        // The marker is only scaled to nothing here; it is not deactivated or destroyed, as the
        // next turn uses it again.
        shown.TweenLocalScale(Vector3.Zero, HideSeconds).Eased(Ease.QuadIn);
        SpawnResultIndicator(target, bubble);
    }

    private void SpawnResultIndicator(SceneObject target, string path)
    {
        // The bubble takes over the marker's anchors and offset, so it appears where the player
        // was looking. The marker's rotation is not copied, which keeps the bubble upright even
        // for a turned strike target.
        var bubble = mResultBubbles.Take(path);
        if (bubble.Transform is RectTransform rect && target.Transform is RectTransform at)
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (at.AnchorMin, at.AnchorMax, at.AnchoredPosition);

        var shown = bubble.Transform;
        // Set to zero first so that the pop starts from nothing.
        shown.LocalScale = Vector3.Zero;
        shown.TweenLocalScale(Vector3.One, PopSeconds).Eased(Ease.ElasticOut);
        shown.TweenLocalScale(Vector3.Zero, ShrinkSeconds).Delayed(BubbleSeconds).Eased(Ease.QuadIn);
        // The path goes along with the bubble, the same key it was taken by.
        mResultBubbles.PutAwayAfter(bubble, path, BubbleLifeSeconds);
    }

    private void ShowTutorial(SceneObject marker, string key, float yOffset)
    {
        if (!mTutorialModeActive || !TooltipController.Instance.Exists)
            return;

        // The offset is multiplied by the canvas scale to keep its look across screen sizes: 30 at
        // a scale of 2 lifts the hint by 60.
        var point = RootUGUICanvas.Instance.GetScreenPosition(marker.Transform.Position) + new Vector2(0, yOffset * RootUGUICanvas.ScaleFactor);
        TooltipController.Instance.ShowAtScreenPos(TranslationsDataManager.GetKeyValue(key), point);
    }

    private static void HideTutorial()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }

    private void CreateSwordTrails()
    {
        // The crew member gets a trail only if they really fight; the creature gets one either
        // way.
        if (mIsCombatEngage && ActiveCombatCharacter is { } crew)
            CreateSwordEffectForCharacter(crew.SceneObject, isEnemy: false);
        if (OwnCombatCharacter is { } monster)
            CreateSwordEffectForCharacter(monster.SceneObject, isEnemy: true);
    }

    private void CreateSwordEffectForCharacter(SceneObject characterRoot, bool isEnemy)
    {
        // A trail is drawn between markers on the fighter, so a character with fewer than two gets
        // none.
        var markers = characterRoot.GetComponentsInChildren<SwordTrailMarker>().Select(marker => marker.SceneObject).ToList();
        if (markers.Count < 2)
            return;

        // Parented beside this object rather than under it, so the trail has to be destroyed
        // through the list below.
        var trail = Resources.Load<SwordTrailEffect>("Effects/SwordTrailEffect").Instantiate(Transform.Parent);
        trail.Transform.Position = Transform.Position;
        trail.SceneObject.SetLayerRecursively(CombatLayer);
        trail.SetupMarkers(markers, isEnemy);
        mSwordTrailEffects.Add(trail);
    }

    protected void DestroySwordEffects()
    {
        // Trails that have already gone are skipped, and clearing the list makes a second call
        // harmless.
        foreach (var trail in mSwordTrailEffects.Where(trail => trail.Exists))
            trail.SceneObject.Destroy();
        mSwordTrailEffects.Clear();
    }
}
