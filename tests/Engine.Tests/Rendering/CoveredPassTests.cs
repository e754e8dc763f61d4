namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class CoveredPassTests
{
    /// <summary>
    /// While something covers the screen, what the camera and its shadows draw is not seen, so a device may leave out calls whose
    /// programs are not ready; an overlay's pass is readied but always drawn whole, as it may be the cover. Once uncovered, nothing
    /// is left to the device's choice.
    /// </summary>
    [Fact]
    public void OnlyTheCoveredCameraAndItsShadowsMayLeaveOutWhatIsNotReady()
    {
        using var host = new TestHost();
        var device = new PassRecorder();
        Graphics.Device = device;
        var cover = new BlackCover();
        Graphics.AddOverlay(cover);
        try
        {
            var camera = SceneObject.Create("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 6, -6);
            camera.Transform.EulerAngles = new Vector3(45, 0, 0);
            SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(60, 20, 0);
            SceneObject.Create("Ground").With(new MeshRenderer { Mesh = Mesh.Plane(8), Material = new Material(Shader.Find("World")) });

            Graphics.SetCovering(cover, isCovering: true);
            host.Step();
            var covered = device.Take();
            Graphics.SetCovering(cover, isCovering: false);
            host.Step();
            var seen = device.Take();

            Assert.Equal(
                [("shadow", true, true), ("camera", true, true), ("overlay", true, false)],
                covered.Where(pass => pass.Kind != "other").Distinct());
            Assert.All(seen, pass => Assert.False(pass.IsUnseen));
            Assert.Contains(seen, pass => pass.Kind == "camera");
        }
        finally
        {
            Graphics.SetCovering(cover, isCovering: false);
            Graphics.RemoveOverlay(cover);
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// As a landing's camera moves on once the cover lifts, a covered camera readies what lies just round its view as well as what is
    /// in it, with no part of it counted as seen, where the device compiles as it draws; what lies behind it is left, and once
    /// uncovered only what is in view is drawn. Where the device finds its programs ready, the cover readies only what is in view.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "above", "in view" })]
    [InlineData(false, new[] { "in view" })]
    public void ACoveredCameraReadiesWhatLiesJustRoundItsViewWhereTheDeviceCompilesAsItDraws(bool compiles, string[] readied)
    {
        using var host = new TestHost();
        var device = new MeshRecorder(compiles);
        Graphics.Device = device;
        var cover = new BlackCover();
        Graphics.AddOverlay(cover);
        try
        {
            SceneObject.Create("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
            var material = new Material(Shader.Find("World"));
            MeshRenderer Quad(string name, Vector3 position)
            {
                var quad = SceneObject.Create(name).With(new MeshRenderer { Mesh = Mesh.Quad(), Material = material });
                quad.Transform.Position = position;
                quad.RequireComponent<MeshRenderer>().Mesh!.Name = name;
                return quad.RequireComponent<MeshRenderer>();
            }

            // Ten metres off, the view reaches under six metres up.
            var inView = Quad("in view", Vector3.Zero);
            var above = Quad("above", new Vector3(0, 8, 0));
            var behind = Quad("behind", new Vector3(0, 0, -20));

            Graphics.SetCovering(cover, isCovering: true);
            host.Step();
            var covered = device.Take();
            var seenUnderCover = (inView.IsVisible, above.IsVisible, behind.IsVisible);
            Graphics.SetCovering(cover, isCovering: false);
            host.Step();

            Assert.Equal(readied, covered);
            Assert.Equal((true, false, false), seenUnderCover);
            Assert.Equal(["in view"], device.Take());
        }
        finally
        {
            Graphics.SetCovering(cover, isCovering: false);
            Graphics.RemoveOverlay(cover);
            Graphics.Device = null;
        }
    }

    /// <summary>The meshes that the camera's passes draw, by name.</summary>
    private sealed class MeshRecorder(bool compilesAsItDraws) : PassWatcher, IGraphicsDevice
    {
        public bool CompilesAsItDraws => compilesAsItDraws;

        private readonly SortedSet<string> _meshes = new(StringComparer.Ordinal);

        public List<string> Take()
        {
            var meshes = _meshes.ToList();
            _meshes.Clear();
            return meshes;
        }

        public override void Execute(RenderPass pass)
        {
            if (pass.Target.IsShadowMap)
                return;
            foreach (var command in pass.Commands)
            {
                if (command.Mesh is { Name: { Length: > 0 } name } && command.Material.Shader.Name == "World")
                    _meshes.Add(name);
            }
        }
    }

    /// <summary>Says of each pass with draws what it drew into, and whether it was readying and unseen.</summary>
    private sealed class PassRecorder : PassWatcher
    {
        private readonly List<(string Kind, bool IsReadying, bool IsUnseen)> _passes = [];

        public List<(string Kind, bool IsReadying, bool IsUnseen)> Take()
        {
            var passes = _passes.ToList();
            _passes.Clear();
            return passes;
        }

        public override void Execute(RenderPass pass)
        {
            if (pass.Commands.Count == 0)
                return;
            var kind = pass.Target.IsShadowMap ? "shadow"
                : pass.Commands.Any(command => command.Material.Shader.Name == "World") ? "camera"
                : pass.Commands.Any(command => command.Material.Shader.Name == "Unlit") ? "overlay"
                : "other";
            _passes.Add((kind, pass.IsReadying, pass.IsUnseen));
        }
    }
}
