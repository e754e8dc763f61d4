namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The postcard view of a notice, which nothing in play opens, grown out of the captain.</summary>
internal static class NoticePreviewShots
{
    private const string Message = "Fair winds! The kelp beds off the north point are thick this week; bring a net and a friend.";

    private const string Caption = "Look what we found at the lagoon!";

    [GameShot("NoticePreview")]
    private static void Postcard(Player player) => Open(player, new NoticeData { text = Message, noticeType = NoticeData.NoticeType.TextOnly });

    /// <summary>A notice with a picture, which the panel is handed as if it had come down the wire.</summary>
    [GameShot("NoticePreviewPhoto")]
    private static void WithPhoto(Player player)
    {
        var panel = Open(player, new NoticeData { text = Caption, noticeType = NoticeData.NoticeType.ImageWithCaption });
        panel.PhotoLoaded(Sunset());
        player.Wait(0.2f);
    }

    private static NoticePreviewPanel Open(Player player, NoticeData notice)
    {
        player.GoAshore();
        var panel = Resources.Load<SceneObject>(NoticePreviewPanel.TEMPLATE_PATH).Instantiate().RequireComponent<NoticePreviewPanel>();
        var from = GridScenePartyController.Instance.Leader?.SceneObject ?? throw new PlaythroughException("The party has no leader.");
        player.Wait(0.1f);
        panel.DisplayNotice(notice, from);
        player.Wait(1);
        return panel;
    }

    /// <summary>A little painted sunset over the sea, in place of a photograph.</summary>
    private static Texture Sunset()
    {
        const int Width = 96, Height = 72, Horizon = 30;
        var picture = new Texture(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var sun = MathF.Sqrt(MathF.Pow(x - 60, 2) + MathF.Pow(y - 40, 2)) < 10;
                var color = y < Horizon
                    ? Color.Lerp(Palette.DeepSea, Palette.Lagoon, y / (float)Horizon)
                    : sun ? Palette.Gold : Color.Lerp(Palette.Mango, Palette.Blossom, (y - Horizon) / (float)(Height - Horizon));
                picture.SetPixel(x, y, color);
            }
        }

        return picture;
    }
}
