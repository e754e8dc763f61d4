/*
 * Builds a small scene by code for the harness stories: a panel of controls, a barrel to click and
 * a status line that tells what happened. Open makes the yard, hands it its controls and spawns it
 * with the event system and pointer module beside it. From then on the button handlers and the
 * per-frame input check write to Status, whose words the stories wait for.
 */
using Quillhaven.Kelpmoor.DevTool.Shots;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Harness;

/// <summary>A scene with one of each thing that a player can work, and of each mistake that a playthrough must catch.</summary>
internal sealed class PracticeYard : Component
{
    private const string NameKey = "practice_name";

    public required Text Status;
    public required InputField NameField;
    public required Slider Volume;
    public required Collider Barrel;

    public static void Open()
    {
        var status = Ui.Text(Style.Body).Showing("Ready");
        var yard = new PracticeYard { Status = status, NameField = Ui.TextField(), Volume = Ui.Slider(), Barrel = NewBarrel() };
        // Two of the buttons are wrong on purpose: Unwired has no click handler, and Buried has
        // one but lies under the solid lid stretched over the same box. Renaming any label here
        // breaks the stories that tap it.
        var panel = Ui.Panel(340,
            status,
            yard.NameField.Named("Name"),
            yard.Volume,
            Ui.Row(Button("Greet").OnClick(yard.Greet), Button("Unwired"), Button("Throw").OnClick(yard.Throw)),
            Ui.Box(Button("Buried").OnClick(yard.Greet), Ui.Block(Palette.Sand).Solid().Named("Lid").Stretch()).Size(120, 48));

        var canvas = Ui.Of(new Canvas { ScaleFactor = DeviceSettings.Instance.RetinaScale });
        canvas.SceneObject.Add(panel.At(TextAnchor.MiddleLeft, 20, 0)).With(yard, new EventSystem(), new PointerModule()).Spawn();
        Stage.LookAt(Vector3.Zero, 12);
    }

    protected override void OnStarted()
    {
        // Greet stores the name in the preferences, so this line shows only on a launch after
        // someone has been greeted.
        if (Preferences.HasKey(NameKey))
            Status.Value = $"Welcome back, <b>{Preferences.GetString(NameKey)}</b>";
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            Status.Value = "Cancelled";
        // The barrel isn't part of the panel, so a click on it is found by casting a ray from the
        // camera through the mouse; without a main camera the click is ignored.
        if (Input.WasPressed(Key.LeftMouse) && Camera.Main is { } camera
            && Barrel.Raycast(camera.ScreenPointToRay(Input.MousePosition), out _))
            Status.Value = "Knock knock";
    }

    private static Button Button(string label) => Ui.Button(Style.Confirm, Ui.Text(Style.Strong).Showing(label)).Width(96);

    private static BoxCollider NewBarrel()
    {
        var barrel = Shape.Cylinder(0.4f, 1).Paint(Palette.Oak).ToObject("Barrel").Spawn();
        barrel.Transform.Position = new Vector3(2, 0, 0);
        return barrel.AddComponent<BoxCollider>();
    }

    private void Greet()
    {
        Preferences.SetString(NameKey, NameField.Value);
        // The name is saved at once but the greeting comes late, which gives WaitFor something to
        // wait for. The field is read again when the greeting is shown.
        Invoke(() => Status.Value = $"Hello, {NameField.Value}", delay: 2);
    }

    private void Throw() => throw new InvalidOperationException("The yard is flooded.");
}
