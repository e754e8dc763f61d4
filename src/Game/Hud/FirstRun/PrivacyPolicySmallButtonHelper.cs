/*
 * Fixes the font size of the policy button's text at start by language, with 10 for any code not
 * listed. The two setters are alternatives: one turns best fit off, the other adjusts its range.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>Sizes the small policy button's text, whose length differs widely between languages.</summary>
public sealed class PrivacyPolicySmallButtonHelper : Component
{
    public required Text ButtonText;

    public void SetNonBestFitButtonTextSize(int size) => (ButtonText.BestFit, ButtonText.FontSize) = (false, size);

    public void SetBestFitButtonTextMaxSize(int maxSize)
    {
        ButtonText.FontSize = maxSize;
        // Keeps the range narrow: a maximum of 12 gives a minimum of 10, and a maximum of 2 gives
        // 1, never 0.
        if (maxSize >= ButtonText.MinFontSize)
            ButtonText.MinFontSize = Math.Max(1, maxSize - 2);
    }

    protected override void OnStarted() => SetNonBestFitButtonTextSize(TranslationsDataManager.Instance.LanguageCode switch
    {
        "en" => 12,
        "fr" => 8,
        "es" => 9,
        "de" => 6,
        _ => 10,
    });
}
