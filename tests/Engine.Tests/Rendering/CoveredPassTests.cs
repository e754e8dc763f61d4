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
