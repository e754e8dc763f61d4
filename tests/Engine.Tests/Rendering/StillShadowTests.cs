namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class StillShadowTests
{
    private const int SettlingFrames = 32;

    /// <summary>
    /// Once what stands still has settled, its shadows are drawn once, and each frame draws only what moves, over a copy of them. A
    /// caster that moves leaves the still map at once, which is then drawn again without it; one that sways in the wind never joins it.
    /// </summary>
    [Fact]
    public void WhatStandsStillThrowsItsShadowOnceAndWhatMovesEveryFrame()
    {
        InSunlight((host, device) =>
        {
            var (crate, ball) = ShadowYard.Create();

            Frames(SettlingFrames);
            var settled = Frames(3);
            crate.Position += Vector3.UnitX;
            var crateMoved = Frames(1);
            var moving = Frames(3);

            Assert.Equal((0, "2 2 2"), settled);
            Assert.Equal((1, "3"), crateMoved);
            Assert.Equal((0, "3 3 3"), moving);
            Assert.All(device.MovingPasses, pass => Assert.True(pass.FromStill));

            // Draws frames with the ball on the move, and says how often the still map was drawn, and how many draws each other map had.
            (int StillDrawn, string MovingDraws) Frames(int count)
            {
                device.Forget();
                for (var i = 0; i < count; i++)
                {
                    ball.Position += new Vector3(0.01f, 0, 0);
                    host.Step();
                }

                return (device.StillPasses, string.Join(' ', device.MovingPasses.Select(pass => pass.Draws)));
            }
        });
    }

    /// <summary>
    /// A still caster that changes what it draws without moving, or leaves, or stops casting through a material that it shares, has the
    /// still map drawn again in that frame, and in no later one while nothing else changes. A tint, another casting material or another
    /// place among the draws, which leave the same shadow, change nothing.
    /// </summary>
    [Fact]
    public void TheStillMapIsDrawnAgainWhenAStillCasterChangesWithoutMoving()
    {
        InSunlight((host, device) =>
        {
            var ground = Caster("ground", Mesh.Plane(8), Vector3.Zero);
            var crate = Caster("crate", Mesh.Plane(1), new Vector3(1, 1, 0));
            var barrel = Caster("barrel", Mesh.Plane(1), new Vector3(-1, 1, 0));
            var changes = new (string Name, Action Change)[]
            {
                ("shape", () => ground.Mesh!.Vertices = [.. ground.Mesh.Vertices.Select(vertex => vertex * 1.5f)]),
                ("no longer casting", () => barrel.Material!.CastsShadows = false),
                ("gone", () => crate.SceneObject.SetActive(false)),
            };

            Frames(SettlingFrames);
            Assert.Equal(0, Frames(2));
            ground.Tint = Color.Red;
            crate.Material = new Material(Shader.Find("World"));
            barrel.SortingOrder = 3;
            Assert.Equal(0, Frames(2));
            foreach (var (name, change) in changes)
            {
                change();
                Assert.True(Frames(1) == 1, $"The still map was not drawn again for a change of {name}.");
                Assert.True(Frames(2) == 0, $"The still map was drawn again after a change of {name}.");
            }

            MeshRenderer Caster(string name, Mesh mesh, Vector3 position)
            {
                var renderer = new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Find("World")) };
                SceneObject.Create(name).With(renderer).Transform.Position = position;
                return renderer;
            }

            int Frames(int count)
            {
                device.Forget();
                for (var i = 0; i < count; i++)
                    host.Step();
                return device.StillPasses;
            }
        });
    }

    /// <summary>Runs a test under a sunlit view, with the device counting the passes into shadow maps.</summary>
    private static void InSunlight(Action<TestHost, PassCounter> test)
    {
        using var host = new TestHost();
        var device = new PassCounter();
        Graphics.Device = device;
        try
        {
            SunlitView.Create();
            test(host, device);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>Counts the passes into shadow maps.</summary>
    private sealed class PassCounter : PassWatcher
    {
        public int StillPasses { get; private set; }

        public List<(int Draws, bool FromStill)> MovingPasses { get; } = [];

        public void Forget()
        {
            StillPasses = 0;
            MovingPasses.Clear();
        }

        public override void Execute(RenderPass pass)
        {
            if (!pass.Target.IsShadowMap)
                return;
            if (pass.Clear == CameraClear.Depth)
                StillPasses++;
            else
                MovingPasses.Add((pass.Commands.Count, pass.DepthSource is { IsShadowMap: true }));
        }
    }
}
