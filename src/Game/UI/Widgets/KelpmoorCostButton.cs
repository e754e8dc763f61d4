/*
 * Sets up the optional parts of a button that has a cost. Setup chooses between the price and the
 * advert marker by cost type, and fills in the amount and icon; SetButtonEnabled dims the button
 * and can take the price away. Parts that are not assigned are skipped.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>Shows a price and its currency on a button, or that an advert pays for it. Every part is optional.</summary>
public sealed class KelpmoorCostButton : Component
{
    private const float DisabledAlpha = 0.5f;

    public Text? Text;
    public Text? Cost;
    public Image? CostIcon;
    public SceneObject? CostRoot;
    public SceneObject? WatchVideoRoot;

    private CostType mCostType;

    public enum CostType
    {
        None,
        SoftCurrency,
        HardCurrency,
        Energy,
        ChallengeTokens,
        WatchAdvert,
    }

    public string LabelText
    {
        // Without a label the text reads as empty, and setting it does nothing.
        get => Text.Exists ? Text.Value : "";
        set
        {
            if (Text.Exists)
                Text.Value = value;
        }
    }

    private string? IconPath => mCostType switch
    {
        CostType.SoftCurrency => "UGUI/Shared/status_coins",
        CostType.HardCurrency => "UGUI/Shared/status_jewels",
        CostType.Energy => "UGUI/Shared/status_energy",
        CostType.ChallengeTokens => "UGUI/Shared/status_tokens",
        _ => null,
    };

    public void Setup(CostType costType, int price)
    {
        // Must be stored before the icon is set, because IconPath reads the field and not the
        // argument.
        mCostType = costType;
        if (CostRoot.Exists)
            CostRoot.SetActive(costType is not (CostType.None or CostType.WatchAdvert));
        if (WatchVideoRoot.Exists)
            WatchVideoRoot.SetActive(costType == CostType.WatchAdvert);
        if (Cost.Exists)
            Cost.Value = price.ToString(CultureInfo.InvariantCulture);
        // None and WatchAdvert have no icon path, so the icon keeps its former sprite; their price
        // root is switched off above.
        if (CostIcon.Exists && IconPath is { } path)
            CostIcon.Sprite = Resources.Load<Sprite>(path);
    }

    /// <summary>Disabling hides the price; only <see cref="Setup"/> shows it again.</summary>
    public void SetButtonEnabled(bool isEnabled)
    {
        // Enabling leaves the price root alone, since it may be hidden because of the cost type.
        if (!isEnabled && CostRoot.Exists)
            CostRoot.SetActive(false);
        // Overwrites the image's whole colour with white at full or half alpha, so a tint set
        // elsewhere is lost.
        if (GetComponent<Image>() is { } image)
            image.Color = Color.White.WithAlpha(isEnabled ? 1 : DisabledAlpha);
    }
}
