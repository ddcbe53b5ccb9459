/*
 * Builds the parts of the display that tell the player what comes next and how much time is left.
 * RoundCard introduces the round, StartCountdown counts down to the start, and Clock pairs a
 * normal countdown with a final one. Each Countdown component gets the label it counts in and the
 * node it enables, and those nodes start switched off. In Clock the final countdown is made first,
 * because the normal one refers to it.
 */
namespace Teefolk.Content;

internal static partial class Hud
{
    private const int StartSeconds = 3;
    private const int CutOffSeconds = 30;
    private const int TargetSeconds = 40;
    /// <summary>
    /// The number at which the large red countdown of Clock begins.
    /// </summary>
    private const int UrgentSeconds = 5;

    /// <summary>
    /// Lands like a stamp: over BigNumber's 30 frames it shrinks from 1.7 to 0.94 by frame 9, then
    /// settles at 1 by frame 15.
    /// </summary>
    private static readonly Curve Stamp = Curve.Smooth((0, 1.7f), (0.3f, 0.94f), (0.5f, 1), (1, 1));
    /// <summary>
    /// Ends at 0, so the word is gone from sight when the pulse is over. Over 45 frames it holds
    /// full size from about frame 11 to frame 38.
    /// </summary>
    private static readonly Curve PopAndVanish = Curve.Smooth((0, 0), (0.12f, 1.2f), (0.24f, 1), (0.85f, 1), (1, 0));

    /// <summary>What is about to be played, shown over the fly-over.</summary>
    private static Image RoundCard(Map.GameMode mode, out Label title)
    {
        // The goal's text key is built from the enum name, as in t:Game.Goal.MiniGolf, so a new or
        // renamed mode needs a matching text.
        var card = Ui.Card().Sized(820, 350).Inactive().PopsIn().Sounding(Sounds.Swoosh).With(
            new Announcement(),
            Ui.Header("").Top(-70).As(out var header),
            Ui.Title(color: Palette.Yellow).Sized(740, 96).Top(80).As(out var mapName),
            new RectNode("Goal")
            {
                Ui.Icon(IconOf(mode), 68),
                Ui.Text($"t:Game.Goal.{mode}").FitWidth(660),
            }.Sized(760, 70).Top(176).Row(Space.Small),
            Ui.Text("", TextSize.Small, Palette.Mist).Sized(740, 48).Top(256).As(out var qualifying),
            new RoundBriefing { mapNameText = mapName, qualifyText = qualifying });
        title = header.Label;
        return card;
    }

    private static Sprite IconOf(Map.GameMode mode) =>
        mode switch { Map.GameMode.Target => Icons.Target, Map.GameMode.MiniGolf => Icons.Club, _ => Icons.Flag };

    /// <summary>The start is called under the places, beside the combo meter, so that a long word covers neither.</summary>
    private const float StartWidth = Canvas.ReferenceWidth - 2 * (Margin + ComboWidth + Space.Medium);

    /// <summary>
    /// Number and word share one spot, the word being hidden until the countdown enables it.
    /// Enabling it also plays its single pulse, which the announcement holds as its flash.
    /// </summary>
    private static RectNode StartCountdown() => Ui.Group("StartCountdown").With(
        BigNumber(Palette.White).At(0, 315).With(new Overlay()).As(out var number),
        Ui.Text("t:Game.Go", TextSize.Giant, Palette.Yellow).Sized(StartWidth, TextSize.Giant * 1.35f).At(0, 315).Inactive()
            .As(out var go)
            .With(new Pulse { pulseCurve = PopAndVanish, frames = 45, singlePulseOnEnable = true }.As(out var pop))
            .With(new Announcement { flash = pop }),
        new Countdown
        {
            type = Countdown.CountdownType.Start,
            startCount = StartSeconds,
            countdownText = number,
            enableGameObject = go,
            haptics = true,
        });

    /// <summary>The round's clock: small while there is time, large and red for the last seconds.</summary>
    private static RectNode Clock(int seconds, string endText) => Ui.Group("Clock").With(
        Ui.Plate().Sized(250, 110).Top(220).Inactive().PopsIn().Sounding(Sounds.Countdown).With(
            new Overlay(),
            Ui.Icon(Icons.Clock, 96).Left(Space.Tiny),
            Ui.Title().Sized(120, 96).At(42, 0).With(new Pulse()).As(out var time)).As(out var plate),
        BigNumber(Palette.Red).Top(196).With(new Overlay()).As(out var lastSeconds),
        Ui.Header(endText, Palette.Orange, Metrics.PageWidth - 100).At(0, -230).Inactive().PopsIn()
            .Sounding(Sounds.Swoosh).With(new Announcement()).As(out var end),
        new Countdown
        {
            type = Countdown.CountdownType.Final,
            startCount = UrgentSeconds,
            countdownText = lastSeconds,
            haptics = true,
        }.As(out var final),
        new Countdown
        {
            type = Countdown.CountdownType.Normal,
            startCount = seconds,
            countdownText = time,
            backdrop = plate,
            finalCountdown = final,
            enableGameObject = end,
        });

    /// <summary>
    /// Starts empty, since the Countdown that receives the label supplies the figures.
    /// </summary>
    private static Label BigNumber(Color color) =>
        Ui.Text("", TextSize.Giant, color).Sized(300, 270).With(new Pulse { pulseCurve = Stamp, frames = 30 });
}
