namespace Quillhaven.Kelpmoor.Engine.Tests.Scenes;

public sealed class PlacementTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>What follows a placement, such as a renderer's box, is kept while the placement is only set again to what it was.</summary>
    [Fact]
    public void SettingAPlacementToWhatItIsKeepsWhatFollowsIt()
    {
        var parent = SceneObject.Create("Parent");
        var child = SceneObject.Create("Child", parent.Transform);
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.Rotate(new Vector3(0, 30, 0));
        var version = child.Transform.Version;

        parent.Transform.LocalPosition = parent.Transform.LocalPosition;
        parent.Transform.LocalRotation = parent.Transform.LocalRotation;
        parent.Transform.LocalScale = Vector3.One;
        parent.Transform.Rotate(Vector3.Zero);
        Assert.Equal(version, child.Transform.Version);

        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.NotEqual(version, child.Transform.Version);
        child.Transform.LocalPosition = Vector3.UnitY;
        Assert.Equal(new Vector3(1, 4, 3), child.Transform.Position);
    }

    /// <summary>
    /// Sliding a subtree leaves the placements below it to catch up as they are read, instead of marking them out of date: under a
    /// turned and scaled parent, with one branch of it out of date, each must come out where setting the position would have put it,
    /// with a new version.
    /// </summary>
    [Fact]
    public void ASlidSubtreeIsWhereASetPositionWouldPutIt()
    {
        var (slid, set) = (Subtree("Slid"), Subtree("Set"));
        slid[1].ShiftTo(new Vector3(1, 0, 0));
        set[1].LocalPosition = new Vector3(1, 0, 0);
        slid.ForEach(transform => _ = transform.Position);
        var versions = slid.ConvertAll(transform => transform.Version);
        slid[2].LocalRotation = set[2].LocalRotation = Quaternion.Euler(0, 0, 40);

        var to = new Vector3(-3, 0.5f, 7);
        slid[1].ShiftTo(to);
        set[1].LocalPosition = to;

        Assert.Equal(to, slid[1].LocalPosition);
        for (var i = 0; i < slid.Count; i++)
        {
            var (expected, actual) = (set[i].LocalToWorld, slid[i].LocalToWorld);
            for (var element = 0; element < 16; element++)
                Assert.True(MathF.Abs(expected[element / 4, element % 4] - actual[element / 4, element % 4]) < 1e-4f, slid[i].Path);
            Assert.Equal(i == 0, versions[i] == slid[i].Version);
        }
    }

    /// <summary>A transform put below an anchor follows its later slides, and one taken from below it no longer does.</summary>
    [Fact]
    public void ATransformFollowsTheAnchorItIsBelowNow()
    {
        var anchor = SceneObject.Create("Map").Transform;
        anchor.ShiftTo(Vector3.Zero);
        var (joined, left) = (SceneObject.Create("Joined", anchor).Transform, SceneObject.Create("Left", anchor).Transform);
        (joined.LocalPosition, left.LocalPosition) = (new Vector3(1, 0, 0), new Vector3(2, 0, 0));
        _ = (joined.Position, left.Position);

        anchor.ShiftTo(new Vector3(0, 0, 5));
        left.SetParent(null);
        anchor.ShiftTo(new Vector3(0, 0, 9));

        Assert.Equal(new Vector3(1, 0, 9), joined.Position);
        Assert.Equal(new Vector3(2, 0, 5), left.Position);
    }

    /// <summary>
    /// A turned, scaled root; the transform to move; below it two branches of a child and a grandchild, the first to be turned before
    /// the move. All are read once, so that their world placements are worked out.
    /// </summary>
    private static List<Transform> Subtree(string name)
    {
        var root = SceneObject.Create(name).Transform;
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = (new Vector3(4, 1, 2), Quaternion.Euler(0, 90, 10), new Vector3(2, 1, 3));
        var mover = SceneObject.Create("Mover", root).Transform;
        List<Transform> all = [root, mover];
        foreach (var side in new[] { 1f, -1f })
        {
            var child = SceneObject.Create("Child", mover).Transform;
            (child.LocalPosition, child.LocalRotation) = (new Vector3(side, 0, 0), Quaternion.Euler(0, 30 * side, 0));
            var grandchild = SceneObject.Create("Grandchild", child).Transform;
            grandchild.LocalPosition = new Vector3(0, 2, side);
            all.AddRange([child, grandchild]);
        }

        all.ForEach(transform => _ = transform.Position);
        return all;
    }
}
