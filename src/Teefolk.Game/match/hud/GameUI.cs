/*
 * Puts a round's messages, counters and panels on screen when other match code asks for them.
 * Plain panels and labels are switched on and off directly, while banners, shot callouts and the
 * round card go through Announce, which needs an Announcement component on the node it is given.
 * Parts that only some modes have are nullable, and the methods that touch them skip a missing
 * one. OnCreate switches off the panels that must wait for their moment, so callers turn them on
 * as the round proceeds.
 */
namespace Teefolk.Game;

/// <summary>The display during a round. The round, the game mode and the shot tell it what to show.</summary>
public sealed class GameUI : Component
{
    public required Node continueButton;
    public required Label roundText;

    /// <summary>The card that announces the round during the fly-over, with <see cref="roundTextCenter"/> on it.</summary>
    public required Node roundCard;

    public required Label roundTextCenter;
    public required Label remainingText;
    public required Label placeText;
    public required Label spectatingText;
    public required Label waitingText;
    public required Node eliminatedContainer;
    public required Node wonContainer;
    public required Node windContainer;
    public required Node spectatingContainer;
    public required Node qualified;
    public required Node eliminated;
    /// <summary>
    /// The callout methods pass the node of each Pulse to Announce, so that node must carry an
    /// Announcement as well.
    /// </summary>
    public required Pulse perfect, great, hook, slice, rough, sand, green, water, fallOff;
    public required LoseRV loseRV;

    // Each mode has only some of these.
    public Node? qualifiedContainer;
    public Node? placeContainer;
    public Label? currentPlaceText;
    public Label? placeQualifiedText;
    public Label? scoreText;
    public PlacesUI? placesUI;

    /// <summary>
    /// One golfer has a fixed translation because the wording differs; other counts, zero included,
    /// are put into the counted phrase.
    /// </summary>
    public static string RemainingText(int remaining) =>
        remaining == 1 ? Localization.GetTranslation("Game.OneRemaining") : Localization.Format("Game.CountRemaining", remaining);

    public void ShowContinueButton() => continueButton.Active = true;
    public void HideContinueButton() => continueButton.Active = false;
    public void HideRoundText() => roundText.Active = false;
    public void ShowWaitingText() => waitingText.Active = true;
    public void HideWaitingText() => waitingText.Active = false;
    public void ShowWind() => windContainer.Active = true;
    public void HideWind() => windContainer.Active = false;
    public void ShowQualifiedContainer() => qualifiedContainer?.Active = true;
    public void HideQualifiedContainer() => qualifiedContainer?.Active = false;
    public void ShowPlaceContainer() => placeContainer?.Active = true;
    public void HidePlaceContainer() => placeContainer?.Active = false;
    public void HideSpectating() => spectatingContainer.Active = false;
    public void ShowWon() => Announce(wonContainer);
    public void Qualified() => Announce(qualified);
    public void HideQualified() => Withdraw(qualified);
    public void HideEliminated() => Withdraw(eliminated);

    public void Perfect() => Announce(perfect.Node);
    public void Great() => Announce(great.Node);
    public void Hook() => Announce(hook.Node);
    public void Slice() => Announce(slice.Node);
    public void Sand() => Announce(sand.Node);
    public void Rough() => Announce(rough.Node);
    public void Green() => Announce(green.Node);
    public void Water() => Announce(water.Node);
    public void FallOff() => Announce(fallOff.Node);

    /// <summary>Shows a banner or callout in its turn, never over another; see <see cref="Announcer"/>.</summary>
    public static void Announce(Node banner) => banner.Require<Announcement>().Show();

    /// <summary>
    /// Uses Hide, not the immediate HideNow that the round card needs before the countdown.
    /// </summary>
    public static void Withdraw(Node banner) => banner.Require<Announcement>().Hide();

    /// <summary>Shows whom the camera follows, once it follows someone.</summary>
    public void ShowSpectating() => spectatingContainer.Active = spectatingText.Text.Length > 0;

    /// <summary>
    /// Must run before ShowSpectating, which leaves the container off while this text is empty.
    /// Setting the name does not show the container by itself.
    /// </summary>
    public void SetSpectatingName(string playerName) => spectatingText.Text = Localization.Format("Game.Spectating", playerName);

    public void SetRemaining(int remaining) => SetRemainingText(RemainingText(remaining));

    public void SetRemainingText(string text) => remainingText.Text = text;

    /// <summary>
    /// Expects a place counted from 1, as the leaderboard passes it.
    /// </summary>
    public void SetCurrentPlace(int place) => currentPlaceText?.Text = StringUtils.TranslateRank(place).ToUpperInvariant();

    public void ShowRoundText(string text)
    {
        roundText.Text = text;
        roundText.Active = true;
    }

    /// <summary>At once, read or not: the start countdown counts where the card stands.</summary>
    public void HideRoundTextCenter() => roundCard.Require<Announcement>().HideNow();

    /// <summary>
    /// The text changes at once although the card may wait for its turn, so a second call before
    /// then replaces the first text.
    /// </summary>
    public void ShowRoundTextCenter(string text)
    {
        roundTextCenter.Text = text;
        Announce(roundCard);
    }

    /// <summary>
    /// The label and the standings must agree on the cutoff, so change both through here.
    /// TargetGameManager calls it again when the cutoff moves in mid-round.
    /// </summary>
    public void SetPlaceQualifyCount(int count)
    {
        placeQualifiedText?.Text = QualifyText(count);
        placesUI?.SetCutoffPlace(count);
    }

    public static string QualifyText(int count) =>
        count == 1 ? Localization.GetTranslation("Game.FirstQualifies") : Localization.Format("Game.TopXQualifies", count);

    /// <summary>
    /// Does not compare with the score already shown, so a caller that runs each frame must do so
    /// itself, as TargetGameManager does, or the label would pulse continually.
    /// </summary>
    public void SetScore(int score)
    {
        if (scoreText is null) return;

        scoreText.Text = ShownNumbers.Whole(score);
        if (scoreText.Get<Pulse>() is { IsRunning: true } pulse) pulse.SinglePulse();
    }

    /// <summary>
    /// Switches its panel on directly, without waiting for a turn. HideEliminated acts on the
    /// separate banner, not on this panel.
    /// </summary>
    public void ShowEliminated(int place)
    {
        placeText.Text = StringUtils.TranslateRank(place);
        eliminatedContainer.Active = true;
    }

    /// <summary>The local player has lost the round. Without other humans waiting, a revive can be offered.</summary>
    public void Eliminated()
    {
        // The win banner is withdrawn first, so that a player who loses after qualifying is not
        // shown both results.
        HideQualified();
        Announce(eliminated);
        // With no session the type is null, which also differs from GameMulti, so the offer can
        // appear then too.
        if (ABTestManager.TestingLoseRV && NetworkManager.Instance.session?.type != Session.Type.GameMulti) loseRV.Show();
    }

    public void Continue() => MatchScenes.ContinueToRewards();

    /// <summary>
    /// Loads the race scene whichever mode was just played.
    /// </summary>
    public void Replay()
    {
        HapticManager.Instance.HapticMedium();
        Scenes.Load(MatchScenes.Race);
    }

    protected override void OnCreate()
    {
        HideContinueButton();
        HideWind();
        HideRoundText();
        HideWaitingText();
        HideQualifiedContainer();
        HidePlaceContainer();
        HideSpectating();
        scoreText?.Text = "";
    }
}
