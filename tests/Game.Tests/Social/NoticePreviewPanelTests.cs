using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Social;

public sealed class NoticePreviewPanelTests : IDisposable
{
    private const int FramesOfAFlight = 30;

    private readonly LoaderHost _host = new();
    private readonly NoticePreviewPanel _panel;
    private readonly SceneObject _from = SceneObject.Create("Mailbox");

    public NoticePreviewPanelTests()
    {
        GameSetup.RegisterResources();
        _panel = Resources.Load<SceneObject>(NoticePreviewPanel.TEMPLATE_PATH).Instantiate().RequireComponent<NoticePreviewPanel>();
        _from.Layer = _panel.SceneObject.Layer;
        _from.Transform.Position = new Vector3(-2, -1, 1);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<NoticeData.NoticeType, bool> Types => new()
    {
        { NoticeData.NoticeType.TextOnly, false },
        { NoticeData.NoticeType.ImageOnly, true },
        { NoticeData.NoticeType.ImageWithCaption, true },
        { NoticeData.NoticeType.ItemWithCaption, false },
        { NoticeData.NoticeType.TextOnlyWithQuest, false },
        { NoticeData.NoticeType.ImageOnlyWithQuest, false },
        { NoticeData.NoticeType.ImageWithCaptionWithQuest, true },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void APictureNoticeShowsThePhotoAndMapInPlaceOfTheAcceptButtonAndItem(NoticeData.NoticeType type, bool picture)
    {
        var before = picture ? NoticeData.NoticeType.TextOnly : NoticeData.NoticeType.ImageOnly;
        _panel.DisplayNotice(new NoticeData { text = "Before", noticeType = before }, _from);

        _panel.DisplayNotice(new NoticeData { text = "Hello", noticeType = type }, _from);

        Assert.Equal(
            (picture, picture, !picture, !picture),
            (_panel.PostcardPhotoPlane.ActiveSelf, _panel.MapButton.ActiveSelf, _panel.AcceptButton.ActiveSelf, _panel.AttachedItemParent.ActiveSelf));
        Assert.Contains(">Hello<", _panel.MessageLabel.Text, StringComparison.Ordinal);
        Assert.Contains(">From: Captain<", _panel.FromLabel.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheCardGrowsOutOfTheObjectAndClosingTucksItBackAndPutsThePanelAway()
    {
        var card = _panel.ParentMailObject.Transform;
        var (home, size) = (card.LocalPosition, card.LocalScale);

        _panel.DisplayNotice(new NoticeData { text = "Hello" }, _from);
        Assert.Equal((_from.Transform.Position, NoticePreviewPanel.TuckedScale), (card.Position, card.LocalScale.X));
        _host.Step(FramesOfAFlight);
        Assert.Equal((home, size), (card.LocalPosition, card.LocalScale));

        _panel.ClosePreviewPanel();
        _host.Step(FramesOfAFlight);
        Assert.Equal(_from.Transform.Position, card.Position);
        Assert.False(_panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APictureGoesOnAMaterialOfThePlanesOwnThroughThePhotoStoresPreview()
    {
        var shared = _panel.PostcardPhotoPlane.RequireComponent<MeshRenderer>().Material;
        _host.Add(new PhotoDataManager());

        _panel.PhotoLoaded(new Texture(8, 6));
        _panel.PhotoLoaded(new Texture(8, 6));

        var material = _panel.PostcardPhotoPlane.RequireComponent<MeshRenderer>().Material!;
        Assert.NotSame(shared, material);
        Assert.Equal((NoticePreviewPanel.PhotoMaterialName, shared!.Shader), (material.Name, material.Shader));
        Assert.Same(PhotoDataManager.Instance.GetPhotoPreviewTexture2D(), material.MainTexture);
        Assert.Same(material, _panel.PhotoPreviewMaterial);
    }
}
