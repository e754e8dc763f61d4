namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class CullingTests
{
    private static readonly Vector3 BehindTheCamera = new(0, 0, -5), AcrossTheCamera = new(0, 0, 10);

    /// <summary>
    /// Culling keeps a still mesh's box from frame to frame: each way the box can move must bring it into view. Its parent is an anchor,
    /// which the others below follow as it slides.
    /// </summary>
    [Theory]
    [InlineData("the object moves")]
    [InlineData("its parent moves")]
    [InlineData("its parent slides along")]
    [InlineData("it takes another mesh")]
    [InlineData("its mesh is reshaped")]
    [InlineData("its mesh is reshaped before another")]
    [InlineData("its mesh is reshaped before more others than are remembered")]
    [InlineData("its mesh is given a box")]
    public void AMeshBehindTheCameraComesIntoViewWhen(string change)
    {
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var parent = SceneObject.Create("Parent");
        var mesh = Mesh.Plane(1);
        var renderer = new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Find("Unlit")) };
        var plane = SceneObject.Create("Plane").With(renderer);
        plane.Transform.SetParent(parent.Transform);
        plane.Transform.Position = BehindTheCamera;
        parent.Transform.ShiftTo(Vector3.Zero);

        host.Step();
        Assert.False(renderer.IsVisible);

        switch (change)
        {
            case "the object moves":
                plane.Transform.Position += AcrossTheCamera;
                break;
            case "its parent moves":
                parent.Transform.Position += AcrossTheCamera;
                break;
            case "its parent slides along":
                parent.Transform.ShiftTo(parent.Transform.LocalPosition + AcrossTheCamera);
                break;
            case "it takes another mesh":
                renderer.Mesh = Moved(mesh);
                break;
            case "its mesh is reshaped":
                mesh.Vertices = Moved(mesh).Vertices;
                break;
            case "its mesh is reshaped before another":
                mesh.Vertices = Moved(mesh).Vertices;
                Mesh.Plane(1);
                break;
            case "its mesh is reshaped before more others than are remembered":
                mesh.Vertices = Moved(mesh).Vertices;
                for (var i = 0; i < 100; i++)
                    Mesh.Plane(1);
                break;
            default:
                mesh.Bounds = Moved(mesh).Bounds;
                break;
        }

        host.Step();
        Assert.True(renderer.IsVisible);
    }

    /// <summary>Culling keeps each renderer's layer beside its box, so a change of layer must reach it, both ways.</summary>
    [Fact]
    public void AMeshIsDrawnByTheCamerasThatDrawItsLayerNow()
    {
        const int Hidden = 5;
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>().CullingMask = ~LayerMask.Of(Hidden);
        var renderer = new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("Unlit")) };
        var plane = SceneObject.Create("Plane").With(renderer);
        plane.Transform.Position = AcrossTheCamera;

        var seen = new List<bool>();
        foreach (var layer in new[] { Hidden, 0, Hidden })
        {
            plane.Layer = layer;
            host.Step();
            seen.Add(renderer.IsVisible);
        }

        Assert.Equal([false, true, false], seen);
    }

    /// <summary>A puppet's box follows its joints, which move without its own transform; it must be looked at again each frame.</summary>
    [Fact]
    public void APuppetComesIntoViewWhenOnlyItsJointMoves()
    {
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var joint = SceneObject.Create("Joint");
        joint.Transform.Position = BehindTheCamera;
        var puppet = new JointedMeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("Unlit")), Joints = [joint.Transform] };
        SceneObject.Create("Puppet").With(puppet);

        host.Step();
        Assert.False(puppet.IsVisible);
        joint.Transform.Position += 2 * AcrossTheCamera;
        host.Step();
        Assert.True(puppet.IsVisible);
    }

    /// <summary>
    /// Culling passes by a particle system with no particle to draw, its box not worked out: each way it can come to have
    /// particles must bring it into view in that frame, and once they have lived out their time it is passed by again.
    /// </summary>
    [Theory]
    [InlineData("it plays")]
    [InlineData("it is given particles")]
    [InlineData("it emits while stopped")]
    [InlineData("it plays as it is switched on")]
    public void AParticleSystemWithNothingToDrawComesIntoViewWhen(string change)
    {
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var sparks = new ParticleSystem { Bursts = [new(3)], Duration = 0.1f, Lifetime = 0.5f, Material = new Material(Shader.Find("Unlit")) };
        SceneObject.Create("Sparks").With(sparks).Transform.Position = AcrossTheCamera;
        host.Run(1);
        Assert.False(sparks.IsVisible);

        switch (change)
        {
            case "it plays":
                sparks.Play();
                break;
            case "it is given particles":
                sparks.SetParticles([new() { Position = AcrossTheCamera, Lifetime = 0.5f }]);
                break;
            case "it emits while stopped":
                sparks.Emit(2);
                break;
            default:
                sparks.Enabled = false;
                host.Step();
                sparks.Enabled = true;
                break;
        }

        host.Step();
        Assert.True(sparks.IsVisible);
        host.Run(1);
        Assert.False(sparks.IsVisible);
    }

    /// <summary>
    /// A mesh scaled to nothing covers no pixel, so neither the view nor the shadows draw it, yet it still counts as in view, for what
    /// grows it back may wait on that. Flattened to its own plane it still covers pixels and is drawn; scaled back it is drawn whole.
    /// </summary>
    [Fact]
    public void AMeshScaledToNothingIsDrawnNeitherInViewNorInShadowYetCountsAsInView()
    {
        using var host = new TestHost();
        SunlitView.Create();
        SceneObject.Create("Ground").With(new MeshRenderer { Mesh = Mesh.Plane(8), Material = new Material(Shader.Find("World")) });
        var crate = new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("World")) };
        SceneObject.Create("Crate").With(crate).Transform.Position = Vector3.UnitY;

        var drawn = new[] { Vector3.One, Vector3.Zero, new Vector3(1, 0, 1), Vector3.One }.Select(scale =>
        {
            crate.Transform.LocalScale = scale;
            host.Step();
            return (Graphics.Statistics.DrawCalls, Graphics.Statistics.ShadowDrawCalls, crate.IsVisible);
        }).ToList();

        Assert.Equal([(2, 2, true), (1, 1, true), (2, 2, true), (2, 2, true)], drawn);
    }

    /// <summary>
    /// Culling keeps boxes and layers from frame to frame, in lists that renderers leave from the middle: in every frame, what it finds
    /// in view must be what a plain look at each renderer's box and layer finds, on a scene of meshes near, behind and past the far plane,
    /// some on a layer the camera doesn't draw, moving themselves, carried or slid along by a parent, switched off and on, taken to
    /// another layer, scaled to nothing and back.
    /// </summary>
    [Fact]
    public void WhatIsFoundInViewIsWhatAPlainLookAtEveryRendererFinds()
    {
        const int Hidden = 5, Count = 120, Frames = 40;
        using var host = new TestHost();
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        camera.CullingMask = ~LayerMask.Of(Hidden);
        var random = new Random(23);
        var (carrier, anchor) = (SceneObject.Create("Carrier").Transform, SceneObject.Create("Anchor").Transform);
        anchor.ShiftTo(Vector3.Zero);
        var (mesh, material) = (Mesh.Plane(2), new Material(Shader.Find("Unlit")));
        var marker = new MeshRenderer { Mesh = mesh, Material = material };
        SceneObject.Create("Marker").With(marker).Transform.Position = new Vector3(0, 0, 20);
        var renderers = Enumerable.Range(0, Count).Select(i =>
        {
            var renderer = new MeshRenderer { Mesh = mesh, Material = material };
            var thing = SceneObject.Create($"Thing {i}", (i % 3) switch { 0 => null, 1 => carrier, _ => anchor }).With(renderer);
            thing.Transform.Position = Somewhere(random);
            thing.Layer = i % 4 == 0 ? Hidden : 0;
            return renderer;
        }).ToList();

        for (var frame = 0; frame < Frames; frame++)
        {
            carrier.Position += new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 8;
            anchor.ShiftTo(anchor.LocalPosition + new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 8);
            for (var change = 0; change < 6; change++)
            {
                var renderer = renderers[random.Next(Count)];
                switch (change)
                {
                    case 0 or 1:
                        renderer.Transform.Position = Somewhere(random);
                        break;
                    case 2 or 3:
                        renderer.Enabled = !renderer.Enabled;
                        break;
                    case 4:
                        renderer.SceneObject.Layer = renderer.SceneObject.Layer == Hidden ? 0 : Hidden;
                        break;
                    default:
                        renderer.Transform.LocalScale = renderer.Transform.LocalScale == Vector3.Zero ? Vector3.One : Vector3.Zero;
                        break;
                }
            }

            host.Step();
            var seenIn = Renderer.Active.ToArray().Single(enlisted => enlisted.Renderer == marker).LastSeenFrame;
            var found = Renderer.Active.ToArray().Where(enlisted => enlisted.LastSeenFrame == seenIn).Select(enlisted => enlisted.Renderer).ToHashSet();
            var frustum = new Frustum(camera.ViewProjection);
            var looked = renderers.Where(renderer => renderer.Enabled && camera.CullingMask.Contains(renderer.SceneObject.Layer)
                && frustum.Touches(renderer.Bounds)).Append<Renderer>(marker).ToHashSet();
            var missed = looked.Except(found).Concat(found.Except(looked)).Select(renderer => renderer.SceneObject.Name);
            Assert.True(looked.SetEquals(found), $"frame {frame}: {string.Join(", ", missed)}");
        }
    }

    private static Vector3 Somewhere(Random random) =>
        new((random.NextSingle() - 0.5f) * 80, (random.NextSingle() - 0.5f) * 10, random.NextSingle() * 1250 - 50);

    private static Mesh Moved(Mesh mesh) => new() { Vertices = [.. mesh.Vertices.Select(vertex => vertex + AcrossTheCamera)], Triangles = mesh.Triangles };
}
