namespace Quillhaven.Kelpmoor.Templates.Interface.Crew;

/// <summary>The card that shows what a newcomer's skill is for. A tap anywhere closes it.</summary>
internal static class SkillCardTemplate
{
    [Template("UGUI/NewSkillInfographicPopup")]
    private static SceneObject SkillCard()
    {
        var picture = Ui.Of(new RawImage { TakesHits = false }).Stretch(NewSkillInfographicPopup.m_DefaultBorderSize);
        // Three lines at its size, hanging just below the card.
        var caption = Ui.Text(Style.Title).Wrapped().Size(420, 92).At(TextAnchor.LowerCenter, y: -98);
        var card = Ui.Image(Art.Card).Named("Card").At(TextAnchor.MiddleCenter, y: 18).Holding(picture, caption);
        var popup = new NewSkillInfographicPopup { ImageObject = picture, Container = card.RectTransform, Label = caption };
        var background = Ui.Clickable(Ui.Modal(card).Named("SkillCard")).OnClick(popup.BackgroundPressed);
        return background.SceneObject.With(popup);
    }
}
