/*
 * Checks when components get their callbacks, and how routines, timed calls, rests, faults and
 * scene loads fit into the frames that the host steps. Most tests attach a Diary or Rester, which
 * notes each callback as a word, then step the host and compare the words in order. Take also
 * empties the notes, so each comparison covers only what came since the last one. Two tests
 * measure allocated bytes instead, and need their warming calls to come before the measuring
 * starts.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Engine.Tests.Scenes;

public sealed class LifetimeTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CallbacksComeInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var template = new SceneObject().AddComponent(new Diary());
        var diary = template.Instantiate();
        // Both callbacks come within Instantiate, before any frame; the start waits for the first
        // step.
        Assert.Equal("created enabled", diary.Take());

        _host.Step();
        Assert.Equal("started update late", diary.Take());

        diary.SceneObject.Destroy();
        // Destroy only marks the object: it still exists and gets one more update and late update
        // before it goes at the frame's end.
        Assert.True(diary.Exists);
        _host.Step();
        Assert.Equal("update late disabled destroyed", diary.Take());
        Assert.False(((object)diary).Exists);
        // The template was never spawned, so even being cloned gave it no callbacks.
        Assert.Empty(template.Take());
    }

    [Fact]
    public void AnInactiveChildIsCreatedWhenFirstShownAndStartedOnlyOnce()
    {
        var child = new SceneObject().AddComponent(new Diary());
        // Hidden before the spawn, the child isn't even created with its parent, only when it is
        // first shown.
        child.SceneObject.SetActive(false);
        var parent = new SceneObject().Add(child).Spawn();
        _host.Step();
        Assert.Empty(child.Take());

        child.SceneObject.SetActive(true);
        _host.Step();
        parent.SetActive(false);
        parent.SetActive(true);
        _host.Step();
        // Hiding and showing the parent between frames adds "disabled enabled" for the child, with
        // no second "created" or "started".
        Assert.Equal("created enabled started update late disabled enabled update late", child.Take());
    }

    [Fact]
    public void RoutinesStartAtOnceWaitAndStopWithTheirObject()
    {
        var diary = SceneObject.Create("Runner").AddComponent<Diary>();
        List<int> steps = [];
        diary.StartRoutine(Count());
        // StartRoutine runs the body up to its first wait at once, so step 1 is noted before any
        // frame.
        Assert.Equal([1], steps);

        _host.Run(0.9f);
        Assert.Equal([1], steps);
        // The two runs add up to 1.1 seconds, just past the wait of one second.
        _host.Run(0.2f);
        Assert.Equal([1, 2], steps);

        // Hiding the object ends its routine for good: shown again, it notes no third step in two
        // more seconds.
        diary.SceneObject.SetActive(false);
        diary.SceneObject.SetActive(true);
        _host.Run(2);
        Assert.Equal([1, 2], steps);

        IEnumerator Count()
        {
            // Each turn yields another routine, and the loop goes on only when that one has
            // finished its wait.
            for (var step = 1; ; step++)
                yield return NoteAndWait(step);
        }

        IEnumerator NoteAndWait(int step)
        {
            steps.Add(step);
            yield return Wait.Seconds(1);
        }
    }

    [Theory]
    [InlineData(false, "created enabled started late", "update late")]
    [InlineData(true, "created enabled", "started update late")]
    public void WhatARoutineMakesStartsThatFrameOrWhenPutOffFirstInTheNext(bool putOff, string thatFrame, string nextFrame)
    {
        Diary? made = null;
        SceneObject.Create("Maker").AddComponent<Diary>().StartRoutine(MakeOneFrameLater());

        // The routine ran to its null yield when it was started, so it makes the object during
        // this step. That comes after the frame's updates but before its late updates, hence
        // "started late" with no "update". Put off, the start moves to the next frame and comes
        // before its update.
        _host.Step();
        Assert.Equal(thatFrame, made?.Take());
        _host.Step();
        Assert.Equal(nextFrame, made!.Take());

        IEnumerator MakeOneFrameLater()
        {
            yield return null;
            if (putOff)
                GameLoop.PutOffStartsThisFrame();
            made = SceneObject.Create("Made").AddComponent<Diary>();
        }
    }

    [Fact]
    public void DelayedCallsThatStartOthersRunOnTimeAndCostNothingOnceWarm()
    {
        var caller = SceneObject.Create("Caller").AddComponent<Plain>();
        var (ticks, links) = (0, 0);
        Action tick = () => ticks++;
        // Assigned in two steps, as the lambda names itself and the variable must be set before it
        // is captured.
        Action link = null!;
        link = () =>
        {
            if (++links < 50)
                caller.Invoke(link, 0.05f);
        };
        caller.InvokeRepeating(tick, 0, 0.1f);
        caller.Invoke(link, 0);
        // The first half second lets the call lists grow to their size, so that the measured part
        // finds them ready.
        _host.Run(0.5f);

        // The count is of this thread alone, so it covers the frames only as far as the host runs
        // them here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Run(2);
        caller.CancelInvoke(tick);
        _host.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The first link comes at once and 49 more follow 0.05 seconds apart, about 2.45 seconds
        // in all, well within the 3.5 that are run.
        Assert.Equal(50, links);
        // Ticks fall due at 0, 0.1 and so on up to 2.5 seconds, which is when they are cancelled,
        // so the last may or may not run.
        Assert.InRange(ticks, 25, 26);
    }

    /// <summary>A crowd larger than any before, as a busy game first gathers in play, grows none of the lists that hold its calls.</summary>
    [Fact]
    public void AFirstCrowdOfTimedCallsTweensAndDestructionsMakesNothing()
    {
        const int Crowd = 120;
        // One piece more than the crowd, for the warming call; all are made before the measuring,
        // so their own cost isn't counted.
        var pieces = Enumerable.Range(0, Crowd + 1).Select(_ => SceneObject.Create("Piece").AddComponent<Plain>()).ToArray();
        // The types must match those of the tween in Gather, as the room is reserved for that
        // pair.
        Tween.Reserve<Plain, float>(Crowd + 1);
        var calls = 0;
        Action call = () => calls++;
        void Gather(Plain piece)
        {
            // All pieces share one delegate, and the tween's lambdas are static, so the test
            // itself allocates nothing per piece. The call comes at 0.1 seconds, before the
            // destruction at 0.2 could take it away.
            piece.Invoke(call, 0.1f);
            Tween.To(piece, static _ => 0f, static (_, _) => { }, 1, 0.1f);
            piece.SceneObject.Destroy(0.2f);
        }

        // The first of the game's calls, long before play, sets up what holds them.
        Gather(pieces[0]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var index = 1; index <= Crowd; index++)
            Gather(pieces[index]);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        _host.Run(0.3f);
        Assert.Equal(Crowd + 1, calls);
        Assert.DoesNotContain(pieces, piece => piece.Exists);
    }

    [Fact]
    public void ARestingComponentMissesItsFrameCallbacksUntilRousedOrEnabledAgainWhileItsRoutinesGoOn()
    {
        var rester = SceneObject.Create("Rester").AddComponent<Rester>();
        var steps = 0;
        rester.StartRoutine(Count());
        _host.Step(3);
        Assert.Equal("enabled started update late update late update late", rester.Take());
        Assert.True(rester.TakeFixedSteps() > 0);

        rester.Nap();
        _host.Step(3);
        Assert.Equal("", rester.Take());
        Assert.Equal(0, rester.TakeFixedSteps());
        // The count rises once a frame, so 6 after two lots of three frames shows the routine ran
        // on through the rest.
        Assert.Equal(6, steps);

        rester.Rouse();
        // Rousing what is already awake must not enter it in the lists again, or each frame would
        // note two updates.
        rester.Rouse();
        _host.Step(3);
        Assert.Equal("update late update late update late", rester.Take());
        Assert.True(rester.TakeFixedSteps() > 0);

        // Resting and roused again before the lists' next pass, it still runs once a frame, not twice.
        rester.Nap();
        rester.Rouse();
        _host.Step();
        Assert.Equal("update late", rester.Take());

        rester.Nap();
        // A frame passes at rest first, so this is not the quick nap and rouse above. Enabling
        // then ends the rest without Rouse, and without a second "started".
        _host.Step();
        rester.Enabled = false;
        rester.Enabled = true;
        _host.Step();
        Assert.Equal("disabled enabled update late", rester.Take());
        Assert.False(rester.IsResting);

        IEnumerator Count()
        {
            for (; ; steps++)
                yield return null;
        }
    }

    [Fact]
    public void ATimedRestEndsOnTimeUnlessAnotherRestHasTakenItsPlace()
    {
        var rester = SceneObject.Create("Rester").AddComponent<Rester>();
        _host.Step();
        rester.Take();

        rester.Nap(seconds: 1);
        _host.Run(0.9f);
        Assert.Equal("", rester.Take());
        _host.Run(0.2f);
        // Only the beginning is compared, as several frames may follow the end of the rest.
        Assert.StartsWith("update late", rester.Take());

        // Roused early and then resting for good, the first alarm no longer counts; a later timed rest's does.
        rester.Nap(seconds: 1);
        _host.Step();
        rester.Rouse();
        rester.Nap();
        // This runs past the moment when the first rest would have ended, so an alarm left over
        // from it would show here.
        _host.Run(1.5f);
        Assert.Equal("", rester.Take());

        // Set while the component already rests without limit, the timed rest takes over and ends
        // on time.
        rester.Nap(seconds: 1);
        _host.Run(0.9f);
        Assert.Equal("", rester.Take());
        _host.Run(0.2f);
        Assert.StartsWith("update late", rester.Take());
    }

    [Fact]
    public void AFaultyCallbackIsLoggedAndTheFrameGoesOn()
    {
        SceneObject.Create("Faulty").AddComponent<Diary>().Invoke(() => throw new InvalidOperationException("boom"), 0);
        // Made after the faulty one, it must still get its late update in the frame of the throw.
        var bystander = SceneObject.Create("Bystander").AddComponent<Diary>();
        _host.Step();

        Assert.EndsWith("late", bystander.Take());
        Assert.Equal("boom", Assert.Single(_host.Faults).Message);
        // The log may still be open for writing, so the reader has to allow others to write.
        using var log = new StreamReader(Path.Combine(_host.DataFolder, Log.FileName), new FileStreamOptions { Share = FileShare.ReadWrite });
        // The test's name isn't in the message "boom", so the log must hold more of the exception
        // than that.
        Assert.Contains(nameof(AFaultyCallbackIsLoggedAndTheFrameGoesOn), log.ReadToEnd());
    }

    [Fact]
    public void AWholeSceneLoadSparesSurvivorsAndAnAddedSceneOfTheSameFrame()
    {
        SceneManager.Register("Whole", () => [new SceneObject("whole")]);
        SceneManager.Register("Added", () => [new SceneObject("added")]);
        SceneObject.Create("doomed");
        SceneObject.Create("survivor").SurviveSceneLoads();

        // The added scene is asked for before the whole load, which must clear away "doomed" but
        // not what was added in the same frame.
        SceneManager.LoadAdded("Added");
        SceneManager.Load("Whole");
        // An unknown name doesn't throw: the load carries an error, and the other two go through.
        var missing = SceneManager.Load("Nowhere");
        _host.Step();

        Assert.Equal(["survivor", "whole", "added"], SceneManager.Roots.Select(root => root.Name));
        Assert.NotNull(missing.Error);
    }

    [Fact]
    public void APreparedSceneStaysDormantUntilItsLoadBringsTheSameObjectsToLife()
    {
        List<SceneObject> built = [];
        SceneManager.Register("Ahead", () =>
        {
            // The list grows with each run of the builder, so its length tells how often the scene
            // was built.
            built.Add(new SceneObject("ahead").With(new Diary()));
            return [built[^1]];
        });

        SceneManager.Prepare("Ahead");
        // Preparing twice builds once, and preparing an unknown scene is passed over without
        // throwing.
        SceneManager.Prepare("Ahead");
        SceneManager.Prepare("Nowhere");
        _host.Step();
        Assert.False(Assert.Single(built).IsLive);
        Assert.Empty(SceneManager.Roots);

        SceneManager.LoadAdded("Ahead");
        _host.Step();
        Assert.Same(Assert.Single(built), Assert.Single(SceneManager.Roots));
        Assert.Equal("created enabled started update late", built[0].GetComponent<Diary>()!.Take());

        // A scene that is loaded is built anew by its next load, as it would be without the preparing.
        SceneManager.Prepare("Ahead");
        // Already loaded, the scene isn't built ahead; the load that follows builds a second
        // object, which stands beside the first in the roots.
        Assert.Single(built);
        SceneManager.LoadAdded("Ahead");
        _host.Step();
        Assert.Equal(built, SceneManager.Roots);
    }

    private sealed class Diary : Component
    {
        private readonly List<string> _entries = [];

        public string Take()
        {
            var entries = string.Join(' ', _entries);
            _entries.Clear();
            return entries;
        }

        protected override void OnCreated() => _entries.Add("created");
        protected override void OnEnabled() => _entries.Add("enabled");
        protected override void OnStarted() => _entries.Add("started");
        protected override void OnUpdate() => _entries.Add("update");
        protected override void OnLateUpdate() => _entries.Add("late");
        protected override void OnDisabled() => _entries.Add("disabled");
        protected override void OnDestroyed() => _entries.Add("destroyed");
    }

    /// <summary>
    /// Has no callbacks of its own, so nothing it does can add to the bytes measured.
    /// </summary>
    private sealed class Plain : Component;

    private sealed class Rester : Component
    {
        private readonly List<string> _entries = [];
        private int _fixedSteps;

        public string Take()
        {
            var entries = string.Join(' ', _entries);
            _entries.Clear();
            return entries;
        }

        /// <summary>Counted apart, as a frame may take none.</summary>
        public int TakeFixedSteps()
        {
            var steps = _fixedSteps;
            _fixedSteps = 0;
            return steps;
        }

        /// <summary>
        /// Without seconds the rest lasts until it is roused or enabled again; any number given,
        /// even zero, makes it a timed one.
        /// </summary>
        public void Nap(float? seconds = null)
        {
            if (seconds is { } time)
                RestFor(time);
            else
                Rest();
        }

        protected override void OnEnabled() => _entries.Add("enabled");
        protected override void OnStarted() => _entries.Add("started");
        protected override void OnFixedUpdate() => _fixedSteps++;
        protected override void OnUpdate() => _entries.Add("update");
        protected override void OnLateUpdate() => _entries.Add("late");
        protected override void OnDisabled() => _entries.Add("disabled");
    }
}
