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

    /// <summary>What each heart of a row shows, beside it.</summary>
    private readonly List<int> mCrewFills = [], mEnemyFills = [];

    /// <summary>
    /// Hearts a row has put away, by what they show: every blow builds its row again, and a heart that a blow changes is swapped
    /// for one of these rather than made anew.
    /// </summary>
    private readonly List<SceneObject>[] mCrewSpares = [[], [], []], mEnemySpares = [[], [], []];

    public static HeartsDisplay? Instance { get; private set; }

    public List<SceneObject> HeartsCrew { get; } = [];

    public List<SceneObject> HeartsEnemy { get; } = [];

    /// <summary>What each heart of a row shows, from the corner inwards: 2 full, 1 half, 0 empty.</summary>
    public static int[] HeartFills(int hitPoints, int maxHitPoints)
    {
        var hearts = new int[HeartCount(maxHitPoints)];
        FillHearts(hearts, hitPoints);
        return hearts;
    }

    public void BuildPlayerHearts(int hitPoints, int maxHitPoints) =>
        BuildHeartUI(leftSide: false, mCrewHeartPaths, hitPoints, maxHitPoints, new(HeartsCrew, mCrewFills, mCrewSpares));

    public void BuildEnemyHearts(int hitPoints, int maxHitPoint) =>
        BuildHeartUI(leftSide: true, mEnemyHeartPaths, hitPoints, maxHitPoint, new(HeartsEnemy, mEnemyFills, mEnemySpares));

    public void DestroyHearts(bool isEnemy) =>
        DestroyRow(isEnemy ? new(HeartsEnemy, mEnemyFills, mEnemySpares) : new(HeartsCrew, mCrewFills, mCrewSpares));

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

    private static void DestroyRow(Row row)
    {
        foreach (var heart in row.Hearts)
        {
            if (heart.Exists)
                heart.Destroy();
        }

        foreach (var spares in row.Spares)
        {
            foreach (var heart in spares)
            {
                if (heart.Exists)
                    heart.Destroy();
            }

            spares.Clear();
        }

        row.Hearts.Clear();
        row.Fills.Clear();
    }

    /// <summary>Each heart of the row as it would be made new: one that already shows its fill stays where it is.</summary>
    private void BuildHeartUI(bool leftSide, List<string> paths, int hitPoints, int maxHitPoints, Row row)
    {
        var arriving = row.Hearts.Count == 0;
        Span<int> fills = stackalloc int[HeartCount(maxHitPoints)];
        FillHearts(fills, hitPoints);
        for (var index = row.Hearts.Count - 1; index >= fills.Length; index--)
            PutAway(row, index);

        var x = 5f;
        for (var index = 0; index < fills.Length; index++)
        {
            var heart = HeartFor(row, index, fills[index], paths);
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
        }

        if (arriving)
            ReadySpares(row, paths, fills.Length);
    }

    /// <summary>
    /// Puts away, as a row first shows, enough hearts that each fill can be shown by every heart of the row: a heart a blow changes
    /// goes to the spares of what it showed, so no blow of the fight makes one (the first made one of 70 KB).
    /// </summary>
    private void ReadySpares(Row row, List<string> paths, int hearts)
    {
        for (var fill = Empty; fill <= Full; fill++)
        {
            var showing = 0;
            foreach (var shown in row.Fills)
                showing += shown == fill ? 1 : 0;
            for (var made = showing + row.Spares[fill].Count; made < hearts; made++)
            {
                var heart = MakeHeart(paths[fill]);
                heart.SetActive(false);
                row.Spares[fill].Add(heart);
            }
        }
    }

    private SceneObject MakeHeart(string path)
    {
        var heart = Resources.Load<SceneObject>(path).Instantiate();
        heart.Transform.SetParent(m_SafeArea, keepWorldPlacement: false);
        return heart;
    }

    private static int HeartCount(int maxHitPoints) => Math.Max((maxHitPoints + 1) / PointsPerHeart, 0);

    private static void FillHearts(Span<int> hearts, int hitPoints)
    {
        for (var heart = 0; heart < hearts.Length; heart++, hitPoints -= PointsPerHeart)
            hearts[heart] = hitPoints >= PointsPerHeart ? Full : hitPoints == 1 ? Half : Empty;
    }

    /// <summary>The heart in this place of the row, showing <paramref name="fill"/>: the one there, a spare, or a new one.</summary>
    private SceneObject HeartFor(Row row, int index, int fill, List<string> paths)
    {
        if (index < row.Hearts.Count && row.Fills[index] == fill && row.Hearts[index].Exists)
        {
            Tween.StopAll(row.Hearts[index].Transform);
            return row.Hearts[index];
        }

        if (index < row.Hearts.Count)
            PutAway(row, index);

        var heart = TakeSpare(row.Spares[fill]) ?? MakeHeart(paths[fill]);
        heart.SetActive(true);
        if (index < row.Hearts.Count)
            (row.Hearts[index], row.Fills[index]) = (heart, fill);
        else
        {
            row.Hearts.Add(heart);
            row.Fills.Add(fill);
        }

        return heart;
    }

    /// <summary>Hides the heart in this place; one at the row's end leaves the row.</summary>
    private static void PutAway(Row row, int index)
    {
        var heart = row.Hearts[index];
        if (heart.Exists)
        {
            Tween.StopAll(heart.Transform);
            heart.SetActive(false);
            row.Spares[row.Fills[index]].Add(heart);
        }

        if (index != row.Hearts.Count - 1)
            return;

        row.Hearts.RemoveAt(index);
        row.Fills.RemoveAt(index);
    }

    private static SceneObject? TakeSpare(List<SceneObject> spares)
    {
        while (spares is [.., var spare])
        {
            spares.RemoveAt(spares.Count - 1);
            if (spare.Exists)
                return spare;
        }

        return null;
    }

    private readonly record struct Row(List<SceneObject> Hearts, List<int> Fills, List<SceneObject>[] Spares);
}
