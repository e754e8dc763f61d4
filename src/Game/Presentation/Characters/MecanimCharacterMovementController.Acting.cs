namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public sealed partial class MecanimCharacterMovementController
{
    private const int LeftArmLayer = 1, RightArmLayer = 2, SittingLayer = 3;
    private const float ReleaseArmsSeconds = 0.2f, RestoreArmsSeconds = 0.5f;
    private const float PulseSeconds = 0.5f, FollowThroughSeconds = 1.5f, InstantSeconds = 5;

    /// <summary>Room for the actions of a character that acts again before the last has followed through.</summary>
    private const int PulsesKept = 4;

    /// <summary>
    /// The actions whose parameter is held for a pulse and whose arms are then given back, in the order they were played: islanders
    /// act every few seconds, so an action starts nothing new. Each runs out on its own, as if each had its own timer.
    /// </summary>
    private readonly List<Pulse> mPulses = new(PulsesKept);

    public float LeftArmLayerWeight => avatar.GetLayerWeight(LeftArmLayer);

    public float RightArmLayerWeight => avatar.GetLayerWeight(RightArmLayer);

    public override void PrepareForCharacterAction(CharacterAction action) => avatar.SetBool("ActionQueued", true);

    public override void CancelActionQueue() => avatar.SetBool("ActionQueued", false);

    public override void SetCharacterActionParameter(int value) => avatar.SetInteger("ActionParameter", value);

    public override void PlayCharacterAction(CharacterAction action, bool keepEnabled = false, bool instant = false)
    {
        SetCharacterActionParameter(0);
        ToggleMecanimVariable("ActiveAction", (int)action, keepEnabled, disableArmWeight: action != CharacterAction.Dancing, instant);
    }

    public override void EndCharacterAction()
    {
        avatar.SetInteger("ActiveAction", 0);
        CancelActionQueue();
        EaseArms(1, RestoreArmsSeconds);
    }

    public void ToggleMecanimVariable(string name, int value, bool keepEnabled, bool disableArmWeight, bool instant)
    {
        if (disableArmWeight)
            EaseArms(0, ReleaseArmsSeconds);
        avatar.SetInteger(name, value);
        if (instant)
            avatar.Advance(InstantSeconds);
        if (!keepEnabled)
            mPulses.Add(new Pulse(name, Time.PreciseElapsed + PulseSeconds));
    }

    public override void SetAnimationStateEnabled(CharacterAction action, bool enabled)
    {
        if (action != CharacterAction.Wave)
            return;

        avatar.SetBool("Wave", enabled);
        EaseLayer(RightArmLayer, enabled ? 0 : 1, enabled ? ReleaseArmsSeconds : RestoreArmsSeconds);
    }

    public override void SetLeftHoldingObject(bool holding) => SwitchLayer(LeftArmLayer, "HoldingObjectLeft", holding);

    public override void SetRightHoldingObject(bool holding) => SwitchLayer(RightArmLayer, "HoldingObjectRight", holding);

    public override void SetSitting(bool sitting)
    {
        if (IsPet)
            avatar.SetBool("Sitting", sitting);
        else
            SwitchLayer(SittingLayer, "Sitting", sitting);
    }

    public override void SetPanicked(bool panic)
    {
        base.SetPanicked(panic);
        avatar.SetBool("Panic", panic);
    }

    public override void SetSneaky(bool sneaky) => avatar.SetBool("Sneaky", sneaky);

    public override void SetTalking(bool talking) => avatar.SetBool("TalkingActive", talking);

    public override void SetCombatMode(bool combat)
    {
        base.SetCombatMode(combat);
        // A fight plays blows this character may never have played; what they move is found as the stage is built, not at a blow.
        if (combat)
            avatar.BindClips();
        avatar.SetBool("Combat", combat);
        EaseArms(combat ? 0 : 1, RestoreArmsSeconds);
    }

    public override void SetSleeping(bool sleeping)
    {
        base.SetSleeping(sleeping);
        avatar.SetBool("Sleep", sleeping);
    }

    public override void SetEmotionalState(EmotionType emotion)
    {
        base.SetEmotionalState(emotion);
        avatar.SetInteger("EmotionState", (int)emotion);
    }

    /// <summary>Ends each pulse that is due, and then gives its arms back once it has followed through.</summary>
    private void StepPulses()
    {
        var now = Time.PreciseElapsed;
        for (var index = 0; index < mPulses.Count; index++)
        {
            var pulse = mPulses[index];
            if (now < pulse.Due)
                continue;

            if (!pulse.Ended)
            {
                avatar.SetInteger(pulse.Parameter, 0);
                CancelActionQueue();
                mPulses[index] = pulse with { Due = pulse.Due + FollowThroughSeconds, Ended = true };
                continue;
            }

            EaseArms(1, RestoreArmsSeconds);
            mPulses.RemoveAt(index--);
        }
    }

    /// <summary>
    /// Runs once, on a pulse that no one sees, each way that an action's pulse is kept: a list of them is code of its own, which the
    /// runtime otherwise compiled in play, as the first character acted and again as its arms were given back.
    /// </summary>
    private void ReadyPulses()
    {
        if (mPulses.Count > 0)
            return;

        mPulses.Add(default);
        mPulses[0] = mPulses[0] with { Ended = true };
        mPulses.RemoveAt(0);
    }

    /// <summary>An action's parameter, held until it is due, and then its arms, held until they are due.</summary>
    private readonly record struct Pulse(string Parameter, double Due, bool Ended = false);

    private void SwitchLayer(int layer, string parameter, bool isOn)
    {
        avatar.SetBool(parameter, isOn);
        avatar.SetLayerWeight(layer, isOn ? 1 : 0);
    }

    private void EaseArms(float weight, float seconds)
    {
        EaseLayer(LeftArmLayer, weight, seconds);
        EaseLayer(RightArmLayer, weight, seconds);
    }

    /// <summary>Eases an arm's layer; the arms ease at every action, so each layer's accessors are static.</summary>
    private void EaseLayer(int layer, float weight, float seconds)
    {
        var tween = layer switch
        {
            LeftArmLayer => Tween.To(
                this, static me => me.avatar.GetLayerWeight(LeftArmLayer), static (me, value) => me.avatar.SetLayerWeight(LeftArmLayer, value),
                weight, seconds),
            RightArmLayer => Tween.To(
                this, static me => me.avatar.GetLayerWeight(RightArmLayer), static (me, value) => me.avatar.SetLayerWeight(RightArmLayer, value),
                weight, seconds),
            _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "Only the arms' layers ease."),
        };
        tween.Eased(Ease.QuadInOut);
    }
}
