namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    /// <summary>
    /// Solid draws come first, grouped by material and each material's from near to far, small triangles or broad (which the device
    /// draws with a program of their own: grouping those apart would let the near small props draw after the broad walls they hide),
    /// tiny or not; blended ones then go from far to near, each sorting order apart and first.
    /// </summary>
    [Fact]
    public void SolidsGoByMaterialFromNearToFarThenBlendsGoFromFarToNear()
    {
        using var host = new TestHost();
        var device = new RecordingDevice();
        Graphics.Device = device;
        try
        {
            SceneObject.Create("Camera").AddComponent<Camera>();
            var (stone, wood) = (new Material(Shader.Find("Unlit")) { Name = "stone" }, new Material(Shader.Find("Unlit")) { Name = "wood" });
            Quad("wood far", wood, 8);
            Quad("stone", stone, 4);
            Quad("wood near", wood, 3);
            Quad("wood broad", wood, 5, size: 2 * Mesh.SmallTriangleEdge);
            Quad("wood tiny far", wood, 6, size: 0.2f);
            Quad("wood tiny near", wood, 2, size: 0.2f);
            foreach (var (name, distance, order) in new[] { ("glass 3", 3f, 0), ("glass 9", 9f, 0), ("glass 6", 6f, 0), ("mist", 2f, -1) })
            {
                var glass = Material.Blended(Shader.Find("Unlit"));
                glass.Name = name;
                Quad(name, glass, distance, order);
            }

            host.Step();

            Assert.Equal(["stone", "wood tiny near", "wood near", "wood broad", "wood tiny far", "wood far", "mist", "glass 9", "glass 6", "glass 3"], device.LastPass);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// A camera that names queues to be handed over first has them drawn ahead of the rest, each part in its own order, and the pass
    /// is sent off after them; without, the queues go in their order and the pass says nothing of where to send it off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QueuesHandedOverFirstAreDrawnAheadAndSentOffOnTheirOwn(bool namesQueues)
    {
        const int Water = RenderQueues.Geometry + 2, Marks = Water + 2;
        using var host = new TestHost();
        var device = new RecordingDevice();
        Graphics.Device = device;
        try
        {
            var camera = SceneObject.Create("Camera").AddComponent<Camera>();
            camera.HandedOverFirst = namesQueues ? new RenderQueueRange(Water, Marks) : null;
            var (rock, water, wake) = (new Material(Shader.Find("Unlit")), new Material(Shader.Find("Unlit")), new Material(Shader.Find("Unlit")));
            (water.RenderQueue, wake.RenderQueue) = (Water, Marks);
            Quad("rock far", rock, 7);
            Quad("water far", water, 9);
            Quad("wake", wake, 2);
            Quad("glass", Material.Blended(Shader.Find("Unlit")), 5);
            Quad("rock near", rock, 3);
            Quad("water near", water, 4);
            Quad("past the marks", new Material(Shader.Find("Unlit")) { RenderQueue = Marks + 1 }, 1);

            host.Step();

            if (namesQueues)
                Assert.Equal(["water near", "water far", "wake", "rock near", "rock far", "past the marks", "glass"], device.LastPass);
            else
                Assert.Equal(["rock near", "rock far", "water near", "water far", "wake", "past the marks", "glass"], device.LastPass);
            Assert.Equal(namesQueues ? 3 : -1, device.SendsOffAt);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>Each of its own mesh, named as the quad is, so that no two are drawn as one.</summary>
    private static void Quad(string name, Material material, float distance, int sortingOrder = 0, float size = 1)
    {
        var plane = Mesh.Plane(size);
        plane.Name = name;
        var renderer = new MeshRenderer { Mesh = plane, Material = material, SortingOrder = sortingOrder, CastsShadows = false };
        SceneObject.Create(name).With(renderer).Transform.Position = new Vector3(0, 0, distance);
    }

    /// <summary>Keeps the meshes' names of the last pass's draws.</summary>
    private sealed class RecordingDevice : PassWatcher
    {
        public List<string> LastPass { get; } = [];

        public int SendsOffAt { get; private set; }

        public override void Execute(RenderPass pass)
        {
            SendsOffAt = pass.SendsOffAt;
            LastPass.Clear();
            LastPass.AddRange(pass.Commands.Select(command => command.Mesh is { } mesh ? mesh.Name : ""));
        }
    }
}
