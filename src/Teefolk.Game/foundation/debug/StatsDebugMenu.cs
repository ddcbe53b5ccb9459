/*
 * Fills a popup with figures from the player's profile. Show writes the labels first and then
 * opens the popup, so the figures are a snapshot that stays unchanged until Show is called again.
 */
using System.Globalization;

namespace Teefolk.Game;

/// <summary>A popup of the player's statistics. Averages read 0 before the first game.</summary>
public sealed class StatsDebugMenu : Component
{
    public required Panel popup;
    public required Label gamesText, winsText, winRate, trailingWinRate, baseDifficulty;
    public required Label pointsPerGame, boostersUsed, playerRefreshes, levelsPerGame;

    protected override void OnStart() => Log.Info($"[Stats] Total points: {PlayerProfile.Instance.totalPoints}");

    public void Show()
    {
        var player = PlayerProfile.Instance;
        gamesText.Text = Number(player.gamesPlayed);
        winsText.Text = Number(player.wins);
        // Despite its name, this result is handled as a share, like winRate below: Percent
        // multiplies both by 100.
        winRate.Text = Percent(player.CalcOverallWinPercent());
        trailingWinRate.Text = Percent(player.winRate);
        baseDifficulty.Text = Number(player.baseDifficulty);
        pointsPerGame.Text = Number(MathF.Round(PerGame(player.totalPoints)));
        boostersUsed.Text = Number(player.boostersUsed);
        playerRefreshes.Text = Number(player.playerRefreshes);
        levelsPerGame.Text = Number(PerGame(player.levelsSpawned));
        popup.Show();

        // The cast comes before the division to keep the fraction: 7 levels in 2 games give 3.5,
        // not 3.
        float PerGame(int total) => player.gamesPlayed == 0 ? 0 : (float)total / player.gamesPlayed;
    }

    public void Hide() => popup.Hide();

    /// <summary>
    /// Up to three decimals, without trailing zeros: 2.50 shows as 2.5 and 3 as 3.
    /// </summary>
    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Percent(float share) => $"{Maths.RoundToInt(share * 100)}%";
}
