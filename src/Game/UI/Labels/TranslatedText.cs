namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>Fills the text on its object from a translation key, once the translations are loaded.</summary>
public sealed class TranslatedText : Component
{
    public string TranslationKey = "ui/yes";

    protected override void OnStarted()
    {
        if (TranslationsDataManager.Instance.Exists)
            TranslationsDataManager.WhenReady(Translate);
    }

    private void Translate()
    {
        if (this.Exists)
            RequireComponent<Text>().Value = TranslationsDataManager.GetKeyValue(TranslationKey);
    }
}
