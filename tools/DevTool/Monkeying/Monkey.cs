using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>
/// Plays one launch at random. It has dice of its own, so that the game's are left alone. A request to quit is ignored,
/// or few launches would outlast a couple of presses of Escape.
/// </summary>
internal sealed partial class Monkey(Player player, Random dice)
{
    /// <summary>Seconds away from the world after which the monkey does nothing but look for the way back.</summary>
    private const float WanderSeconds = 30;

    /// <summary>Seconds away from the world, with nothing new to read, after which input counts as dead.</summary>
    private const float DeadSeconds = 180;

    /// <summary>How far a swipe goes, in the interface's units, and the longest it takes: far and quick enough for any control.</summary>
    private const float SwipeCanvasUnits = 150, LongestSwipeSeconds = 0.3f;

    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Tab, Key.Space, Key.Enter, Key.Backspace, Key.F2];
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (720, 1280), (640, 480), (1920, 800), (900, 900)];
    private static readonly string[] Words = ["Marlow", " ", "<b>", "[NAME]", "Ærø ☃", "*", "{0}", "a name far too long for any sign"];
    private static readonly Vector2[] Ways = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly HashSet<string> _textsRead = [];
    private float _seconds;
    private float _lastInControl;
    private float _lastNews;

    public void Play(float seconds)
    {
        (int Weight, Action Make)[] waysBack =
            [(25, PressControl), (15, TapAnywhere), (6, PressKey), (10, Idle), (10, Type), (15, Swipe)];
        (int Weight, Action Make)[] moves =
            [.. waysBack, (25, TapObject), (10, Drag), (3, Twist), (3, TurnWheel), (1, Resize), (1, LookAway)];

        while (_seconds < seconds)
        {
            var firstFrame = player.FramesPlayed;
            Choose(_seconds - _lastInControl > WanderSeconds ? waysBack : moves)();
            _seconds += (player.FramesPlayed - firstFrame) * TestHost.FrameSeconds;
            RequireLiveInput();
        }
    }

    private void RequireLiveInput()
    {
        if (ReadsSomethingNew())
            _lastNews = _seconds;

        if (WorldAccess.Obstacle() is not { } obstacle)
            _lastInControl = _seconds;
        else if (_seconds - MathF.Max(_lastInControl, _lastNews) > DeadSeconds)
            throw new PlaythroughException($"Input has been dead for {DeadSeconds} s: {obstacle}.");
    }

    /// <summary>
    /// A long scene is alive while its words move on. Digits are left out, since a clock ticks by itself. Each new text is read for
    /// what the game forgot to fill in.
    /// </summary>
    private bool ReadsSomethingNew()
    {
        var known = _textsRead.Count;
        foreach (var (_, words) in Sight.Texts())
        {
            if (_textsRead.Add(string.Concat(words.Where(char.IsLetter))) && Unfilled().Match(words) is { Success: true } mark)
                throw new PlaythroughException($"The screen reads \"{words}\", with {mark.Value} left in it.");
        }

        return _textsRead.Count > known;
    }

    /// <summary>
    /// A mark that a text should have had replaced, or what the game shows for an item or hint that it could not find. The monkey
    /// types a name in brackets itself, so that mark may stand.
    /// </summary>
    [GeneratedRegex(@"\[(?!NAME\])[A-Z_]+\]|UNKNOWN_ITEM_|CANT_FIND_HINT_FOR")]
    private static partial Regex Unfilled();

    private Action Choose((int Weight, Action Make)[] moves)
    {
        var roll = dice.Next(moves.Sum(move => move.Weight));
        return moves.First(move => (roll -= move.Weight) < 0).Make;
    }

    private void PressControl() => TapOneOf(Sight.Controls().Select(control => (control.Path, control.ScreenCenter)));

    private void TapObject() => TapOneOf(WorldAccess.Targets());

    private void TapAnywhere() => player.TapAt(AnyPoint(), "the screen");

    private void TapOneOf(IEnumerable<(string Name, Vector2 Point)> targets)
    {
        var (name, point) = Pick([.. targets.DefaultIfEmpty(("the screen", AnyPoint()))]);
        player.TapAt(point, name);
    }

    /// <summary>Half of the drags go from the interface to an object, as when an item is handed over.</summary>
    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        if (dice.Next(2) == 0)
        {
            from = Pick([.. Sight.Controls().Select(control => control.ScreenCenter).Append(from)]);
            to = Pick([.. WorldAccess.Targets().Select(target => target.Point).Append(to)]);
        }

        player.Drag(from, to, dice.NextSingle());
    }

    /// <summary>
    /// A quick stroke from the middle of a control, straight up, down, left or right: what a control that waits for a swipe the way
    /// it points asks for, which a drag between two points at random would hardly ever be.
    /// </summary>
    private void Swipe()
    {
        var from = Pick([.. Sight.Controls().Select(control => control.ScreenCenter).DefaultIfEmpty(AnyPoint())]);
        var to = from + Pick(Ways) * SwipeCanvasUnits * RootUGUICanvas.ScaleFactor;
        player.Drag(from, to, dice.NextSingle() * LongestSwipeSeconds);
    }

    private void Twist() => player.Drag(AnyPoint(), AnyPoint(), dice.NextSingle(), Key.RightMouse);

    private void TurnWheel() => player.Scroll(dice.Next(-4, 5));

    private void PressKey() => player.Press(Pick(Keys));

    private void Type()
    {
        if (!InputField.Active.Exists)
            return;

        player.Type(Pick(Words));
        if (dice.Next(2) == 0)
            player.Press(Key.Enter);
    }

    private void Idle() => player.Wait(dice.Next(1, 5));

    private void Resize()
    {
        var (width, height) = Pick(Sizes);
        player.ResizeWindow(width, height);
    }

    private void LookAway() => player.LookAway(TimeSpan.FromSeconds(Pick([1, 90, 4000])));

    private Vector2 AnyPoint() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    private T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
}
