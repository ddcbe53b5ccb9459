/*
 * Builds the scene of a party: its code with copy and invite buttons, the seats, the ready switch,
 * the owner's start button and a countdown. The controls are made first and then handed to the
 * components that drive them, through out variables assigned while the tree is being built.
 * CodeCard ties copying and sharing to the share sheet that Build creates, and gives back the
 * "invited" notice for Build to place.
 */
namespace Teefolk.Content;

/// <summary>Where friends gather under a code until all are ready.</summary>
internal static class PartyScene
{
    /// <summary>
    /// Used for the code card and for the countdown, which share CardSize too, so the countdown
    /// lands exactly over the code.
    /// </summary>
    private const float CardTop = 215;

    /// <summary>Of the code's card, and of the countdown that covers it.</summary>
    private static readonly Vector2 CardSize = new(960, 310);

    /// <summary>
    /// Members are created from top to bottom, and the out variables rely on it: shareSheet comes
    /// before CodeCard, ready before UIReady, startNow before ShownToPartyOwner, and countdown and
    /// seconds before UIParty. Moving a user above its source does not compile.
    /// </summary>
    public static Node Build() => new("Party")
    {
        SessionScreens.Share(out var shareSheet),
        new Canvas("Party", CanvasOrder.Screen)
        {
            Ui.Backdrop(Palette.Purple),
            Ui.Header("t:Party.Title", Palette.Pink, 560).Top(Space.Large),
            Ui.IconButton(Icons.Exit, UINetworkActions.LeaveGame, Palette.Red).TopLeft(Space.Large, Space.Large)
                .With(new WayBack()),
            CodeCard(shareSheet, out var invited).Top(CardTop),
            Seats.Build().Top(560),
            Ui.Text("t:Party.Hint", TextSize.Small).BottomBand(60, 350, Space.Large),
            Ui.Switch(false, null, "t:Party.Ready", "t:Party.Ready").Named("Ready").Sized(ButtonSize.Large).Bottom(150)
                .Set(Enlarge).As(out var ready),
            new UIReady { toggle = ready.Require<Toggle>() },
            Ui.TextButton("t:Party.StartNow", UINetworkActions.MatchmakeParty).Bottom(Space.Large).Inactive()
                .As(out var startNow),
            new ShownToPartyOwner { control = startNow },
            invited.Sized(820, 84).Bottom(346),
            Countdown(out var seconds).Inactive().PopsIn().Top(CardTop).As(out var countdown),
            new UIParty { panelCountdown = countdown, labelCountdown = seconds },
        },
        // Back from a game that was lost, or from the rewards of one that the player was dropped from.
        SessionScreens.DisconnectNotice(DisconnectReasons.ConnectionLost, DisconnectReasons.Kicked),
    };

    private static Image CodeCard(ShareSheet shareSheet, out Image invited)
    {
        // Not added to the card but returned through the out parameter, since it belongs elsewhere
        // on the screen. Notice makes it inactive, and Fleeting hides it again after
        // UISessionShare has shown it.
        invited = SessionScreens.Notice(Icons.Check, Ui.Text("t:Party.Invited", TextSize.Small)).With(new Fleeting());
        var copy = Ui.Button("t:Party.Copy", null, Palette.Blue, Icons.Copy, new(340, 110)).TopRight(Space.Large, 32);
        var invite = Ui.Button("t:Party.Invite", null, Palette.Orange, Icons.Share, new(340, 110)).BottomRight(Space.Large, 44);
        var label = Ui.Name("", TextSize.Huge, Palette.Yellow);
        var code = new UISessionName { label = label, copyStatus = copy.Icon!, copyConfirmed = Icons.Check };
        // The two translations are read here, once, when the scene is built. The token
        // [SESSION_CODE] stays in the text as it is at this point.
        var share = new UISessionShare
        {
            button = invite.Button,
            shareSheet = shareSheet,
            confirmation = invited,
            dialogueTitle = Localization.GetTranslation("Party.InviteTitle"),
            text = Localization.GetTranslation("Party.InviteText") + " teefolk://play?code=[SESSION_CODE]",
        };

        return Ui.Card().Sized(CardSize).With(
            Ui.Text("t:Party.Code").Sized(510, 60).TopLeft(Space.Large, 32),
            Ui.Well().Sized(510, 160).BottomLeft(Space.Large, 48).With(label.Fill(Space.Small)),
            code,
            share,
            copy.OnClick(code.CopySessionNameToClipboard),
            invite.OnClick(share.ShareSessionNatively));
    }

    private static Image Countdown(out Label seconds) => Ui.Card(Palette.Orange).Named("Countdown").Sized(CardSize).With(
        Ui.Title("t:Party.Starting").Sized(540, 100).Left(Space.Huge, Space.Tiny),
        Ui.Text("", TextSize.Giant).Sized(280).Right(Space.Huge, Space.Tiny).As(out seconds));

    /// <summary>
    /// Reworks the standard switch into a large button. The label's left inset of 130 keeps it off
    /// the enlarged check mark, and the cast throws if the check mark's container is not an Image.
    /// </summary>
    private static void Enlarge(Image toggle)
    {
        var look = toggle.Require<ToggleUI>();
        look.colorOff = Palette.Yellow;
        look.label.FontSize = TextSize.Title;
        look.label.Fill(130, Space.Small, Space.Large, Space.Large);
        ((Image)look.checkMarkContainer).Sized(96).Left(Space.Huge, Space.Small);
    }

    /// <summary>Hides its node again a little after it is shown.</summary>
    private sealed class Fleeting : Component
    {
        private const float Seconds = 3;

        /// <summary>
        /// Starting in OnEnable rather than at creation gives each new showing its own three
        /// seconds, after which the routine switches the node off.
        /// </summary>
        protected override void OnEnable() => StartRoutine(CoHide());

        private IEnumerable<Wait> CoHide()
        {
            yield return Wait.RealSeconds(Seconds);
            Node.Active = false;
        }
    }
}
