namespace Quillhaven.Kelpmoor.Engine.Tests.Collision;

public sealed class CollisionTests : IDisposable
{
    private static readonly Ray Down = new(new Vector3(0, 10, 0), Vector3.Down);

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("box", 0, 9f)]
    [InlineData("box", 45, 8.586f)]
    [InlineData("sphere", 30, 9f)]
    [InlineData("capsule", 0, 8f)]
    [InlineData("capsule", 90, 9f)]
    [InlineData("floor", 0, 10f)]
    [InlineData("floor", 180, null)]
    public void RaysMeetScaledAndTurnedShapesFromOutsideOnly(string shape, float roll, float? distance)
    {
        var collider = Place(shape, Vector3.Zero);
        (collider.Transform.LocalScale, collider.Transform.EulerAngles) = (new Vector3(2), new Vector3(0, 0, roll));

        Assert.Equal(distance is not null, Physics.Raycast(Down, out var hit));
        Assert.Equal(distance ?? 0, hit.Distance, tolerance: 0.001f);
        Assert.True(distance is null || hit.Normal.Y > 0.7f);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0.1f, 0), Vector3.Right), out _));
    }

    [Fact]
    public void CastsSeeLayersLimitsAndTheLatestChanges()
    {
        var (low, high) = (Place("box", Vector3.Zero), Place("sphere", new Vector3(0, 5, 0)));
        high.SceneObject.Layer = 9;
        Assert.Equal([high, low], Physics.RaycastAll(Down).Select(hit => hit.Collider));
        Assert.Same(high, Physics.RaycastAll(Down, maxDistance: 6).Single().Collider);
        Assert.Same(low, Physics.RaycastAll(Down, layers: LayerMask.Of(0)).Single().Collider);

        var parent = SceneObject.Create("Parent").Transform;
        low.Transform.SetParent(parent);
        high.Enabled = false;
        parent.Position = new Vector3(3, 0, 0);
        Assert.Empty(Physics.RaycastAll(Down));

        ((BoxCollider)low).Size = new Vector3(8, 1, 1);
        Assert.Single(Physics.RaycastAll(Down));
        ((BoxCollider)low).Size = Vector3.One;
        parent.ShiftTo(new Vector3(4, 0, 0));
        Assert.Empty(Physics.RaycastAll(Down));
        parent.ShiftTo(Vector3.Zero);
        Assert.Single(Physics.RaycastAll(Down));
    }

    [Fact]
    public void AColliderSwitchedOffAndOnFollowsItsTransformAgainAndTheSwitchMakesNothing()
    {
        var box = Place("box", Vector3.Zero);
        box.Enabled = false;
        box.Transform.Position = new Vector3(3, 0, 0);
        Assert.Empty(Physics.RaycastAll(Down));

        box.Enabled = true;
        box.Transform.Position = new Vector3(6, 0, 0);
        Assert.Empty(Physics.RaycastAll(Down));
        Assert.Single(Physics.RaycastAll(new Ray(new Vector3(6, 10, 0), Vector3.Down)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        (box.Enabled, box.Enabled) = (false, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A course's pieces are seen and run into, and come to life in play: both parts must hear of each move, at no cost.</summary>
    [Fact]
    public void APieceSeenAndTouchedFollowsItsTransformInBothAndComingToLifeMakesNothing()
    {
        SceneObject.Create("Camera").AddComponent<Camera>();
        var piece = new SceneObject("Piece").With(new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("Unlit")) },
            new BoxCollider()).Instantiate();
        piece.Transform.Position = new Vector3(0, 0, -5);
        _host.Step();
        piece.SetActive(false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        piece.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var renderer = piece.RequireComponent<MeshRenderer>();
        _host.Step();
        Assert.False(renderer.IsVisible);
        piece.Transform.Position = new Vector3(0, 0, 5);
        _host.Step();
        Assert.True(renderer.IsVisible);
        Assert.Same(piece, Physics.RaycastAll(new Ray(new Vector3(0, 10, 5), Vector3.Down)).Single().Collider.SceneObject);
    }

    /// <summary>
    /// A transform tells the one part that hears of its moves straight away, without a look at the others: whichever of a piece's two
    /// parts is left on, after the other went or came back, must still hear of the next move.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("renderer off")]
    [InlineData("collider off")]
    [InlineData("collider off, collider on")]
    [InlineData("renderer off, collider off, renderer on")]
    [InlineData("collider off, renderer off, collider on, renderer on")]
    public void EachPartLeftOnHearsOfTheNextMove(string switches)
    {
        SceneObject.Create("Camera").AddComponent<Camera>();
        var piece = new SceneObject("Piece").With(new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("Unlit")) },
            new BoxCollider()).Instantiate();
        var (renderer, collider) = (piece.RequireComponent<MeshRenderer>(), piece.RequireComponent<BoxCollider>());
        piece.Transform.Position = new Vector3(0, 0, -5);
        foreach (var change in switches.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            var part = change.StartsWith("renderer", StringComparison.Ordinal) ? (Component)renderer : collider;
            part.Enabled = change.EndsWith("on", StringComparison.Ordinal);
            _host.Step();
        }

        _host.Step();
        _ = Physics.RaycastAll(new Ray(new Vector3(0, 10, -5), Vector3.Down));
        piece.Transform.Position = new Vector3(0, 0, 5);
        _host.Step();

        Assert.Equal(renderer.Enabled, renderer.IsVisible);
        Assert.Equal(collider.Enabled, Physics.RaycastAll(new Ray(new Vector3(0, 10, 5), Vector3.Down)).Count == 1);
    }

    [Fact]
    public void NoRayFallsThroughAFloorsSeams()
    {
        Place("floor", Vector3.Zero);
        for (var step = -39; step < 40; step++)
            Assert.True(Physics.Raycast(new Ray(new Vector3(step / 4f, 0, step / 8f) + Vector3.One, -Vector3.One), out _), $"step {step}");
    }

    // A drawn mesh answers a ray as its collider would, fronts only, within the distance asked, wherever it is placed.
    [Theory]
    [InlineData(0, 0, 20, 10f)]
    [InlineData(0, 0, 9, null)]
    [InlineData(180, 0, 20, null)]
    [InlineData(0, 30, 20, null)]
    public void ADrawnMeshMeetsARayAsItsColliderWould(float roll, float shift, float reach, float? distance)
    {
        var floor = new SceneObject("Drawn").With(new MeshRenderer { Mesh = Floor(cells: 20) }).Instantiate().RequireComponent<MeshRenderer>();
        (floor.Transform.Position, floor.Transform.EulerAngles) = (new Vector3(shift, 0, 0), new Vector3(0, 0, roll));

        Assert.Equal(distance is not null, floor.Raycast(Down, reach, out var met));
        Assert.Equal(distance ?? reach, met, tolerance: 0.001f);
    }

    /// <summary>
    /// Sight lines are cast at drawn meshes every few frames, so a cast at a mesh of several parts must not copy its indices, nor sort
    /// its triangles again when only its colours or texture coordinates changed, as a face's do each time it blinks.
    /// </summary>
    [Fact]
    public void ARayAtADrawnMeshOfSeveralPartsAllocatesNothing()
    {
        var mesh = Floor(cells: 4);
        mesh.SetTriangles(mesh.GetTriangles(0), 1);
        var floor = new SceneObject("Drawn").With(new MeshRenderer { Mesh = mesh }).Instantiate().RequireComponent<MeshRenderer>();
        floor.Raycast(Down, 20, out _);
        mesh.Uv = new Vector2[mesh.VertexCount];

        var before = GC.GetAllocatedBytesForCurrentThread();
        var isMet = floor.Raycast(Down, 20, out _);

        Assert.True(isMet);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A mesh readied ahead is met on every part, as one sorted at the first cast would be; and one changed after it was readied is met
    /// where it now lies, not where it lay.
    /// </summary>
    [Fact]
    public void AMeshReadiedAheadIsMetAsItNowStands()
    {
        var (raised, flat) = (Floor(cells: 4), Floor(cells: 4));
        raised.Vertices = [.. raised.Vertices.Select(vertex => vertex + new Vector3(0, 3, 0))];
        var mesh = new Mesh { Vertices = [.. flat.Vertices, .. raised.Vertices] };
        mesh.SetTriangles(flat.Triangles, 0);
        mesh.SetTriangles([.. raised.Triangles.Select(index => index + flat.VertexCount)], 1);
        var floor = new SceneObject("Drawn").With(new MeshRenderer { Mesh = mesh }).Instantiate().RequireComponent<MeshRenderer>();

        floor.ReadyRaycasts();
        Assert.True(floor.Raycast(Down, 20, out var met));
        Assert.Equal(7, met, tolerance: 0.001f);

        floor.ReadyRaycasts();
        mesh.Vertices = [.. mesh.Vertices.Select(vertex => vertex - new Vector3(0, 2, 0))];
        Assert.True(floor.Raycast(Down, 20, out met));
        Assert.Equal(9, met, tolerance: 0.001f);
    }

    /// <summary>The floor under the camera is cast at in every frame: once its mesh is moved and assigned again, or another mesh is, a cast meets it where it now lies.</summary>
    [Fact]
    public void AMeshColliderCastAtAgainMeetsItsMeshWhereItNowLies()
    {
        var mesh = Floor(cells: 4);
        var collider = new SceneObject("Floor").With(new MeshCollider { Mesh = mesh }).Instantiate().RequireComponent<MeshCollider>();
        Assert.True(Physics.Raycast(Down, out var hit));
        Assert.Equal(10, hit.Distance, tolerance: 0.001f);

        mesh.Vertices = [.. mesh.Vertices.Select(vertex => vertex + new Vector3(0, 3, 0))];
        collider.Mesh = mesh;
        Assert.True(Physics.Raycast(Down, out hit));
        Assert.Equal(7, hit.Distance, tolerance: 0.001f);

        var lower = Floor(cells: 4);
        lower.Vertices = [.. lower.Vertices.Select(vertex => vertex - new Vector3(0, 2, 0))];
        collider.Mesh = lower;
        Assert.True(Physics.Raycast(Down, out hit));
        Assert.Equal(12, hit.Distance, tolerance: 0.001f);
    }

    [Theory]
    [InlineData("box", "box")]
    [InlineData("sphere", "box")]
    [InlineData("box", "capsule")]
    [InlineData("capsule", "sphere")]
    public void ATriggerHearsAMoverComeStayAndGo(string triggerShape, string moverShape)
    {
        var (trigger, mover) = (Place(triggerShape, Vector3.Zero), Place(moverShape, new Vector3(5, 0, 0)));
        Place("box", Vector3.Zero);
        (trigger.IsTrigger, mover.IsMover) = (true, true);
        trigger.Transform.EulerAngles = mover.Transform.EulerAngles = new Vector3(0, 45, 0);
        var heard = trigger.SceneObject.AddComponent<Listener>().Heard;

        // At the second place the boxes round the two shapes still overlap, but the shapes don't.
        foreach (var offset in new[] { 0.6f, 0.8f })
        {
            mover.Transform.Position = new Vector3(offset, 0, offset);
            _host.Run(0.1f);
        }

        Assert.Equal(["enter", "exit"], heard.Where(contact => contact != "stay"));
        Assert.Contains("stay", heard);
    }

    /// <summary>
    /// A map slides under the boat a step every frame, as at sea, far from where it started: what lies on it is hit where it has gone
    /// and nowhere else, and a trigger on it meets a mover that stays.
    /// </summary>
    [Fact]
    public void WhatLiesOnAMapSlidingAFrameAtATimeIsMetWhereItIs()
    {
        var map = SceneObject.Create("Map").Transform;
        var (box, trigger) = (Place("box", new Vector3(30, 0, 0)), Place("sphere", new Vector3(20, 0, 3)));
        var boat = Place("box", new Vector3(0, 0, 3));
        box.Transform.SetParent(map);
        trigger.Transform.SetParent(map);
        (trigger.IsTrigger, boat.IsMover) = (true, true);
        var heard = trigger.SceneObject.AddComponent<Listener>().Heard;

        for (var frame = 1; frame <= 2000; frame++)
        {
            map.ShiftTo(new Vector3(-0.02f * frame, 0, 0));
            _host.Step();
            if (frame % 400 != 0)
                continue;

            var x = box.Transform.Position.X;
            var hit = Physics.RaycastAll(new Ray(new Vector3(x + 0.45f, 10, 0), Vector3.Down)).Single();
            Assert.Equal(9.5f, hit.Distance, tolerance: 0.001f);
            Assert.Empty(Physics.RaycastAll(new Ray(new Vector3(x + 0.55f, 10, 0), Vector3.Down)));
        }

        Assert.Equal(["enter", "exit"], heard.Where(contact => contact != "stay"));
    }

    /// <summary>More overlaps than a step keeps room for, among movers that are triggers too, so that each pair is found from both sides.</summary>
    [Fact]
    public void ACrowdOfMoversIsHeardComingAndGoingOnce()
    {
        const int Crowd = 20;
        var apart = Enumerable.Range(0, Crowd).Select(i => new Vector3(10 * i, 0, 0)).ToArray();
        var movers = apart.Select(place => Place("sphere", place)).ToArray();
        var heard = movers.Select(mover =>
        {
            (mover.IsTrigger, mover.IsMover) = (true, true);
            return mover.SceneObject.AddComponent<Listener>().Heard;
        }).ToArray();

        foreach (var together in new[] { true, true, false })
        {
            for (var i = 0; i < Crowd; i++)
                movers[i].Transform.Position = together ? Vector3.Zero : apart[i];
            _host.Run(0.1f);
        }

        Assert.All(heard, contacts =>
        {
            Assert.Equal(Crowd - 1, contacts.Count(contact => contact == "enter"));
            Assert.Equal(Crowd - 1, contacts.Count(contact => contact == "exit"));
            Assert.Contains("stay", contacts);
        });
    }

    private static Collider Place(string shape, Vector3 position)
    {
        Collider collider = shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider { Mesh = Floor(cells: 20) },
        };
        var placed = new SceneObject(shape).With(collider).Instantiate().RequireComponent<Collider>();
        placed.Transform.Position = position;
        return placed;
    }

    private static Mesh Floor(int cells)
    {
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 0), new(1, 0, 1), new(1, 0, 0)];
        var range = Enumerable.Range(-cells / 2, cells).ToArray();
        Vector3[] vertices = [.. from x in range from z in range from corner in corners select corner + new Vector3(x, 0, z)];
        return new Mesh { Vertices = vertices, Triangles = [.. Enumerable.Range(0, vertices.Length)] };
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerStay(Collider other) => Heard.Add("stay");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
