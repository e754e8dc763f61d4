/*
 * Turns shots into textures, one at a time or tiled with captions on a sheet. Shots and captions
 * rendered in this process go through the private Take, which arranges the scene in a fresh
 * TestHost, steps it and captures the screen. On a sheet, a shot that needs its own process is
 * rendered by running this assembly again and reading back a temporary file. Both routes add to
 * FaultCount, which is never reset, so read it after the last shot.
 */
using System.Diagnostics;
using Quillhaven.Kelpmoor.Platform;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Takes shots, each in an engine of its own, and lays them out on contact sheets.</summary>
/// <param name="language">The language that the game is told the computer speaks, as a locale such as "fr_FR.UTF-8".</param>
internal sealed class Studio(WindowSize size, string language)
{
    private const int SheetWidth = 1920;
    private const int CaptionHeight = 22;

    public int FaultCount { get; private set; }

    /// <summary>
    /// A shot's own Capture goes first; if there is none, or it returns null, the shot is rendered
    /// here at the full window size.
    /// </summary>
    public Texture Take(Shot shot) => shot.Capture?.Invoke(size, language) ?? Take(shot, size);

    public Texture ContactSheet(List<Shot> shots)
    {
        var isWide = shots.Any(shot => shot.FillsScreen);
        // Ten square tiles give the root of 20, rounded up to 5 columns of 384 pixels; ten
        // landscape ones give the root of 10, so 4 columns of 480.
        var columns = Math.Clamp(Scalar.CeilToInt(MathF.Sqrt(shots.Count * (isWide && size.Width > size.Height ? 1 : 2))), 2, isWide ? 5 : 8);
        var width = SheetWidth / columns;
        var height = isWide ? width * size.Height / size.Width : width;
        var rows = (shots.Count + columns - 1) / columns;
        var sheet = Texture.Paint(width * columns, (height + CaptionHeight) * rows, _ => Palette.Ink);
        foreach (var (index, shot) in shots.Index())
        {
            // One screen-filling shot makes the whole sheet wide, and shots are then laid out at
            // window size and shrunk afterwards, not laid out at tile size.
            var picture = shot.NeedsOwnProcess ? TakeInChild(shot) : Take(shot, isWide ? size : new(width, height));
            // Row 0 gets the largest y. With 4 columns and 3 rows, shot 5 lands in column 1 at y =
            // (3 - 1 - 1) tile heights, caption included.
            int x = index % columns * width, y = (rows - 1 - index / columns) * (height + CaptionHeight);
            sheet.SetPixels(x, y, width, CaptionHeight, Take(Caption(shot), new(width, CaptionHeight)).Pixels);
            sheet.SetPixels(x, y + CaptionHeight, width, height, picture.Resized(width, height).Pixels);
        }

        return sheet;
    }

    private static Shot Caption(Shot shot) => new(shot.Name, _ =>
    {
        var label = new SceneObject("Caption", new RectTransform()).AddComponent(new Text { Value = shot.Name.Split('/')[^1], FontSize = 14 });
        (label.Color, label.Alignment) = (Palette.Cream, TextAnchor.MiddleCenter);
        (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax, label.RectTransform.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        new SceneObject("Canvas", new RectTransform()).With(new Canvas()).Add(label).Spawn();
    });

    private Texture Take(Shot shot, WindowSize pixels)
    {
        using var host = new TestHost { SystemLanguage = language };
        Screen.Resize(pixels.Width, pixels.Height);
        Log.Guard(() => shot.Arrange(host));
        host.Step();
        var picture = Graphics.CaptureScreen();
        // Repeated messages are printed once, but the count below includes the repeats.
        foreach (var fault in host.Faults.DistinctBy(fault => fault.Message))
            Console.Error.WriteLine($"{shot.Name}: {fault}");
        FaultCount += host.Faults.Count;
        return picture;
    }

    private Texture TakeInChild(Shot shot)
    {
        // The temporary file exists from here on, so the read below finds a file even if the child
        // wrote nothing.
        var file = Path.GetTempFileName();
        string[] arguments = [typeof(Studio).Assembly.Location, "shot", shot.Name, "--out", file, "--size", size.ToString(), "--language", language];
        using var child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true });
        child?.WaitForExit();
        // A child that did not start counts as one fault, as does any non-zero exit code, however
        // many faults the child itself met.
        FaultCount += child?.ExitCode == 0 ? 0 : 1;
        var picture = Texture.Decode(File.ReadAllBytes(file));
        File.Delete(file);
        return picture ?? Texture.White;
    }
}
