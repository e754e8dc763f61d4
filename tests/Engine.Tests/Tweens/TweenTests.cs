/*
 * Runs tweens and splines against a test host and checks where they end, when they complete and
 * what they allocate. Nothing moves until the host runs frames, so each test starts its tweens,
 * calls Run for a stretch of seconds and then looks at the result. Tweens made by the private To
 * helper share one value and one completion count, which is how several of them are seen to act in
 * order or to leave each other alone. The spline tests need no frames and compare points along the
 * path.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    private float _value;
    private int _completions;

    public void Dispose() => _host.Dispose();

    // The code of every kind of tween is compiled on a spare core as the game starts; that must finish, and leave each kind working.
    [Fact]
    public async Task EveryKindOfTweenEndsWhereItShouldOnceItsCodeIsReadied()
    {
        await Tween.ReadyCode();
        var (turn, tint, bob) = (Quaternion.Identity, Color.White, Vector3.One);
        var end = Quaternion.CreateFromYawPitchRoll(1, 0, 0);

        Tween.To(this, () => turn, value => turn = value, end, seconds: 0.1f);
        Tween.To(this, () => tint, value => tint = value, Color.Black, seconds: 0.1f);
        // Unlike the two tweens above, the shake has no end to reach: bob must come back to the
        // value it began with.
        Tween.Shake(this, () => bob, value => bob = value, Vector3.One, seconds: 0.1f);
        _host.Run(0.2f);

        Assert.Equal((end, Color.Black, Vector3.One), (turn, tint, bob));
    }

    [Fact]
    public void ReadsItsStartAfterTheDelayAndEndsExactly()
    {
        To(0.7f, seconds: 1).Delayed(0.5f).Eased(Ease.QuadIn);
        _host.Run(0.25f);
        // The delay of 0.5 s has only half passed, so the tween must start from 100.7 and not from
        // the 0 it was created at.
        _value = 100.7f;

        _host.Run(0.75f);
        // One second in, the tween is halfway through its own second: QuadIn gives 0.5 * 0.5 =
        // 0.25, and 100.7 - 0.25 * 100 = 75.7. The tolerance leaves room for where the frames
        // fall.
        Assert.Equal(75.7f, _value, tolerance: 2);

        _host.Run(1);
        Assert.Equal((0.7f, 1), (_value, _completions));
    }

    [Theory]
    [InlineData(false, false, 1, 4)]
    [InlineData(true, false, 1, 10)]
    [InlineData(false, true, 1, 14)]
    [InlineData(false, false, 2, 10)]
    [InlineData(false, false, 3, 4)]
    public void EndsWhereItsOptionsSay(bool from, bool relative, int pingPongs, float end)
    {
        // From 10 to 4 the plain tween ends at 4. From swaps the ends, so it finishes at 10;
        // Relative adds the 4 to the start, giving 14. An even number of ping-pongs finishes back
        // at 10, an odd one at 4.
        _value = 10;
        var tween = To(4, seconds: 0.2f).Repeat(pingPongs, LoopType.PingPong);
        if (from)
            tween.From();
        if (relative)
            tween.Relative();

        _host.Run(0.1f);
        // Halfway through the first pass the value is 7 whether it runs from 10 to 4 or from 4 to
        // 10; the relative one is halfway from 10 to 14.
        Assert.Equal(relative ? 12 : 7, _value, tolerance: 0.6f);
        _host.Run(1);
        Assert.Equal((end, 1), (_value, _completions));
    }

    [Fact]
    public void AChainRunsInOrderAndStopsAsAWhole()
    {
        // At 0.75 s the second link has run 0.24 of its 0.49 s, about half of the way from 1 to 3.
        // Both links are over by 1 s, which makes the two completions expected at the end.
        To(1, 0.51f).Then(To(3, 0.49f));
        _host.Run(0.75f);
        Assert.Equal(2, _value, tolerance: 0.1f);
        _host.Run(0.3f);

        var first = To(5, 1);
        first.Then(To(9, 0.1f));
        // Stopping the first link must take the waiting one with it: otherwise the value would go
        // on to 9 and the completions would pass 2.
        first.Stop();
        _host.Run(2);
        Assert.Equal((3f, 2), (_value, _completions));
    }

    [Fact]
    public void ATweenStartedByAnothersCompletionKeepsTheChainsTime()
    {
        // Each link ends partway through a frame; starting the next one afresh would lose up to a frame at every hand-over.
        const int Links = 10;
        var ended = 0;
        void Link() => Tween.To(this, () => _value, value => _value = value, ended, 0.105f).OnComplete(() =>
        {
            if (++ended < Links)
                Link();
        });

        Link();
        // The ten links need 1.05 s and get a single frame more, so time lost at each hand-over
        // would add up and leave the last links unfinished.
        _host.Run(Links * 0.105f + TestHost.FrameSeconds);

        Assert.Equal(Links, ended);
    }

    [Fact]
    public void RunsOnAnInactiveObjectAndDiesWithIt()
    {
        var box = SceneObject.Create("Box");
        box.SetActive(false);
        var tween = box.Transform.TweenLocalScale(3, seconds: 1).OnComplete(() => _completions++);
        _host.Run(0.5f);
        Assert.Equal(2, box.Transform.LocalScale.X, tolerance: 0.1f);

        // Destroying the object halfway ends its tween without a completion, so the count stays at
        // 0.
        box.DestroyImmediate();
        _host.Run(1);
        Assert.Equal((false, 0), (tween.IsRunning, _completions));
    }

    [Fact]
    public void OnlyRealTimeTweensRunWhileTimeStandsStill()
    {
        Time.Scale = 0;
        // With the scale at 0 the first tween gets no time and stays running, the second finishes,
        // and the paused one still counts as running although it does not move.
        var (scaled, real, paused) = (To(1, 0.1f), To(1, 0.1f).InRealTime(), To(1, 0.1f).InRealTime());
        paused.Pause();
        _host.Run(1);
        Assert.Equal((true, false, true), (scaled.IsRunning, real.IsRunning, paused.IsRunning));
    }

    [Fact]
    public void AHandleKeptPastItsEndNeverTouchesTheTweenThatReusesItsRecord()
    {
        var kept = To(1, 0.1f);
        _host.Run(0.5f);
        var later = To(5, 1);
        // These calls come through a handle whose tween is over. Had one reached the later tween,
        // that would have stopped, stood still, or jumped to 5 with a second completion; instead
        // it is halfway from 1 to 5.
        kept.Stop();
        kept.Pause();
        kept.Complete();
        _host.Run(0.5f);

        Assert.Equal((false, true, 1), (kept.IsRunning, later.IsRunning, _completions));
        Assert.Equal(3, _value, tolerance: 0.2f);
    }

    [Fact]
    public void AWaitingLinkThatIsStoppedLetsItsPredecessorGoBackToThePool()
    {
        var first = To(2, 0.2f);
        // Then hands back the waiting link, so Stop strikes the tween to 9 and not the first one.
        // The first and the next each complete, which makes two.
        first.Then(To(9, 0.2f)).Stop();
        _host.Run(0.5f);
        var next = To(4, 0.2f);
        _host.Run(0.5f);
        Assert.Equal((4f, 2), (_value, _completions));
        Assert.False(first.IsRunning || next.IsRunning);
    }

    [Fact]
    public void StartingAndRunningTweensAllocatesNothingOnceThePoolIsWarm()
    {
        var box = SceneObject.Create("Box").Transform;
        void Play()
        {
            box.TweenLocalScale(2, 0.1f).Eased(Ease.BackOut).Delayed(0.05f);
            box.TweenLocalPosition(Vector3.One, 0.1f).Then(box.TweenLocalEulerAngles(new Vector3(0, 90, 0), 0.1f));
            box.ShakeLocalScale(new Vector3(0.1f), 0.1f);
            // The static lambdas capture nothing and get the test as an argument, so the calls
            // need no new closure. This is also the one tween here that counts a completion.
            Tween.To(this, static test => test._value, static (test, value) => test._value = value, 3, 0.1f)
                .OnComplete(this, static test => test._completions++);
            Tween.Progress(box, box, static (box, share) => box.LocalScale = new Vector3(1 + share), 0.1f);
            // The longest of these, the chain of two, takes 0.2 s, so all have ended before the
            // next round starts.
            _host.Run(0.3f);
        }

        // One round before measuring fills the pool and does the work of first use. With the 20
        // measured rounds it makes the 21 completions expected below.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
            Play();

        Assert.Equal((0, 21), (GC.GetAllocatedBytesForCurrentThread() - before, _completions));
    }

    [Fact]
    public void AShakeRidesOnAnotherTweenAndLeavesNoTrace()
    {
        var rock = SceneObject.Create("Rock").Transform;
        rock.TweenLocalScale(0.5f, seconds: 1);
        rock.ShakeLocalScale(new Vector3(0.1f), seconds: 1);
        _host.Run(0.5f);
        // The scale tween keeps X and Y equal, so a difference between them can come only from the
        // shake.
        Assert.NotEqual(rock.LocalScale.X, rock.LocalScale.Y);
        _host.Run(1);
        Assert.Equal(new Vector3(0.5f), rock.LocalScale);
    }

    [Fact]
    public void AFaultyTweenIsLoggedOnceAndSparesTheOthers()
    {
        // The callback would throw at each frame it is called in; a single logged fault shows that
        // the tween is not run again after the first.
        Tween.Progress(this, _ => throw new InvalidOperationException(), seconds: 1);
        To(1, 0.1f);
        _host.Run(0.5f);
        Assert.Single(_host.Faults);
        Assert.Equal(1, _value);
    }

    [Fact]
    public void NoEaseJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 1/2000 apart, so even a steep ease changes little between
            // them, while a jump would exceed 0.04.
            for (var step = 0; step < 2000; step++)
                Assert.True(Math.Abs(ease.Apply((step + 1) / 2000f) - ease.Apply(step / 2000f)) < 0.04f, $"{ease} at step {step}");
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SplinesRunAtConstantSpeed(bool straight, bool closed)
    {
        Vector3 start = new(0, 0, 0), end = new(10, 0, 30);
        // The first and last nodes are given twice, yet the path must begin at start and, unless
        // closed, finish at end.
        var spline = new Spline([start, start, new(4, 0, 1), new(12, 0, 6), end, end], straight);
        if (closed)
            spline.Close();

        Assert.Equal(start, spline.PointAt(0));
        Assert.Equal(0, Vector3.Distance(closed ? start : end, spline.PointAt(1)), tolerance: 0.001f);
        for (var step = 0; step < 100; step++)
        {
            var stride = Vector3.Distance(spline.PointAt(step / 100f), spline.PointAt((step + 1) / 100f));
            // At constant speed each of the 100 strides covers 0.01 of the length. The range
            // reaches further down than up because a straight line across a bend is shorter than
            // the path along it.
            Assert.InRange(stride / spline.Length, 0.007f, 0.011f);
        }
    }

    /// <summary>A path planned after a longer one keeps the longer one's storage, and must not run on over its old nodes.</summary>
    [Fact]
    public void ASplineReshapedShorterIsTheNewPathAndAllocatesNothing()
    {
        Vector3[] longer = [new(0, 0, 0), new(0, 0, 0), new(3, 0, 1), new(6, 0, 4), new(9, 0, 9), new(12, 0, 9), new(15, 0, 2), new(15, 0, 2)];
        Vector3[][] shorter =
        [
            [new(1, 0, 1), new(1, 0, 1), new(2, 0, 5), new(6, 0, 6), new(6, 0, 6)],
            [new(1, 0, 1), new(4, 0, 2), new(8, 0, 0)],
            [new(2, 0, 0), new(5, 0, 5)],
        ];
        var spline = new Spline(longer);
        foreach (var nodes in shorter)
        {
            var fresh = new Spline(nodes);
            // The count begins after the fresh spline is built, so only Reshape is measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            spline.Reshape(nodes);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            Assert.Equal(fresh.Type, spline.Type);
            Assert.Equal(fresh.Length, spline.Length, tolerance: 1e-4f);
            Assert.Equal(nodes, spline.Nodes);
            for (var step = 0; step <= 20; step++)
                Assert.Equal(0, Vector3.Distance(fresh.PointAt(step / 20f), spline.PointAt(step / 20f)), tolerance: 1e-4f);
        }
    }

    /// <summary>A spline given room for a long path takes any path up to that long, curved or not, without growing.</summary>
    [Fact]
    public void ASplineGivenRoomReshapesToALongerPathAndAllocatesNothing()
    {
        Vector3[] longest = [.. Enumerable.Range(0, 24).Select(step => new Vector3(step, 0, step * step % 7))];
        var spline = new Spline([Vector3.Zero, Vector3.UnitX]);
        spline.Reserve(longest.Length);
        // Five nodes, then all 24, then two: the path grows within the reserved room and then
        // shrinks to a straight piece. The slices are copied before any measuring starts.
        foreach (var nodes in new[] { longest[..5], longest, longest[..2] })
        {
            var fresh = new Spline(nodes);
            var before = GC.GetAllocatedBytesForCurrentThread();
            spline.Reshape(nodes);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            Assert.Equal(fresh.Length, spline.Length, tolerance: 1e-4f);
            for (var step = 0; step <= 20; step++)
                Assert.Equal(0, Vector3.Distance(fresh.PointAt(step / 20f), spline.PointAt(step / 20f)), tolerance: 1e-4f);
        }
    }

    /// <summary>
    /// The lambdas capture the test, so a call allocates; the test that counts allocations starts
    /// its tweens in other ways. As all tweens from here write the same field, two that run at once
    /// would overwrite each other.
    /// </summary>
    private Tween To(float end, float seconds) =>
        Tween.To(this, () => _value, value => _value = value, end, seconds).OnComplete(() => _completions++);
}
