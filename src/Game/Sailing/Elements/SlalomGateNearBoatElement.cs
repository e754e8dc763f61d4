/*
 * Judges whether the player's boat goes through the gate properly, as a small state machine fed by
 * trigger callbacks. Entry picks a state by comparing the boat's distance along the route with the
 * gate's, and crossing the gate's distance while ENTERED_OK completes the pass.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>A gate, which counts as passed if the boat came in ahead of its line and was still inside as it crossed.</summary>
public sealed class SlalomGateNearBoatElement : BaseNearBoatElement
{
    private eGatePassState mGatePassState;

    private enum eGatePassState
    {
        NOT_ENTERED,
        ENTERED_OK,
        ENTERED_TOO_LATE,
        PASSED_THROUGH_OK,
    }

    public bool GateOkToBePassed => mGatePassState is eGatePassState.ENTERED_OK or eGatePassState.PASSED_THROUGH_OK;
    /// <summary>
    /// False while there is no ObjectData, since a comparison with null is false.
    /// </summary>
    public bool BoatPassedGate => ObjectData?.DistanceAlongSpline < Route.DistanceAlongPath;

    public override void OnTriggerEnter(Collider other)
    {
        if (IsPlayersBoat(other))
            mGatePassState = BoatPassedGate ? eGatePassState.ENTERED_TOO_LATE : eGatePassState.ENTERED_OK;
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!IsPlayersBoat(other) || mGatePassState != eGatePassState.ENTERED_OK || !BoatPassedGate)
            return;

        mGatePassState = eGatePassState.PASSED_THROUGH_OK;
        SetSolid(false);
    }

    public override void OnTriggerExit(Collider other)
    {
        // The boat may cross the line and leave between two stay callbacks, so the exit repeats
        // that check. Leaving before the line resets the gate for another try.
        if (BoatPassedGate)
            OnTriggerStay(other);
        else if (IsPlayersBoat(other))
            mGatePassState = eGatePassState.NOT_ENTERED;
    }
}
