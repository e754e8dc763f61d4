namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>A place in the layout for the currencies, which the data fields edit.</summary>
public sealed class KelpmoorAdminCurrencyPanel : Component
{
}
