/*
 * Holds the screens around a session: loading, the party popup, sharing, disconnect notices and
 * the staging scene in which a match is gathered. Register puts the staging and party scenes in
 * the catalog, while the other methods return nodes for other scenes to place. Where a caller has
 * to drive a part later, such as the loading message, the popup or the share sheet, it comes back
 * through an out parameter.
 */
namespace Teefolk.Content;

/// <summary>What a player sees on the way into and out of a session.</summary>
public static class SessionScreens
{
    /// <summary>
    /// Scene managers are given these constants as scene names, so the names registered below and
    /// the names loaded must be the same.
    /// </summary>
    public const string Staging = "StagingScene";
    public const string Party = "PartyScene";

    public static void Register(Catalog catalog)
    {
        catalog.Scene(Staging, BuildStaging);
        catalog.Scene(Party, PartyScene.Build);
    }

    /// <summary>
    /// The shadow is created before the ball because Bouncing requires it. KeepsAspect is off so
    /// that the circle can be flattened to 190 by 44.
    /// </summary>
    public static Node Loading(out Label message) => new Canvas("Loading", CanvasOrder.Loading)
    {
        Ui.Backdrop(),
        Ui.Rays(1100, Palette.White.WithAlpha(0.25f)).At(0, 120),
        new Image(Shapes.Circle, Palette.Ink.WithAlpha(0.3f)) { KeepsAspect = false }.Sized(190, 44).At(0, -70)
            .As(out var shadow),
        Ui.Icon(Icons.Ball, 220).At(0, 30).With(new Bouncing { shadow = shadow }),
        Ui.Name("", TextSize.Large).Band(100, -260, Space.Large).As(out message),
    };

    /// <summary>The menu's party button, and the popup in which a party is created or joined.</summary>
    public static RectNode PartyEntry(out Popup popup)
    {
        var field = Ui.Field("t:Party.Code").Sized(480, 130).BottomLeft(Space.Small, Space.Medium);
        var actions = new UINetworkActions { codeField = field.Require<TextField>() };
        actions.codeField.MaxLength = SessionCode.MaxLength;
        // Submitting the field does the same as the Join button. Both go through this actions
        // object, which is bound to the field.
        actions.codeField.Submitted += _ => actions.JoinParty();

        popup = Ui.Popup("t:Party.Title", 980).Holding(
            actions,
            Ui.Glow(380).Top(-70),
            Ui.Icon(Icons.Friends, 240).Top(0),
            Ui.Text("t:Party.Pitch", TextSize.Large).TopBand(80, 240),
            Ui.Button("t:Party.Create", UINetworkActions.CreateParty, size: ButtonSize.Large).WithGlare().Top(340),
            Ui.Section("t:Party.HaveCode").BottomBand(90, 170, Space.Small),
            field,
            Ui.Button("t:Party.Join", actions.JoinParty, Palette.Blue).Sized(290, 130).BottomRight(Space.Small, Space.Medium));
        // The popup is not attached to this button. The caller gets it through the out parameter
        // and must place it, or Show has nothing on screen to open.
        return Ui.Shortcut(Icons.Friends, "t:Party.Title", popup.Panel.Show, Palette.Purple);
    }

    /// <summary>The panel through which an invite leaves the game.</summary>
    internal static Node Share(out ShareSheet sheet)
    {
        // The order breaks a circle. The sheet needs the popup's panel and title, and the popup's
        // copy button needs the sheet, so the popup is made empty, then the sheet, and the
        // contents go in last.
        var popup = Ui.Popup("", 640);
        var text = Ui.Name().Wrapped();
        sheet = new ShareSheet { panel = popup.Panel, titleLabel = popup.Title, textLabel = text };
        // Closing the popup tells the sheet that the share was dismissed.
        popup.Closing += sheet.Dismiss;
        popup.Holding(
            Ui.Well().TopBand(300).With(text.Fill(Space.Large, Space.Medium, Space.Large, Space.Medium)),
            Ui.Button("t:Party.CopyInvite", sheet.Copy, icon: Icons.Copy, size: new(560, 140)).Bottom(0));
        return new Canvas("ShareSheet", CanvasOrder.Popup) { sheet, popup };
    }

    /// <param name="only">The reasons to show; any when none.</param>
    public static Node DisconnectNotice(params string[] only) => new Canvas("DisconnectReason", CanvasOrder.Effects)
    {
        Notice(Icons.Info, Ui.Text("", TextSize.Small).As(out var label)).Top(Metrics.StatusBarHeight + Space.Small)
            .As(out var notice),
        new UIDisconnectReason { label = label, notice = notice, only = only },
    };

    /// <summary>A line of news that pops up over a screen without getting in its way.</summary>
    internal static Image Notice(Sprite icon, Label text) =>
        Ui.Plate(Palette.Ink).Sized(820, 104).Inactive().PopsIn()
            .With(Ui.Icon(icon, 72).Left(Space.Medium), text.Wrapped().Fill(110, Space.Tiny, Space.Large, Space.Tiny));

    /// <summary>
    /// Passing the status label to Seats makes the last free seat flicker as though a rival were
    /// being looked for. The label must come before the seats so that it is assigned by then.
    /// </summary>
    private static Node BuildStaging() => new Canvas("Staging", CanvasOrder.Screen)
    {
        Ui.Backdrop(),
        Ui.Rays(1700, Palette.White.WithAlpha(0.2f)),
        Ui.Icon(Icons.Flag, 170).Top(110).Pulsing(),
        Ui.Text("", TextSize.Title).TopBand(210, 290, Space.Large).As(out var status),
        Seats.Build(status).Top(540),
        Ui.Button("t:Game.Leave", UINetworkActions.LeaveGame, Palette.Red, Icons.Exit).Bottom(170).With(new WayBack()),
    };

    /// <summary>
    /// Makes a node hop in place for as long as it is shown, and shrinks a separate shadow node as
    /// it rises.
    /// </summary>
    private sealed class Bouncing : Component
    {
        private const float Height = 260;
        private const float BouncesPerSecond = 1.5f;

        public required Node shadow;

        /// <summary>
        /// The resting place, taken once at creation. Each frame sets the position from it rather
        /// than adding to the last one, so no drift builds up.
        /// </summary>
        private Vector3 ground;

        protected override void OnCreate() => ground = Node.LocalPosition;

        protected override void OnFrame()
        {
            // The absolute sine runs from 0 to 1 and back once per bounce. At 1.5 bounces a second
            // one lasts 2/3 s: after 1/3 s the sine's argument is π/2 and lift is 1, or 260 units
            // up, and after 2/3 s it is 0 again.
            var lift = MathF.Abs(MathF.Sin(Time.RealNow * BouncesPerSecond * MathF.PI));
            Node.LocalPosition = ground + Vector3.Up * Height * lift;
            // Full size on the ground, half size at the top of the bounce.
            shadow.LocalScale = new Vector3(1 - lift / 2);
        }
    }
}
