/*
 * Builds the captain selection screen: a deck picture, two stands, two tap areas and two prompts
 * at the top. Each tap area covers half of the holder and reports 0 for left or 1 for right to
 * CharacterSelectionScreen.ButtonSelected. The name prompt starts hidden in the same region as the
 * visible choice prompt, so the two are meant to take turns.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>The deck on which a new player picks a captain.</summary>
internal static class CaptainChoice
{
    private const int LongestName = 13;

    [Template("UGUI/CharacterSelectionScreen")]
    private static SceneObject Build()
    {
        var holder = Ui.Box(
            Stand(0.27f).As(out var left),
            Stand(0.73f).As(out var right),
            TapArea("Left captain", 0, out var leftButton),
            TapArea("Right captain", 0.5f, out var rightButton)).Stretch().Pivoted(TextAnchor.LowerCenter);
        var safeArea = Ui.Sheet(
            holder,
            Ui.Text(Style.Banner, "ui/choose_captain").Size(440, 60).At(TextAnchor.UpperCenter, y: -24).As(out var choosePrompt),
            NameEntry.Card("ui/name_captain", LongestName, out var field).At(TextAnchor.UpperCenter, y: -6).Hidden().As(out var namePrompt));

        var screen = new CharacterSelectionScreen
        {
            m_SafeArea = safeArea.RectTransform,
            CharacterHolderRect = holder.RectTransform,
            LeftCharacterRect = left.RectTransform,
            RightCharacterRect = right.RectTransform,
            LeftClickRect = leftButton.RectTransform,
            RightClickRect = rightButton.RectTransform,
            BodyTextInputField = field,
            ChoosePrompt = choosePrompt.SceneObject,
            NamePrompt = namePrompt.SceneObject,
        };
        var deck = Ui.Image("Prologue/captain_deck").At(TextAnchor.MiddleCenter).Span(Axis.Vertical).Solid().With(new PreserveAspectRatio());
        var root = Ui.Sheet(deck, safeArea).With(screen);
        // The forwarder needs the finished root as its receiver, so the tap areas are wired last.
        leftButton.With(new UGUIEventForwarder { Receiver = root }).OnClick(screen.ButtonSelected, 0);
        rightButton.With(new UGUIEventForwarder { Receiver = root }).OnClick(screen.ButtonSelected, 1);
        return root;
    }

    /// <summary>
    /// Both anchors get the same x, which makes the stand a line of no width at that fraction of
    /// the holder, over its full height. The values 0.27 and 0.73 lie equally far from the middle.
    /// </summary>
    private static SceneObject Stand(float across)
    {
        var stand = Ui.Box(Ui.Image("Prologue/captain_shadow").Size(170, 36).At(TextAnchor.LowerCenter, y: -16));
        (stand.RectTransform.AnchorMin, stand.RectTransform.AnchorMax) = (new(across, 0), new(across, 1));
        return stand;
    }

    /// <summary>Its picture shows only with button controls, as the highlight.</summary>
    private static QVGeneralButton TapArea(string name, float start, out QVGeneralButton button)
    {
        // The clear, solid block fills the area so that it can take taps while the highlight
        // picture is not shown.
        button = Ui.Clickable(Ui.Block(Palette.White.WithAlpha(0.15f), radius: 16).Stretch()).Named(name)
            .Holding(Ui.Block(Color.Clear).Stretch().Solid());
        (button.RectTransform.AnchorMin, button.RectTransform.AnchorMax) = (new(start, 0), new(start + 0.5f, 1));
        return button;
    }
}
