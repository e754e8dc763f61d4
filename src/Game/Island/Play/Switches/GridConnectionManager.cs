/*
 * Groups switches and the things they work into sets by channel index, and plays the camera move
 * and the switching when a set changes state. The Add methods fill the sets and register this
 * manager on each part, which a ConnectionOutput needs before it can report a change. That report
 * goes through Switch to the ConnectionSet, and only a completed or broken set starts
 * PlayActivationSequence.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Wires the switches of one subsection to its gates. None of it is saved.</summary>
public sealed class GridConnectionManager : Component
{
    private const float StartDelay = 0.1f, PanSeconds = 0.5f, CrossFadeSeconds = 0.7f;

    private static readonly Vector3 CameraOffset = new(-5, 10, -10);

    private readonly List<ConnectionSet> ConnectionSets = [];

    public int Sets => ConnectionSets.Count;

    public ConnectionSet GetSet(int setIndex) => ConnectionSets[setIndex];

    /// <summary>
    /// Pads the list until the index is valid: asking for 3 on an empty list makes sets 0 to 3.
    /// GetSet adds none itself and throws for an index outside the list.
    /// </summary>
    public void CheckConnectionSetExists(int index)
    {
        while (ConnectionSets.Count <= index)
            ConnectionSets.Add(new());
    }

    public void AddConnectionInput(ConnectionInput connectionInput, int connectionIndex)
    {
        CheckConnectionSetExists(connectionIndex);
        GetSet(connectionIndex).AddConnectionInput(connectionInput);
        connectionInput.RegisterConnectionManager(this);
    }

    public void AddConnectionOutput(ConnectionOutput connectionOutput, int connectionIndex)
    {
        CheckConnectionSetExists(connectionIndex);
        GetSet(connectionIndex).AddConnectionOutput(connectionOutput);
        connectionOutput.RegisterConnectionManager(this);
    }

    /// <returns>Whether the set's inputs are now being switched on.</returns>
    public bool OutputActivated(ConnectionOutput connectionOutput, int connectionIndex) =>
        Switch(GetSet(connectionIndex), connectionOutput, isActivated: true);

    /// <returns>Whether the set's inputs are now being switched off.</returns>
    public bool OutputDeactivated(ConnectionOutput connectionOutput, int connectionIndex) =>
        Switch(GetSet(connectionIndex), connectionOutput, isActivated: false);

    /// <summary>Shows the inputs and switches them, nearest first. The camera comes back when the switch's interaction ends.</summary>
    public IEnumerator PlayActivationSequence(ConnectionSet tSet, ConnectionOutput sourceOutput, bool isActivated)
    {
        yield return Wait.Seconds(StartDelay);
        var source = sourceOutput.Transform.Position;
        var inputs = tSet.inputs.Where(input => input.Exists).OrderBy(input => Vector3.Distance(input.Transform.Position, source)).ToList();
        LookAt(inputs.Count > 0 ? Bounds.Around([.. inputs.Select(input => input.Transform.Position)]).Center : Vector3.Zero);
        yield return Wait.Seconds(PanSeconds);

        // The filter runs again as the loop advances, since an input may be destroyed during the
        // waits. Each input is switched first and waited on after: at the default 0.1 seconds,
        // three go at about 0, 0.1 and 0.2 seconds after the pan.
        foreach (var input in inputs.Where(input => input.Exists))
            yield return Wait.Seconds(input.SetActivated(isActivated));
    }

    private static void LookAt(Vector3 centre)
    {
        var camera = BasicCameraController.Instance;
        if (!camera.Exists)
            return;

        // A camera already under manual control glides to the spot. Otherwise the position is set
        // first and the state change blends to it over 0.7 seconds, longer than the 0.5 waited
        // before the first input switches.
        if (camera.GetCameraState() == BasicCameraController.CameraState.STATE_MANUAL_POSITION)
        {
            Debug.Log("Animating to position");
            camera.AnimateManualCameraPositionTo(centre + CameraOffset, centre, PanSeconds);
            return;
        }

        Debug.Log("Jumping to position");
        camera.SetManualCameraPosition(centre + CameraOffset, centre);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CrossFadeSeconds);
    }

    private bool Switch(ConnectionSet set, ConnectionOutput output, bool isActivated)
    {
        // With two switches, the first on changes nothing and the second starts the sequence; the
        // first off starts it again and the second off does not.
        var hasChanged = isActivated ? set.OutputActivated(output) : set.OutputDeactivated(output);
        if (hasChanged)
            StartRoutine(PlayActivationSequence(set, output, isActivated));
        return hasChanged;
    }
}
