/*
 * Builds the news card and the page that closes it, and gives both to a PopupNotification, which a
 * PopupNotificationManager works from the menu's state. The popup starts inactive; closing it, by
 * either button, only clears the card's Hold, and the card does the rest.
 */
namespace Apsis.Content;

/// <summary>The card that announces a returned skip or a new rocket.</summary>
internal static class NewsPopup
{
    public static SceneObject Build(MenuStateManager menu)
    {
        var panel = Panel(
            "Panel",
            Picture(Brand.Emblem, 72f),
            Heading().Exposing(out Label headline),
            Flourish(),
            Overline().Exposing(out Label detail)).Padded(72, 48).Colored(Theme.Surface.WithAlpha(1f));
        // The panel is laid over the closing page, so its image must not catch clicks meant for
        // the controls there.
        panel.Require<Image>().RaycastTarget = false;
        var card = new PopupCard { TextItems = [headline, detail] };

        // The card shrinks a little as it comes, which must not show the edges of the scrim.
        var closing = Page(
            "Closing",
            Scrim(opacity: 0.88f).Filling(-80f),
            SafePage("Screen", BackButton(Close)),
            PrimaryButton("Common/Continue", Close).WorkedBy(Key.Enter, GamepadControl.Action1)
                .Anchored(Anchor.MiddleCenter, 0f, -190f));
        // The sound plays on enabling, so it is heard when the popup is switched on and not when
        // the scene opens.
        var popup = Page(
            "Popup",
            card,
            new AudioSource { Clip = Sounds.Unlock, PlayOnEnable = true },
            closing,
            panel.Anchored(Anchor.MiddleCenter, 0f, 50f));

        var notification = new PopupNotification { popup = card, button = closing };
        var news = new PopupNotificationManager
        {
            menuStateManager = menu,
            notification = notification,
            startDelay = 0.9f,
        };
        // Both notification components stay outside the popup, so they can run while it is
        // inactive.
        return Element("News", notification, news, popup.Inactive()).Filling();

        void Close() => card.Hold = false;
    }
}
