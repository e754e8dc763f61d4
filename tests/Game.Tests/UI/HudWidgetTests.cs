/*
 * Tests the small widgets of the game's screen: coin shares, the builder's time label, grids,
 * tooltips, the icon atlas and the picture studio's lights. The tests build their widgets in code
 * from Box, which spawns an empty object with a RectTransform, and check the positions, texts or
 * textures that result. Fill and Tooltip hold the set-up that several tests share. A TestHost
 * lives as long as each test case, so objects need no clean-up of their own.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class HudWidgetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With more than five, the last icon takes the remainder: 7 / 5 is 1, so four icons carry 1
    /// and the fifth 1 + 2 = 3. Below five there is one icon for each unit, the sign is kept, and
    /// zero gives no icons.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 1, 1, 1, 3 })]
    [InlineData(-7, new[] { -1, -1, -1, -1, -3 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(0, new int[0])]
    public void AnAmountIsSharedAmongAtMostFiveIcons(int total, int[] shares) => Assert.Equal(shares, CoinAnimationController.Split(total));

    /// <summary>
    /// Rounding first avoids a label such as "1m 60": 119.6 becomes 120 seconds, thus "2m 00". From
    /// an hour up the minutes are rounded, so 7190 seconds, 119.8 minutes, shows as "2h 00".
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(119.6f, "2m 00")]
    [InlineData(125, "2m 05")]
    [InlineData(3900, "1h 05")]
    [InlineData(7190, "2h 00")]
    public void TheBuildersSignRoundsBeforeItSplitsTheTime(float seconds, string shown)
    {
        var board = new ConstructionBoard
        {
            m_Title = Box().AddComponent(new Text()),
            m_TimeLabel = Box().AddComponent(new Text()),
            m_ProgressBarHolder = Box(),
            m_ProgressBar = Box().RectTransform,
            ItemsHolder = Box(),
        };

        board.ShowConstructionProgress("Hut", seconds, 9000);

        Assert.Equal(shown, board.m_TimeLabel.Value);
    }

    /// <summary>
    /// Seven columns fill the width of 400. With a fixed size, cells stay 50 and the gaps across
    /// take up the slack; with fixed spacing, gaps stay 6 and cells grow to (400 - 6 × 6) / 7 = 52.
    /// Ten items make two rows, so the height is two cells and three gaps of 6: 118 or 122.
    /// </summary>
    [Theory]
    [InlineData(QVGridLayout.eArrangementType.FIXED_GRID_SIZE, 50, 118)]
    [InlineData(QVGridLayout.eArrangementType.FIXED_GRID_SPACING, 52, 122)]
    public void AGridFillsItsParentsWidthAndGrowsDownwards(QVGridLayout.eArrangementType arrangement, float cell, float height)
    {
        var grid = Fill(new QVGridLayout { ArrangementType = arrangement }, new Vector2(400, 300), 10);

        Assert.Equal(height, grid.RectTransform.Rect.Height, 0.01f);
        // Item 6 ends the first row flush with the right edge, and item 7 starts the second at the
        // left, 6 above the bottom.
        Assert.Equal(200 - cell / 2, grid.GridItems[6].RectTransform.AnchoredPosition.X, 0.01f);
        Assert.Equal(new Vector2(cell / 2 - 200, 6 + cell / 2 - height / 2), grid.GridItems[7].RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// With cells of 50 and gaps of 10, a view of 230 by 170 shows 4 columns and 3 rows. Five items
    /// fill the 4 columns before starting row two. Twenty need 20 / 3, rounded up to 7 columns, so
    /// the grid grows sideways.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(20, 7)]
    public void ASidewaysGridFillsTheViewBeforeItsSecondRow(int count, int columns)
    {
        var grid = Fill(new QVGridLayout { ExpandDirection = QVGridLayout.eExpandDirection.Horizontal }, new Vector2(230, 170), count);

        // The three rows have their centres at 60, 0 and -60, so this counts the top row.
        Assert.Equal(columns, grid.GridItems.Count(item => item.RectTransform.AnchoredPosition.Y == 60));
    }

    [Fact]
    public void ASidewaysGridWithNoRowThatFitsKeepsItsFirstWidth()
    {
        // A view 20 high cannot hold even one row of cells, so there is no row count to work a
        // width from.
        var grid = Fill(new QVGridLayout { ExpandDirection = QVGridLayout.eExpandDirection.Horizontal }, new Vector2(230, 20), 3);

        Assert.Equal(new Vector2(1000, 0), grid.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(TooltipController.NoIcon, 0)]
    [InlineData(7, 16)]
    public void ATooltipsIconMovesItsLabelAndItsButtonsAlike(int iconId, float labelX)
    {
        Resources.Register(DynamicAtlasManager.GetPathForItem(DynamicAtlasManager.eItemType.Item, iconId), () => new Texture(8, 8));
        var tooltip = Tooltip();

        tooltip.SetTooltipLabel("A shell", DynamicAtlasManager.eItemType.Item, iconId);

        // The width is measured from the text itself, so the expected place does not depend on the
        // font. The buttons stand 10 past the label's right end, and an icon shifts both by 16.
        var width = UGUIUtils.GetTextBounds(tooltip.TooltipLabelText).Size.X;
        Assert.Equal(labelX, tooltip.TooltipLabelText.RectTransform.AnchoredPosition.X);
        Assert.Equal(labelX + width / 2 + 10, tooltip.ButtonsContainer.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void ATooltipColoursTheWordsItsTextStars()
    {
        var tooltip = Tooltip();

        tooltip.SetTooltipLabel("Tap their table to *take the order*.", DynamicAtlasManager.eItemType.Skill, TooltipController.NoIcon);

        Assert.Equal("Tap their table to <color=#CA3000>take the order</color>.", tooltip.TooltipLabelText.Value);
    }

    private TooltipController Tooltip()
    {
        // The atlas manager is put in the scene ahead of the tooltip whose icon comes from it.
        Box().AddComponent(new DynamicAtlasManager());
        return Box().AddComponent(new TooltipController
        {
            TooltipAbove = Box().RectTransform,
            TooltipBodyPanel = Box().RectTransform,
            TooltipLabelText = Box().AddComponent(new Text()),
            SimpleIcon = Box().AddComponent(new DynamicRawImage()),
            ButtonsContainer = Box().RectTransform,
            PlaceObjectButton = Box().RectTransform,
            PutOnClothingButton = Box().RectTransform,
            RemoveItemButton = Box().RectTransform,
        });
    }

    [Fact]
    public void AFullAtlasOverflowsUntilACellIsGivenUp()
    {
        string[] paths = ["Test/a", "Test/b", "Test/c", "Test/d"];
        Array.ForEach(paths, path => Resources.Register(path, () => new Texture(8, 8)));
        var atlas = Box().AddComponent(new DynamicAtlas());
        // A 16 by 8 atlas with cells of 8 by 8 has just two places for the four pictures.
        atlas.Setup(16, 8, 8, 8, "");
        var images = Array.ConvertAll(paths, _ => Box().AddComponent(new DynamicRawImage()));

        // The first two images take the cells; the third finds none and shows its own whole
        // texture, hence Rect.Unit below.
        for (var i = 0; i < 3; i++)
            atlas.SetSprite(images[i], paths[i]);
        // Destroying the second image gives up its cell, which the fourth then takes: the right
        // half of the atlas. The third stays on its own texture.
        images[1].SceneObject.DestroyImmediate();
        atlas.SetSprite(images[3], paths[3]);

        Assert.Equal(Rect.Unit, images[2].UvRect);
        Assert.Equal((atlas.AtlasTexture, new Rect(0.5f, 0, 0.5f, 1)), (images[3].Texture, images[3].UvRect));
    }

    [Fact]
    public void TheAtlasFollowsAQualityChangeWithTheIconsItShows()
    {
        var settings = DeviceSettings.Instance;
        // The device settings are shared by all tests, so the old level is kept here and restored
        // in the finally block.
        var was = settings.CurrentQualityLevel;
        Resources.Register("Test/teal", () => Texture.Paint(8, 8, _ => Color.Blue));
        try
        {
            settings.SetQualityDeviceOverride((int)DeviceSettings.KelpmoorQualityLevel.Low);
            var atlas = Box().AddComponent(new DynamicAtlas());
            atlas.Setup(16, 8, 8, 8, "");
            var image = Box().AddComponent(new DynamicRawImage());
            atlas.SetSprite(image, "Test/teal");
            // The quality change is picked up in a frame, so a step is needed before looking. At
            // Low, both the atlas and its sprites are half the size given to Setup.
            _host.Step();
            Assert.Equal((8, 4, 4), (atlas.AtlasTexture!.Width, atlas.AtlasTexture.Height, atlas.SpriteWidth));

            settings.SetQualityDeviceOverride((int)DeviceSettings.KelpmoorQualityLevel.High);
            _host.Step();

            var full = atlas.AtlasTexture!;
            Assert.Equal((16, 8, 8, 8), (full.Width, full.Height, atlas.SpriteWidth, atlas.SpriteHeight));
            // The image must point at the new texture; its rectangle is a fraction of the atlas,
            // so it is the same at either size.
            Assert.Equal((full, new Rect(0, 0, 0.5f, 1)), (image.Texture, image.UvRect));
            // The far corner of an 8 by 8 cell lies outside a 4 by 4 one, so blue here shows the
            // picture was drawn again at full size.
            Assert.Equal(Color.Blue, full.GetPixel(7, 7));
        }
        finally
        {
            settings.SetQualityDeviceOverride((int)was);
        }
    }

    [Fact]
    public void ARewardPictureLeavesEachLightAsItWas()
    {
        var (on, off) = (Box().AddComponent(new Light()), Box().AddComponent(new Light()));
        var studio = new RenderToTextureHelper { _RenderCamera = new Camera(), m_RenderLight = Box().AddComponent(new Light()) };
        studio.SetRenderLightsEnabled(true);
        Assert.False(on.Enabled);
        studio.SetRenderLightsEnabled(false);

        // The second round starts with one light off. It must not be lit when the studio closes,
        // so the states have to be noted afresh each time, not kept from the first round.
        off.Enabled = false;
        studio.SetRenderLightsEnabled(true);
        studio.SetRenderLightsEnabled(false);

        Assert.Equal((true, false, false), (on.Enabled, off.Enabled, studio.m_RenderLight.Enabled));
    }

    private static SceneObject Box(Transform? parent = null) => new SceneObject("Box", new RectTransform()).Spawn(parent);

    private static QVGridLayout Fill(QVGridLayout grid, Vector2 room, int count)
    {
        var view = Box().RectTransform;
        // The grid takes its room from its parent, so the view is sized before the grid is laid
        // out.
        view.SizeDelta = room;
        Box(view).AddComponent(grid);
        for (var i = 0; i < count; i++)
            grid.AddGridItem(Box());
        // Lays the grid out at once, since these tests run no frames.
        grid.UpdateGridIfNecessary();
        return grid;
    }
}
