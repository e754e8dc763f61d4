using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public sealed partial class MecanimCharacterMovementController
{
    private const int LeftArmLayer = 1, RightArmLayer = 2, SittingLayer = 3;
    private const float ReleaseArmsSeconds = 0.2f, RestoreArmsSeconds = 0.5f;
    private const float PulseSeconds = 0.5f, FollowThroughSeconds = 1.5f, InstantSeconds = 5;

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
            StartRoutine(EndPulse(name));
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

    private IEnumerator EndPulse(string name)
    {
        yield return Wait.Seconds(PulseSeconds);
        avatar.SetInteger(name, 0);
        CancelActionQueue();
        yield return Wait.Seconds(FollowThroughSeconds);
        EaseArms(1, RestoreArmsSeconds);
    }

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
