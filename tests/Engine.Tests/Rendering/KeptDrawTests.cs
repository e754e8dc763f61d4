/*
 * Checks what the engine hands to the device, as text and numbers rather than as pictures. Draw
 * builds a small scene, may step one frame so that there is something kept, lets Make change the
 * scene and steps again, while RecordingDevice writes down each draw. Two further tests step a
 * scene themselves, one to read a puppet's joints and one to count allocated bytes.
 * Graphics.Device is static, so the tests that set it put it back to null at the end.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>
/// Culling keeps what each plain mesh draws beside its box, from frame to frame. Whatever changes in a renderer, its mesh or its
/// materials, the next frame must draw what a scene built that way from the start draws.
/// </summary>
public sealed class KeptDrawTests
{
    /// <summary>
    /// Each text is also the key by which Make picks the change, so the two must match letter for
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("its tint changes")]
    [InlineData("it takes other materials")]
    [InlineData("its first material is set")]
    [InlineData("a material of it is emptied")]
    [InlineData("its sorting order changes")]
    [InlineData("it takes another mesh")]
    [InlineData("its mesh takes other indices")]
    [InlineData("its mesh takes other indices before another changes")]
    [InlineData("its mesh takes other indices before more others change than are remembered")]
    [InlineData("it stops throwing a shadow")]
    [InlineData("its material stops throwing a shadow")]
    [InlineData("its material is blended")]
    [InlineData("it moves")]
    [InlineData("its parent slides along")]
    [InlineData("it is mirrored")]
    [InlineData("a neighbour is disabled and the last one changes")]
    [InlineData("another is enabled")]
    [InlineData("it leaves the view")]
    [InlineData("the camera looks back from the far side")]
    [InlineData("its layer leaves the camera's")]
    [InlineData("the camera is switched off and on again as it moves")]
    public void AChangeDrawsAsIfTheSceneWereBuiltThatWay(string change)
    {
        // Here a frame is drawn before the change, so the second frame starts from kept draws; the
        // other call makes the change before its only frame and has nothing kept to go by.
        var kept = Draw(change, afterAFrame: true);
        var built = Draw(change, afterAFrame: false);

        // Lists are compared item by item, so a draw in the wrong order fails as well as a missing
        // or outdated one.
        Assert.Equal(built, kept);
        // The change must show in the draws at all, or the equality above would hold even if the
        // change were ignored.
        Assert.NotEqual(Draw(change: null, afterAFrame: false), kept);
    }

    /// <summary>A puppet's pose is worked out once for all the views of a frame, and again in each frame, as its joints move.</summary>
    [Fact]
    public void EveryPassOfAFrameDrawsAPuppetWhereItsJointsAreNow()
    {
        using var host = new TestHost();
        var device = new RecordingDevice();
        Graphics.Device = device;
        try
        {
            SunlitView.Create();
            var joint = SceneObject.Create("Joint").Transform;
            var puppet = new JointedMeshRenderer { Mesh = Mesh.Plane(1), Material = Solid("skin"), Joints = [joint] };
            SceneObject.Create("Puppet").With(puppet);

            var heights = new List<float>();
            foreach (var height in new[] { 0.5f, 1.5f })
            {
                joint.Position = new Vector3(0, height, 0);
                // Without this the second round would also read the poses of the first.
                device.Joints.Clear();
                host.Step();
                heights.AddRange(device.Joints.Select(pose => pose.Y.W));
            }

            // Each height comes twice, once from the shadow map's pass and once from the view's. A
            // pose kept over from the first frame would give 0.5 four times.
            Assert.Equal([0.5f, 0.5f, 1.5f, 1.5f], heights);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>A camera switched off lets go of what it queued but not of the room for it, so switching it on again grows nothing.</summary>
    [Fact]
    public void AViewSwitchedOffAndOnAgainQueuesInTheRoomItHad()
    {
        using var host = new TestHost();
        SunlitView.Create();
        var (wood, stone) = (Solid("wood"), Solid("stone"));
        var mesh = TwoPartPlane("crate");
        // Forty crates stand in five rows of eight, x from -4 to 3 and z from 0 to 4. Every third
        // one has wood on its first part, 14 in all, so both materials have several crates to
        // queue.
        for (var i = 0; i < 40; i++)
            Crate(mesh, new Vector3(i % 8 - 4, 0.5f, i / 8), i % 3 == 0 ? wood : stone, stone);
        // These frames come before the count, so that what the first frames allocate is not held
        // against the last one.
        host.Step();
        host.Step();

        var camera = Camera.All[0];
        camera.Enabled = false;
        // A frame has to pass with the camera off, so that the engine steps without this view
        // before it comes back.
        host.Step();
        camera.Enabled = true;
        // The count is of this thread alone and is taken after the camera is enabled, so it covers
        // the step and nothing of the switching.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Builds two crates of two materials and a third of one, makes the change, and describes every pass of the last frame.</summary>
    private static List<string> Draw(string? change, bool afterAFrame)
    {
        // Each call has a host, device and scene of its own, so the runs compared share nothing
        // built here.
        using var host = new TestHost();
        var device = new RecordingDevice();
        Graphics.Device = device;
        try
        {
            SunlitView.Create();

            var (wood, stone) = (Solid("wood"), Solid("stone"));
            var mesh = TwoPartPlane("crate");
            var first = Crate(mesh, new Vector3(-1, 0.5f, 0), wood, stone);
            var yard = SceneObject.Create("Yard").Transform;
            first.Transform.SetParent(yard);
            // With the yard at the origin the first crate still stands at (-1, 0.5, 0).
            yard.ShiftTo(Vector3.Zero);
            var second = Crate(mesh, new Vector3(1, 0.5f, 0), wood, stone);
            // One material for a mesh of two parts, unlike the other two crates.
            var third = Crate(mesh, new Vector3(0, 0.5f, 1), stone);

            if (afterAFrame)
                host.Step();
            // Drops the draws of the frame before the change, so that both kinds of run return one
            // frame's passes.
            device.Passes.Clear();
            if (change is not null)
                Make(change, first, second, third, mesh, wood, stone);
            host.Step();
            return device.Passes;
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// Changes to the mesh, wood or stone reach beyond the first crate: the mesh and stone are used
    /// by all three crates, wood by the first two.
    /// </summary>
    private static void Make(string change, MeshRenderer first, MeshRenderer second, MeshRenderer third, Mesh mesh, Material wood, Material stone)
    {
        switch (change)
        {
            case "its tint changes":
                first.Tint = Color.Hex(0xF28C6B);
                break;
            case "it takes other materials":
                // The same two materials swap parts, so a check of how many there are would not
                // notice.
                first.Materials = [stone, wood];
                break;
            case "its first material is set":
                first.Material = Solid("clay");
                break;
            case "a material of it is emptied":
                // The list keeps its length and only the first part loses its material.
                first.Materials = [null, stone];
                break;
            case "its sorting order changes":
                first.SortingOrder = 1;
                break;
            case "it takes another mesh":
                first.Mesh = Mesh.Plane(2);
                break;
            case "its mesh takes other indices":
                // Part 1 keeps its first six indices, two triangles; the mesh object stays the
                // same, so comparing references would not reveal the change.
                mesh.SetTriangles(mesh.GetTriangles(1)[..6], 1);
                break;
            case "its mesh takes other indices before another changes":
                mesh.SetTriangles(mesh.GetTriangles(1)[..6], 1);
                // A new mesh is made after the change, so the crates' mesh is no longer the latest
                // one touched.
                Mesh.Plane(1);
                break;
            case "its mesh takes other indices before more others change than are remembered":
                mesh.SetTriangles(mesh.GetTriangles(1)[..6], 1);
                // A hundred new meshes follow the change before the next frame is drawn.
                for (var i = 0; i < 100; i++)
                    Mesh.Plane(1);
                break;
            case "it stops throwing a shadow":
                first.CastsShadows = false;
                break;
            case "its material stops throwing a shadow":
                wood.CastsShadows = false;
                break;
            case "its material is blended":
                stone.RenderQueue = RenderQueues.Transparent;
                break;
            case "it moves":
                first.Transform.Position += new Vector3(0, 0, 1);
                break;
            case "its parent slides along":
                // The crate's own local position stays as it was; only its place in the world goes
                // from (-1, 0.5, 0) to (-0.5, 0.5, 1).
                first.Transform.Parent!.ShiftTo(new Vector3(0.5f, 0, 1));
                break;
            case "it is mirrored":
                // The recorded x scale turns negative.
                first.Transform.LocalScale = new Vector3(-1, 1, 1);
                break;
            case "another is enabled":
                Crate(mesh, new Vector3(0, 0.5f, -1), wood);
                break;
            case "it leaves the view":
                first.Transform.Position = new Vector3(0, 0.5f, -20);
                break;
            case "the camera looks back from the far side":
                // Nearest goes first within a material, so the order of the runs turns round.
                Camera.All[0].Transform.Position = new Vector3(0, 6, 6);
                Camera.All[0].Transform.EulerAngles = new Vector3(45, 180, 0);
                break;
            case "the camera is switched off and on again as it moves":
                var camera = Camera.All[0];
                // No frame is stepped between off and on, so the next frame meets an enabled
                // camera and a moved crate together.
                camera.Enabled = false;
                camera.Enabled = true;
                first.Transform.Position += new Vector3(0, 0, 1);
                break;
            case "its layer leaves the camera's":
                first.SceneObject.Layer = 3;
                // The mask takes in every layer but 3, so the first crate drops out while the
                // others stay.
                Camera.All[0].CullingMask = ~LayerMask.Of(3);
                break;
            default:
                // The default stands for the disabled neighbour, and a text without a case of its
                // own would land here too. The crate between the other two goes while the last one
                // changes, so draws kept by position in a list would be mixed up.
                second.Enabled = false;
                third.Tint = Color.Hex(0x2BB3A8);
                break;
        }
    }

    private static Material Solid(string name) => new(Shader.Find("World")) { Name = name };

    private static Mesh TwoPartPlane(string name)
    {
        var mesh = Mesh.Plane(1, cells: 2);
        var indices = mesh.Triangles;
        // Both slices come from the indices read before either part is set: the first twelve, four
        // triangles, make part 0 and the rest part 1.
        mesh.SetTriangles(indices[..12], 0);
        mesh.SetTriangles(indices[12..], 1);
        mesh.Name = name;
        return mesh;
    }

    private static MeshRenderer Crate(Mesh mesh, Vector3 position, params Material[] materials)
    {
        var renderer = new MeshRenderer { Mesh = mesh, Materials = materials };
        SceneObject.Create("Crate").With(renderer).Transform.Position = position;
        return renderer;
    }

    /// <summary>Describes each draw of each pass: its material, mesh, part and indices, and where and in what tint each copy is.</summary>
    private sealed class RecordingDevice : PassWatcher
    {
        public List<string> Passes { get; } = [];

        /// <summary>The joints of every pass, the shadow map's and the view's.</summary>
        public List<PackedMatrix> Joints { get; } = [];

        public override void Execute(RenderPass pass)
        {
            Joints.AddRange(pass.Joints);
            foreach (var command in pass.Commands)
            {
                // Instances holds the copies of the whole pass and each command covers a stretch
                // of it: first 2 and count 3 means copies 2, 3 and 4.
                var copies = Enumerable.Range(command.FirstInstance, command.InstanceCount).Select(i => pass.Instances[i])
                    .Select(copy => $"{copy.Tint} at {copy.ToWorld.X.W:0.##},{copy.ToWorld.Y.W:0.##},{copy.ToWorld.Z.W:0.##} {copy.ToWorld.X.X:0.##}");
                // The target's width leads the line, so draws into targets of different widths
                // stay apart. Join runs the query at once, so the stored text does not depend on
                // the pass afterwards.
                Passes.Add($"{pass.Target.Width}: {command.Material.Name} {command.Mesh?.Name} {command.SubMesh} {command.IndexCount} "
                    + $"{command.Mirrored}: {string.Join("; ", copies)}");
            }
        }
    }
}
