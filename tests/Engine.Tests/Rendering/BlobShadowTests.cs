namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>At the lowest level what moves throws a blob of shadow in the view, and the shadow map holds only what stands still.</summary>
public sealed class BlobShadowTests
{
    private const int SettlingFrames = 32;
    private const int ArrivalFrames = 90;
    private const int Side = 96;

    /// <summary>
    /// Nothing that moves, sways or has just moved is drawn into a map every frame: the still map, with the plant out of the wind in it,
    /// is drawn in the first frame and kept while the puppet's blob goes along and the plant sways; a crate that has long stood there and
    /// moves leaves it, which is drawn again without it, and comes back once it has settled.
    /// </summary>
    [Fact]
    public void NoFrameDrawsAMapOfWhatMoves()
    {
        AtTheLowestLevel((host, device, _) =>
        {
            var (crate, _) = ShadowYard.Create();
            var walker = SceneObject.Create("walker").With(new BlobShadow()).Transform;

            var first = Frames(1);
            var standing = Frames(ArrivalFrames);
            crate.Position += Vector3.UnitX;
            var crateMoved = Frames(1);
            var crateSettling = Frames(SettlingFrames - 2);
            var crateSettled = Frames(3);

            Assert.Equal((1, "3 "), first);
            Assert.Equal((0, ""), standing);
            Assert.Equal((1, "2 "), crateMoved);
            Assert.Equal((0, ""), crateSettling);
            Assert.Equal((1, "3 "), crateSettled);
            Assert.All(device.StillKeywords, keywords => Assert.Contains("UNSWAYED", keywords.Names));

            (int StillDrawn, string Draws) Frames(int count)
            {
                device.Forget();
                for (var i = 0; i < count; i++)
                {
                    walker.Position += new Vector3(0, 0, 0.01f);
                    host.Step();
                }

                Assert.Empty(device.MovingPasses);
                return (device.StillPasses, string.Concat(device.StillDraws.Select(draws => $"{draws} ")));
            }
        });
    }

    /// <summary>
    /// What comes and grows into place, as a drop or a building put down, throws its shadow from its first frame big enough to throw one:
    /// drawn over the still map, with no map of its own, in each frame until it has settled. The still map is drawn again under it once
    /// it stops growing, so that what it left there as it grew goes, and once more with it when it has settled. One that goes before
    /// it has settled has the still map drawn again without it at once.
    /// </summary>
    [Fact]
    public void WhatComesThrowsItsShadowFromItsFirstFrame()
    {
        AtTheLowestLevel((host, device, _) =>
        {
            ShadowYard.Create();
            Transform? mist = null;
            Frames(ArrivalFrames + 1, grow: null);

            // It grows from nothing, as a tween grows it, while something that throws no shadow comes and keeps moving.
            var barrel = ShadowYard.Caster("barrel", Mesh.Plane(1), new Vector3(2, 1, 0));
            barrel.LocalScale = Vector3.Zero;
            mist = ShadowYard.Caster("mist", Mesh.Plane(4), new Vector3(0, 3, 0));
            mist.GetComponent<MeshRenderer>()!.Material!.CastsShadows = false;
            var growing = Frames(10, grow: barrel);
            var settling = Frames(SettlingFrames - 2, grow: null);
            var settled = Frames(3, grow: null);
            var another = ShadowYard.Caster("another barrel", Mesh.Plane(1), new Vector3(-2, 1, 0));
            another.LocalScale = Vector3.Zero;
            var coming = Frames(8, grow: another);
            another.SceneObject.SetActive(false);
            var gone = Frames(2, grow: null);

            Assert.Equal(("", "1 1 1 1 1"), growing);
            Assert.Equal(("3", string.Join(' ', Enumerable.Repeat(1, SettlingFrames - 2))), settling);
            Assert.Equal(("4", ""), settled);
            Assert.Equal(("", "1 1 1"), coming);
            Assert.Equal(("4", ""), gone);
            Assert.Single(device.ShadowTargets);

            (string StillDraws, string ArrivalDraws) Frames(int count, Transform? grow)
            {
                device.Forget();
                for (var i = 0; i < count; i++)
                {
                    grow?.LocalScale = Vector3.Min(grow.LocalScale + new Vector3(0.1f), Vector3.One);
                    mist?.Position += new Vector3(0.01f, 0, 0);
                    host.Step();
                }

                return (string.Join(' ', device.StillDraws), string.Join(' ', device.MovingPasses));
            }
        });
    }

    /// <summary>
    /// What throws a blob, as a boat moored at a jetty, throws no shadow into the still map as well, however long it stands: the blob is
    /// its shadow. It does once its blob is put out, and not once it is under a blob again, whatever it is put under; and it does again
    /// once it is taken from under the blob to where none is, while the blob it left still throws.
    /// </summary>
    [Fact]
    public void WhatThrowsABlobStaysOutOfTheStillMap()
    {
        AtTheLowestLevel((host, device, _) =>
        {
            ShadowYard.Create();
            var boat = SceneObject.Create("boat");
            var blob = boat.AddComponent<BlobShadow>();
            var deck = SceneObject.Create("deck");
            deck.Transform.SetParent(boat.Transform);
            ShadowYard.Caster("hull", Mesh.Plane(1), new Vector3(0, 0.5f, -1)).SetParent(deck.Transform);

            var moored = Frames(ArrivalFrames + SettlingFrames);
            blob.Enabled = false;
            var unlit = Frames(2);
            var other = SceneObject.Create("other boat").With(new BlobShadow()).Transform;
            deck.Transform.SetParent(other);
            var moved = Frames(SettlingFrames + 2);
            deck.Transform.SetParent(SceneObject.Create("raft").Transform);
            var cast = Frames(SettlingFrames + 2);

            Assert.Equal("3 ", moored);
            Assert.Equal("4 ", unlit);
            Assert.Equal("3 ", moved);
            Assert.Equal("4 ", cast);

            string Frames(int count)
            {
                device.Forget();
                for (var i = 0; i < count; i++)
                    host.Step();
                Assert.Empty(device.MovingPasses);
                return string.Concat(device.StillDraws.Select(draws => $"{draws} "));
            }
        });
    }

    /// <summary>
    /// The still map is not drawn again for what leaves the same shadow, or near enough: a find shaken where it lies by someone brushing
    /// past, a tree fading with a depth-only pass drawn before its see-through copy, or a sign that bobs while in view, which throws no
    /// shadow into that map at all. A find shaken to rest a little way off has it drawn again once it has settled there; one that strays
    /// further than a shake leaves it, which is then drawn again without it.
    /// </summary>
    [Fact]
    public void WhatShakesFadesOrBobsLeavesTheStillMapAsItIs()
    {
        AtTheLowestLevel((host, device, _) =>
        {
            ShadowYard.Caster("ground", Mesh.Plane(8), Vector3.Zero);
            var shell = ShadowYard.Caster("shell", Mesh.Plane(1), new Vector3(1, 1, 0));
            var palm = ShadowYard.Caster("palm", Mesh.Plane(1), new Vector3(-1, 1, 0)).GetComponent<MeshRenderer>()!;
            var sign = ShadowYard.Caster("sign", Mesh.Plane(1), new Vector3(0, 1.5f, 1));
            sign.GetComponent<MeshRenderer>()!.CastsStillShadows = false;
            var (shellAt, signAt) = (shell.Position, sign.Position);

            var settled = Frames(ArrivalFrames + SettlingFrames, _ => { });
            var shaking = Frames(60, frame =>
            {
                shell.Position = shellAt + 0.1f * new Vector3(MathF.Sin(frame), 0, MathF.Cos(frame));
                sign.Position = signAt + new Vector3(0, 0.07f * MathF.Sin(frame * 0.3f), 0);
            });
            // A shake ends where it began.
            shell.Position = shellAt;
            var fade = new Material(Shader.Find("World"));
            fade.EnableKeyword("_FADE_EFFECT");
            palm.Materials = [new Material(Shader.Find("World")) { ColorWrite = false }, fade];
            var fading = Frames(SettlingFrames + 2, _ => { });
            var nudged = Frames(SettlingFrames + 2, _ => shell.Position = shellAt + new Vector3(0.1f, 0, 0));
            var strayed = Frames(1, _ => shell.Position = shellAt + new Vector3(0.6f, 0, 0));

            Assert.Equal("3", settled);
            Assert.Equal("", shaking);
            Assert.Equal("", fading);
            Assert.Equal("3", nudged);
            Assert.Equal("2", strayed);

            string Frames(int count, Action<int> move)
            {
                device.Forget();
                for (var i = 0; i < count; i++)
                {
                    move(i);
                    host.Step();
                }

                Assert.Empty(device.MovingPasses);
                return string.Join(' ', device.StillDraws);
            }
        });
    }

    /// <summary>
    /// As the camera glides along, the still map is drawn again only when the view has gone past the margin that it covers round it, at
    /// the lowest level; at the best, where it has none, it follows the view texel by texel. As the camera zooms, it is drawn again only
    /// at each step of the distance that it covers at the lowest level, and in every frame at the best. As the sun turns, as it does
    /// following a camera round a fight, the map turns with it only at each step of a few degrees at the lowest level, and in every
    /// frame at the best; with the shadows' turn held apart from the sun's, it is not drawn again however far the sun turns.
    /// </summary>
    [Theory]
    [InlineData(QualitySettings.LowestLevel, Motion.Glides, 0, 2)]
    [InlineData(0, Motion.Glides, 20, 41)]
    [InlineData(QualitySettings.LowestLevel, Motion.Zooms, 1, 3)]
    [InlineData(0, Motion.Zooms, 40, 40)]
    [InlineData(QualitySettings.LowestLevel, Motion.SunTurns, 4, 6)]
    [InlineData(0, Motion.SunTurns, 40, 40)]
    [InlineData(QualitySettings.LowestLevel, Motion.HeldSunTurns, 0, 0)]
    public void TheStillMapFollowsTheViewAndTheSunOnlyPastTheirSteps(int level, Motion motion, int fewest, int most)
    {
        AtTheLowestLevel((host, device, camera) =>
        {
            QualitySettings.Level = level;
            ShadowYard.Caster("ground", Mesh.Plane(8), Vector3.Zero);
            ShadowYard.Caster("crate", Mesh.Plane(1), new Vector3(1, 1, 0));
            var sun = SceneManager.FindComponents<Light>().Single();
            for (var i = 0; i < SettlingFrames; i++)
                host.Step();
            if (motion == Motion.HeldSunTurns)
                sun.ShadowTurn = sun.Transform.Rotation;

            device.Forget();
            try
            {
                for (var i = 0; i < 40; i++)
                {
                    if (motion == Motion.Glides)
                        camera.Transform.Position += new Vector3(0.02f, 0, 0);
                    else if (motion == Motion.Zooms)
                        QualitySettings.ShadowDistance = 30 - 0.25f * i;
                    else
                        sun.Transform.EulerAngles += new Vector3(0, 0.5f, 0);
                    host.Step();
                }
            }
            finally
            {
                QualitySettings.ShadowDistance = null;
            }

            Assert.InRange(device.StillPasses, fewest, most);
        });
    }

    public enum Motion
    {
        Glides,
        Zooms,
        SunTurns,
        HeldSunTurns,
    }

    /// <summary>
    /// A camera that shakes to and fro by a few centimetres, as a blow shakes it, keeps the map where it stands at the lowest level,
    /// wherever along the ground it stands and however it came there: the map moves only once the view has gone past its margin.
    /// </summary>
    [Fact]
    public void AShakeKeepsTheMapWhereItStands()
    {
        using var host = new TestHost();
        var was = QualitySettings.Level;
        QualitySettings.Level = QualitySettings.LowestLevel;
        try
        {
            var camera = SunlitView.Create();
            var sun = SceneManager.FindComponents<Light>().Single();
            var start = camera.Transform.Position;
            Vector3? kept = null;
            var (moves, shaken) = (0, new List<float>());
            for (var along = 0f; along < 40; along += 0.02f)
            {
                var views = new Matrix4x4[2];
                for (var side = 0; side < 2; side++)
                {
                    camera.Transform.Position = start + new Vector3(along + (side == 0 ? -0.03f : 0.03f), 0, 0);
                    var view = new ShadowView(camera, sun, sun.Transform.Rotation, QualitySettings.ShadowMapSize, kept);
                    moves += kept is { } before && before != view.Centre ? 1 : 0;
                    (kept, views[side]) = (view.Centre, view.ViewProjection);
                }

                if (views[0] != views[1])
                    shaken.Add(along);
            }

            Assert.True(shaken.Count <= moves && moves <= 8, $"{moves} moves; the map moved within a shake at {string.Join(' ', shaken)}");
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }

    /// <summary>
    /// A blob is laid for each caster in view, however it is turned or scaled, and none for one behind the camera, one beyond the
    /// shadows' reach, unless it is kept at any distance, or one on a layer the camera doesn't draw; at the higher levels none at all.
    /// Its draws come after the water's.
    /// </summary>
    [Fact]
    public void ABlobIsLaidForEachCasterInView()
    {
        AtTheLowestLevel((host, device, camera) =>
        {
            camera.CullingMask = LayerMask.All & ~LayerMask.Of(7);
            ShadowYard.Caster("ground", Mesh.Plane(8), Vector3.Zero);
            var water = new Material(Shader.Find("World")) { RenderQueue = RenderQueues.Geometry + 2, CastsShadows = false };
            SceneObject.Create("water").With(new MeshRenderer { Mesh = Mesh.Plane(8), Material = water });
            Blob("near", new Vector3(0, 0, 0));
            Blob("beside", new Vector3(1.5f, 0, 1)).Transform.EulerAngles = new Vector3(0, 40, 0);
            Blob("big", new Vector3(-1.5f, 0, 0.5f)).Transform.LocalScale = new Vector3(3);
            Blob("behind", new Vector3(0, 0, -12));
            Blob("far away", new Vector3(0, 0, 300));
            Blob("followed far off", new Vector3(0, -22, 22)).GetComponent<BlobShadow>()!.FadesWithDistance = false;
            Blob("far off", new Vector3(0.5f, -22, 22));
            Blob("hidden", new Vector3(0.5f, 0, 0)).Layer = 7;

            host.Step();
            Assert.Equal(4, Graphics.Statistics.BlobShadows);
            var queues = device.ViewQueues;
            Assert.True(queues.IndexOf(RenderQueues.Geometry + 2) < queues.IndexOf(BlobShadowQueue), string.Join(' ', queues));
            Assert.Equal(queues.Order(), queues);
            Assert.Equal(0, AllocatedLayingBlobs(camera));

            QualitySettings.Level = 0;
            host.Step();
            Assert.Equal(0, Graphics.Statistics.BlobShadows);
            Assert.DoesNotContain(BlobShadowQueue, device.ViewQueues);
        });

        static SceneObject Blob(string name, Vector3 position)
        {
            var blob = SceneObject.Create(name).With(new BlobShadow { Size = new Vector2(0.3f, 0.5f) });
            blob.Transform.Position = position;
            return blob;
        }
    }

    /// <summary>
    /// At the lowest level a figure stands on a blob that darkens the ground under it, most in the middle and less towards its rim, and
    /// where two overlap the ground is as dark as under the darker of them: never darker, nor lighter, as where one's rim crossed the
    /// other's middle.
    /// </summary>
    [SkippableFact]
    public void AFigureStandsOnItsShadow() => Darkroom.Run(() =>
    {
        var was = QualitySettings.Level;
        QualitySettings.Level = QualitySettings.LowestLevel;
        try
        {
            var camera = SunlitView.Create();
            camera.Transform.Position = new Vector3(0, 8, 0);
            camera.Transform.EulerAngles = new Vector3(90, 0, 0);
            var ground = new MeshRenderer { Mesh = Mesh.Plane(12), Material = new Material(Shader.Find("Unlit")) };
            SceneObject.Create("ground").With(ground);
            var bare = camera.Capture(Side, Side, samples: 1);

            Figure(new Vector3(-1.5f, 0, 0));
            Figure(new Vector3(1.5f, 0, 0));
            Figure(new Vector3(1.5f, 0, Apart));
            var shadowed = camera.Capture(Side, Side, samples: 1);

            var (middle, rim, outside) = (Brightness(shadowed, -1.5f, 0), Brightness(shadowed, -1.5f, 0.45f), Brightness(shadowed, -1.5f, 1.5f));
            Assert.True(middle < rim && rim < outside, $"{middle} {rim} {outside}");
            Assert.Equal(Brightness(bare, -1.5f, 1.5f), outside);
            foreach (var along in (float[])[0, 0.1f, 0.2f, 0.25f, 0.35f, 0.45f])
            {
                var alone = Brightness(shadowed, -1.5f, MathF.Min(along, Apart - along));
                Assert.InRange(Brightness(shadowed, 1.5f, along), alone - 0.03f, alone + 0.03f);
            }
        }
        finally
        {
            QualitySettings.Level = was;
        }

        static void Figure(Vector3 position) =>
            SceneObject.Create("figure").With(new BlobShadow { Size = new Vector2(0.5f, 0.5f), Height = 0 }).Transform.Position = position;

        // Looking straight down from 8 metres; x to the right, z up the picture.
        static float Brightness(Texture picture, float x, float z)
        {
            var halfWidth = 8 * MathF.Tan(float.DegreesToRadians(60) / 2);
            var (column, row) = ((int)((x / halfWidth + 1) / 2 * Side), (int)((z / halfWidth + 1) / 2 * Side));
            var pixel = picture.GetPixel(column, row);
            return (pixel.R + pixel.G + pixel.B) / 3;
        }
    });

    private const int BlobShadowQueue = RenderQueues.Geometry + 10;

    /// <summary>In metres: how far apart the middles of two blobs stand whose middles each lie within the other's fading ring.</summary>
    private const float Apart = 0.45f;

    /// <summary>What laying the blobs of a view makes, once the room for them has been made.</summary>
    private static long AllocatedLayingBlobs(Camera camera)
    {
        var (blobs, pass, target) = (new BlobShadows(), new RenderPass(), new RenderTexture(Side, Side));
        var before = 0L;
        for (var i = 0; i < 2; i++)
        {
            pass.Begin(target, camera.ViewProjection, CameraClear.Everything);
            before = GC.GetAllocatedBytesForCurrentThread();
            blobs.Add(pass, camera, Light.All[0], shadowDistance: 36, isCovered: false);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Runs a test under a sunlit view at the lowest level, with the device counting the passes into shadow maps.</summary>
    private static void AtTheLowestLevel(Action<TestHost, PassCounter, Camera> test)
    {
        using var host = new TestHost();
        var device = new PassCounter();
        var was = QualitySettings.Level;
        (Graphics.Device, QualitySettings.Level) = (device, QualitySettings.LowestLevel);
        try
        {
            test(host, device, SunlitView.Create());
        }
        finally
        {
            (Graphics.Device, QualitySettings.Level) = (null, was);
        }
    }

    /// <summary>Counts the passes into shadow maps, and notes the render queues of the view's draws.</summary>
    private sealed class PassCounter : PassWatcher
    {
        public int StillPasses { get; private set; }

        public List<int> StillDraws { get; } = [];

        public List<KeywordSet> StillKeywords { get; } = [];

        public List<int> MovingPasses { get; } = [];

        /// <summary>Every shadow map drawn into, over all the frames.</summary>
        public HashSet<RenderTexture> ShadowTargets { get; } = [];

        public List<int> ViewQueues { get; } = [];

        public void Forget()
        {
            StillPasses = 0;
            StillDraws.Clear();
            MovingPasses.Clear();
        }

        public override void Execute(RenderPass pass)
        {
            if (!pass.Target.IsShadowMap)
            {
                // The camera's view clears everything; an overlay only its depth.
                if (pass.Clear == CameraClear.Everything)
                {
                    ViewQueues.Clear();
                    ViewQueues.AddRange(pass.Commands.Select(command => command.Material.RenderQueue));
                }

                return;
            }

            if (pass.Clear == CameraClear.Depth)
            {
                StillPasses++;
                StillDraws.Add(pass.Commands.Count);
                StillKeywords.Add(pass.Keywords);
            }
            else
                MovingPasses.Add(pass.Commands.Count);
            ShadowTargets.Add(pass.Target);
        }
    }
}
