/*
 * Builds the connection error screen in three layers: a solid night backdrop, the splash picture,
 * and a safe area with the message, the reconnect button and the error code. The controller gets
 * the texts and objects it changes, and its methods are attached to the two buttons at the end.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>A boat in the fog, over the message, the button and the error's code.</summary>
internal static class ErrorScreen
{
    [Template("UGUI/ConnectionErrorScreenController")]
    public static SceneObject Build()
    {
        // The button holds two labels, its normal text and a count that starts hidden, and the
        // controller gets both.
        var reconnect = Ui.Button(
            Style.Primary, Ui.Text(Style.Primary.Label).As(out var label), Ui.Text(Style.Primary.Label).Hidden().As(out var count));
        // On the 456 wide panel the message is centred at 228 - 74 = 154 and so runs from 24 to
        // 284. The button ends at 456 - 28 = 428, which leaves it up to 144 before it meets the
        // text.
        var safeArea = Ui.Sheet(
            Ui.Image(Art.Panel).Size(456, 124).At(TextAnchor.LowerCenter, y: 48).Holding(
                Ui.Text(Style.Body).Wrapped().Size(260, 70).At(TextAnchor.MiddleCenter, -74, 2).As(out var status),
                reconnect.At(TextAnchor.MiddleRight, -28)),
            Ui.Block(Palette.Ink.WithAlpha(0.6f), radius: 8).AlongBottom(34, margin: 8).As(out var codeHolder).Holding(
                Ui.Text(Style.Caption with { Color = Palette.Cream }).Wrapped().Stretch(new Padding(8, 1)).As(out var code)),
            Ui.RoundButton(Style.Plain, Icon.Trash, 40).At(TextAnchor.UpperRight, -10, -10).Hidden().As(out var clear));
        // The code is shown literally, so angle brackets in it are not read as markup.
        code.RichText = false;

        var splash = Ui.Image(ConnectionErrorScreenController.SplashPath).At(TextAnchor.MiddleCenter, y: 40);
        var screen = new ConnectionErrorScreenController
        {
            m_SafeArea = safeArea.RectTransform,
            m_ErrorCodeHolder = codeHolder.SceneObject,
            m_ClearTransactionsButton = clear.SceneObject,
            ErrorCodeText = code,
            StatusText = status,
            ButtonText = label,
            Background = splash,
            ReconnectButton = reconnect,
            ButtonCountText = count,
        };
        var root = Ui.Sheet(Ui.Block(Palette.Night).Solid().Stretch(), splash, safeArea).With(screen);
        reconnect.OnClick(screen.Reconnect);
        clear.OnClick(screen.ClearTransactionQueue);
        return root;
    }
}
