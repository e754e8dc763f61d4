namespace Quillhaven.Kelpmoor.Game.Social;

// Upright, the friend codes stand under the list, across the panel, which grows by their height: beside the list they left it too
// narrow for its rows, which were cut off at both sides.
public sealed partial class SocialScreen
{
    /// <summary>The height of the friend codes' column when it stands under the list, with room for all it holds at their size.</summary>
    private const float CodesHeightUpright = 300;

    public required StackLayout m_ListAndCodes;
    public required LayoutElement m_PanelSize, m_CodesSize;

    private float mPanelHeight, mCodesWidth;

    private void KeepLevelSizes() => (mPanelHeight, mCodesWidth) = (m_PanelSize.PreferredHeight ?? 0, m_CodesSize.PreferredWidth ?? 0);

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        var under = PlatformUtils.PortraitMode && m_FriendCodeSection.ActiveSelf;
        m_ListAndCodes.Direction = under ? Axis.Vertical : Axis.Horizontal;
        var (width, height) = under ? (0, CodesHeightUpright) : (mCodesWidth, (float?)null);
        (m_CodesSize.MinWidth, m_CodesSize.PreferredWidth, m_CodesSize.FlexibleWidth) = (width, width, under ? 1 : 0);
        (m_CodesSize.MinHeight, m_CodesSize.PreferredHeight, m_CodesSize.FlexibleHeight) = (height ?? 0, height, under ? 0 : 1);
        m_PanelSize.PreferredHeight = under ? mPanelHeight + CodesHeightUpright + m_ListAndCodes.Spacing : mPanelHeight;
    }
}
