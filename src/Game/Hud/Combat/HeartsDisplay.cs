namespace Quillhaven.Kelpmoor.Game.Hud.Combat;

/// <summary>The hit points of the two fighters as rows of hearts, one heart for every two: the crew's top right, the enemy's top left.</summary>
public sealed class HeartsDisplay : UIBehaviour
{
    private const int Empty = 0, Half = 1, Full = 2, PointsPerHeart = 2;

    /// <summary>
    /// A fight's first rows wait, in seconds, for the menu button and the counters to leave the top corners, then grow in, so that
    /// they never stand over them.
    /// </summary>
    private const float ArrivalDelay = 0.3f, ArrivalSeconds = 0.3f;

    public required RectTransform m_SafeArea;
    public float mHeartWidth = 40;

    private readonly List<string> mCrewHeartPaths = [];
    private readonly List<string> mEnemyHeartPaths = [];

    public static HeartsDisplay? Instance { get; private set; }

    public List<SceneObject> HeartsCrew { get; } = [];

    public List<SceneObject> HeartsEnemy { get; } = [];

    /// <summary>What each heart of a row shows, from the corner inwards: 2 full, 1 half, 0 empty.</summary>
    public static int[] HeartFills(int hitPoints, int maxHitPoints)
    {
        var hearts = new int[Math.Max((maxHitPoints + 1) / PointsPerHeart, 0)];
        for (var heart = 0; heart < hearts.Length; heart++, hitPoints -= PointsPerHeart)
            hearts[heart] = hitPoints >= PointsPerHeart ? Full : hitPoints == 1 ? Half : Empty;
        return hearts;
    }

    public void BuildPlayerHearts(int hitPoints, int maxHitPoints) => BuildHeartUI(leftSide: false, mCrewHeartPaths, hitPoints, maxHitPoints, HeartsCrew);

    public void BuildEnemyHearts(int hitPoints, int maxHitPoint) => BuildHeartUI(leftSide: true, mEnemyHeartPaths, hitPoints, maxHitPoint, HeartsEnemy);

    public void DestroyHearts(bool isEnemy) => DestroyHearts(isEnemy ? HeartsEnemy : HeartsCrew);

    public void DestroyHearts(List<SceneObject> hearts)
    {
        foreach (var heart in hearts.Where(heart => heart.Exists))
            heart.Destroy();
        hearts.Clear();
    }

    /// <summary>Only finds the heart that a hit empties; it plays nothing of its own.</summary>
    public void AddHeartDepleteAnimation(bool isEnemy, int hitPoints)
    {
        var row = isEnemy ? HeartsEnemy : HeartsCrew;
        var heart = Math.Max((hitPoints + 1) / PointsPerHeart - 1, 0);
        _ = heart < row.Count ? row[heart] : null;
    }

    public void UpdateLayout() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        mCrewHeartPaths.AddRange(["UGUI/Combat/HeartSymbolEmpty", "UGUI/Combat/HeartSymbolCrewHalf", "UGUI/Combat/HeartSymbolCrewFull"]);
        mEnemyHeartPaths.AddRange(["UGUI/Combat/HeartSymbolEmpty", "UGUI/Combat/HeartSymbolEnemyHalf", "UGUI/Combat/HeartSymbolEnemyFull"]);
        UpdateLayout();
    }

    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void BuildHeartUI(bool leftSide, List<string> paths, int hitPoints, int maxHitPoints, List<SceneObject> hearts)
    {
        var arriving = hearts.Count == 0;
        DestroyHearts(hearts);
        var x = 5f;
        foreach (var fill in HeartFills(hitPoints, maxHitPoints))
        {
            var heart = Resources.Load<SceneObject>(paths[fill]).Instantiate();
            heart.Transform.SetParent(m_SafeArea, keepWorldPlacement: false);
            heart.Transform.LocalScale = Vector3.One;
            x += mHeartWidth / 2;
            if (heart.Transform is RectTransform rect)
            {
                var corner = leftSide ? new Vector2(0, 1) : Vector2.One;
                (rect.AnchorMin, rect.AnchorMax) = (corner, corner);
                rect.AnchoredPosition = new(leftSide ? x : -x, -mHeartWidth / 2);
            }

            x += mHeartWidth / 2;
            if (arriving)
            {
                heart.Transform.LocalScale = Vector3.Zero;
                heart.Transform.TweenLocalScale(1, ArrivalSeconds).Delayed(ArrivalDelay).Eased(Ease.BackOut);
            }

            hearts.Add(heart);
        }
    }
}
