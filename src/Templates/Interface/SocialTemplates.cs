/*
 * Builds the social screen and the two kinds of row that its list uses, each as its own template.
 * Screen asks private helpers for the list, the friend code column and two overlay cards; they
 * return the container and pass the parts that the screen needs through out parameters. Those
 * parts go into a SocialScreen, whose methods are then attached to the buttons, so the screen has
 * to exist before the wiring. The rows work alike, but each carries its own controller. The
 * spinner, the notices and both overlay cards start hidden.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The social screen: friends or top players down the left, the friend codes on the right, and its two panels over both.</summary>
internal static class SocialTemplates
{
    /// <summary>
    /// The list and the code column share the panel's width: 660 less SideWidth's 220 and the gap
    /// of 10 in the body leaves 430, less the panel's own margins, for rows of RowWidth. Widening a
    /// row or the column has to be checked against that sum.
    /// </summary>
    private const float PanelWidth = 660, PanelHeight = 424, SideWidth = 220, RowWidth = 344, RowHeight = 64;

    /// <summary>Between the parts of the friend codes' column, which must hold all of them at their size beside the list.</summary>
    private const float CodeSpacing = 5;

    [Template("UGUI/Screens/SocialScreen")]
    private static SocialScreen Screen()
    {
        var tabs = Ui.Of(new TabBar()).Height(40).Wide();
        var view = FriendList(out var spinner, out var noFriends, out var offline, out var discord);
        var side = CodeSection(out var ownCode, out var share, out var field, out var add, out var invite);
        var options = OptionsPanel(out var title, out var message, out var visit, out var remove, out var closeOptions);
        var invitePanel = InvitePanel(out var inviteFriends, out var facebook, out var closeInvite);
        var body = Ui.Row(view, side).Spaced(10).Grow();
        // The overlay cards are held by the panel instead of being stacked with the tabs and the
        // body, so they can cover both without taking room in the layout.
        var panel = Ui.Panel(PanelWidth, PanelHeight, tabs, body).Holding(options, invitePanel);
        // The screen receives the body and the LayoutElements of the panel and of the code column,
        // which gives it access to their sizes at run time. Note that m_AddFriendsButton is the
        // invite button at the foot of the column, not the one that submits a typed code.
        var screen = Ui.FullScreen(panel, new SocialScreen
        {
            m_FriendCodeLabel = ownCode,
            m_FriendCodeInput = field,
            m_AddFriendsButton = invite.SceneObject,
            m_FriendCodeSection = side.SceneObject,
            m_ListAndCodes = body,
            m_PanelSize = panel.RequireComponent<LayoutElement>(),
            m_CodesSize = side.RequireComponent<LayoutElement>(),
            m_SelectedUserOptionsPanel = options.SceneObject,
            m_VisitIslandMessage = message,
            m_VisitIslandTitle = title,
            m_DeleteButton = remove.SceneObject,
            m_DiscordButton = discord.SceneObject,
            LoadingSpinner = spinner.SceneObject,
            InviteFriendsPanel = invitePanel.SceneObject,
            NoFriendsPanel = noFriends.SceneObject,
            OfflinePanel = offline.SceneObject,
            InviteToFacebookButton = facebook.SceneObject,
            ScrollRect = view,
            ScrollContent = view.Content,
            TabBar = tabs,
        });
        share.OnClick(screen.ShareFriendCode);
        // Two buttons are easy to mix up here: add submits the code in the field, while invite
        // opens the add friend screen.
        add.OnClick(screen.AddFriendCode);
        invite.OnClick(screen.LaunchAddFriendScreen);
        visit.OnClick(screen.ConfirmSocialVisit);
        remove.OnClick(screen.DeleteFriend);
        closeOptions.OnClick(screen.CloseSelectedUserOptionsPanel);
        inviteFriends.OnClick(screen.InviteGCFriends);
        facebook.OnClick(screen.InviteFBFriends);
        closeInvite.OnClick(screen.CloseInviteFriendPanel);
        discord.OnClick(screen.LaunchDiscord);
        return screen;
    }

    /// <summary>
    /// The template's key is a constant of SocialScreen, so the screen and this builder share one
    /// spelling of it.
    /// </summary>
    [Template(SocialScreen.FriendRowTemplate)]
    private static SceneObject FriendRow()
    {
        var avatar = Ui.Of(new RawImage { TakesHits = false }).Size(40);
        // The person icon is held before the avatar, so it lies underneath and a picture of 40
        // covers the icon of 30.
        var portrait = Ui.Image(Art.Circle).Tinted(Palette.Sand).Size(48).Holding(Ui.Image(Icon.Person, 30).At(TextAnchor.MiddleCenter),
            avatar.At(TextAnchor.MiddleCenter));
        var name = Ui.Text(Style.Heading).Aligned(TextAnchor.MiddleLeft).Width(116).Height(28);
        var island = Ui.Text(Style.Caption).Aligned(TextAnchor.MiddleLeft).Width(116).Height(18);
        var level = Ui.Text(Style.Number).Stretch();
        var levelPill = Ui.Image(Art.Rounded).Tinted(Palette.Lagoon).Size(34, 22).Holding(level);
        var reputation = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleLeft).Width(36).Height(24);
        var airship = Ui.RoundButton(Style.Primary, Icon.Map, 42).Named("Airship");
        // The parts take 48 + 116 + 34 + 58 + 42 = 298 and the four gaps 24, so 322 of RowWidth's
        // 344 is spent before the padding. A wider label needs room taken from another part.
        var row = Ui.Row(
                portrait,
                Ui.Column(name, island).Spaced(2),
                levelPill,
                Ui.Row(Ui.Image(Icon.Star, 20), reputation).Spaced(2),
                airship)
            .Spaced(6).Padded(new Padding(8, 6)).Aligned(TextAnchor.MiddleLeft).On(Art.Card, 10).Size(RowWidth, RowHeight).Named("SocialListItem");
        // The controller belongs to this one row, and the click goes to it and not to the screen,
        // so the press is handled with the row's own data.
        var item = new FriendItemController
        {
            NameLabel = name,
            IslandNameLabel = island,
            LevelLabel = level,
            ReputationLabel = reputation,
            AvatarIcon = avatar,
            AirshipButton = airship,
        };
        row.SceneObject.AddComponent(item);
        airship.OnClick(item.ButtonPressed);
        return row.SceneObject;
    }

    [Template(SocialScreen.FeaturedRowTemplate)]
    private static SceneObject FeaturedRow()
    {
        var name = Ui.Text(Style.Strong).Width(RowWidth - 80).Height(24);
        var airship = Ui.RoundButton(Style.Primary, Icon.Map, 32).Named("Airship");
        // The height is 4 less than SocialScreen.FeaturedRowPitch, so rows placed one pitch apart
        // keep a gap of 4 between them. Changing the pitch there resizes the row here too.
        var row = Ui.Row(Ui.Image(Icon.Home, 24), name, airship).Spaced(8).Padded(new Padding(8, 2)).Aligned(TextAnchor.MiddleLeft)
            .On(Art.Card, 8).Size(RowWidth, SocialScreen.FeaturedRowPitch - 4).At(TextAnchor.UpperCenter).Named("SocialFeaturedListItem");
        var item = new FeaturedIslandItemController { NameLabel = name, AirshipButton = airship };
        row.SceneObject.AddComponent(item);
        airship.OnClick(item.ButtonPressed);
        return row.SceneObject;
    }

    /// <summary>
    /// Returns the scrolling list. The Discord button goes in as list content, while the spinner
    /// and the two notices are held by the view itself, centred over it.
    /// </summary>
    private static ScrollView FriendList(out Image spinner, out StackLayout noFriends, out StackLayout offline, out QVGeneralButton discord)
    {
        discord = Ui.Button(Style.Plain, Ui.Image(Icon.Heart, 22), Ui.Text(Style.Strong, "ui/social_discord")).Size(RowWidth, 40)
            .Named("Discord");
        var view = Ui.ScrollList(discord.SceneObject);
        // At 150 degrees a second the wheel takes 360 / 150 = 2.4 seconds for a turn.
        spinner = Ui.Image("loading_screens/wheel").Size(56).At(TextAnchor.MiddleCenter).With(new Spinner { DegreesPerSecond = -150 })
            .Hidden();
        // This notice and the offline one below sit at the same place, so showing both at once
        // would print one over the other.
        noFriends = Ui.Column(
                Ui.Image(Icon.Person, 56).Tinted(Palette.Driftwood),
                Ui.Text(Style.Heading, "ui/social_no_friends").Wrapped().Width(300),
                Ui.Text(Style.Body, "ui/social_no_friends_advice").Wrapped().Width(300))
            .Spaced(6).At(TextAnchor.MiddleCenter, 0, 10).Named("NoFriends").Hidden();
        offline = Ui.Column(
                Ui.Image(Icon.Person, 56).Tinted(Palette.Driftwood),
                Ui.Text(Style.Heading, "ui/social_friends_offline").Wrapped().Width(300))
            .Spaced(6).At(TextAnchor.MiddleCenter, 0, 10).Named("Offline").Hidden();
        return view.Holding(spinner, noFriends, offline);
    }

    private static StackLayout CodeSection(
        out Text ownCode, out QVGeneralButton share, out InputField field, out QVGeneralButton add, out QVGeneralButton invite)
    {
        // The with expression makes a changed copy, so the shared heading style keeps its own
        // size.
        ownCode = Ui.Text(Style.Heading with { Size = 22 }).Height(30).Wide();
        share = Ui.Button(Style.Primary, "ui/social_share_code").Size(SideWidth - 24, 38);
        // TextField makes the label and passes it to this function, which ties the input to the
        // text it edits. Typing stops at 11 characters.
        field = Ui.TextField(
            label => new InputField { Label = label, CharacterLimit = 11 }, "ui/social_code_placeholder")
            .Size(SideWidth - 24, 40);
        add = Ui.Button(Style.Confirm, "ui/social_add_friend").Size(SideWidth - 24, 38);
        invite = Ui.Button(Style.Plain, Ui.Image(Icon.Plus, 20), Ui.Text(Style.Strong, "ui/social_invite")).Size(SideWidth - 24, 36);
        // Nine children make eight gaps, 8 × 5 = 40, on top of the fixed heights 30 + 38 + 40 + 38
        // + 36 = 182, the captions and the divider. The spacer takes what is left and pushes the
        // invite button to the foot. The buttons are SideWidth - 24 = 196 wide because the padding
        // takes 12 on each side.
        return Ui.Column(
                Ui.Text(Style.Caption, "ui/social_your_code").Wide(),
                ownCode,
                share,
                Ui.Divider(),
                Ui.Text(Style.Caption, "ui/social_enter_code").Wrapped().Wide(),
                field,
                add,
                Ui.Spacer(),
                invite)
            .Spaced(CodeSpacing).Padded(new Padding(12)).On(Art.Card, 12).Width(SideWidth).Tall().Named("FriendCode");
    }

    /// <summary>
    /// The title and the message are made without text and handed out, so that the screen can fill
    /// them for the selected user.
    /// </summary>
    private static Image OptionsPanel(
        out Text title, out Text message, out QVGeneralButton visit, out QVGeneralButton remove, out QVGeneralButton close)
    {
        title = Ui.Text(Style.Title).Height(30).Wide();
        message = Ui.Text(Style.Body).Wrapped().Wide();
        visit = Ui.Button(Style.Confirm, Ui.Image(Icon.Map, 22), Ui.Text(Style.Label, "ui/social_visit")).Size(150, 44);
        remove = Ui.Button(Style.Cancel, Ui.Image(Icon.Trash, 22), Ui.Text(Style.Label, "ui/social_remove")).Size(150, 44);
        close = Ui.CloseButton();
        // Only the width is fixed, as the wrapped message can need several lines. The two buttons
        // and their gap take 150 + 12 + 150 = 312 of the 380. The close button is held by the
        // card, outside the column's stacking.
        var card = Ui.Column(title, message, Ui.Row(visit, remove).Spaced(12))
            .Spaced(10).Padded(new Padding(20, 18)).On(Art.Panel, 20).Width(380).At(TextAnchor.MiddleCenter).Holding(close);
        return Shade(card).Named("SelectedUserOptions");
    }

    private static Image InvitePanel(out QVGeneralButton inviteFriends, out QVGeneralButton facebook, out QVGeneralButton close)
    {
        inviteFriends = Ui.Button(Style.Primary, "ui/social_invite_platform").Size(220, 42);
        // The Facebook button starts hidden, and the screen gets its scene object through
        // InviteToFacebookButton to show it.
        facebook = Ui.Button(Style.Primary, "ui/social_invite_facebook").Size(220, 42).Hidden();
        close = Ui.CloseButton();
        var card = Ui.Column(
                Ui.Text(Style.Title, "ui/social_invite_title").Height(30).Wide(),
                Ui.Text(Style.Body, "ui/social_invite_advice").Wrapped().Wide(),
                inviteFriends,
                facebook)
            .Spaced(10).Padded(new Padding(20, 18)).On(Art.Panel, 20).Width(400).At(TextAnchor.MiddleCenter)
            .Holding(close);
        return Shade(card).Named("InviteFriends");
    }

    /// <summary>A card over the whole panel, which it dims and keeps from being touched while the card is up.</summary>
    private static Image Shade(SceneElement card) => Ui.Block(Palette.Ink.WithAlpha(0.35f), radius: 18).Stretch().Solid().Holding(card).Hidden();
}
