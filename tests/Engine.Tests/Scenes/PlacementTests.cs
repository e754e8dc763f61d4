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
}
