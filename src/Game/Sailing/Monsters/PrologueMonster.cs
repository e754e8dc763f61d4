namespace Quillhaven.Kelpmoor.Game.Sailing.Monsters;

/// <summary>
/// The scripted monster of the opening voyage. It fights like any map monster, but tells the player how to fight it and, once beaten,
/// tells the rest of the story in two popups instead of ending the journey.
/// </summary>
public sealed class PrologueMonster : SeaMonsterBase
{
    private const float HintDelaySeconds = 1;

    public const string FightHint = "Sea battle is work in progress. Just Tap the monster to fire cannons and defeat it";
    public const string DefeatStory = "Next bit missing! Having defeated Colosso, the monster returns and picks up the ship";
    public const string ShipwreckStory = "It hurls it at the island where it breaks into pieces... What happened to our heroes?";

    public PrologueMonster()
    {
        MonsterHeight = 12;
        DefaultHealth = 3;
    }

    public override void Activate()
    {
        base.Activate();
        Invoke(ShowFightHint, HintDelaySeconds);
    }

    /// <summary>The story goes on in words: the fight's usual ending (journey idle, mission done) does not run.</summary>
    public override void DefeatComplete() =>
        ConfirmationPopup.Instance.ShowSingleButton(DefeatStory, _ => ConfirmationPopup.Instance.ShowSingleButton(ShipwreckStory, null));

    private static void ShowFightHint() => ConfirmationPopup.Instance.ShowSingleButton(FightHint, null);
}
