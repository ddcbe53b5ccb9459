namespace Teefolk.Game;

/// <summary>The profile's statistics, read afresh each time they are shown.</summary>
public sealed class StatsDebugMenu : Component
{
    public required Label names;
    public required Label values;

    protected override void OnEnable()
    {
        var profile = PlayerProfile.Instance;
        float PerGame(int total) => profile.gamesPlayed == 0 ? 0 : (float)total / profile.gamesPlayed;

        (string Name, string Value)[] rows =
        [
            ("Games", $"{profile.gamesPlayed}"),
            ("Wins", $"{profile.wins}"),
            ("Win rate", $"{Maths.RoundToInt(profile.CalcOverallWinPercent() * 100)}%"),
            ("Trailing win rate", $"{Maths.RoundToInt(profile.winRate * 100)}%"),
            ("Base difficulty", $"{profile.baseDifficulty:0.###}"),
            ("Points per game", $"{Maths.RoundToInt(PerGame(profile.totalPoints))}"),
            ("Boosters used", $"{profile.boostersUsed}"),
            ("Player refreshes", $"{profile.playerRefreshes}"),
            ("Levels per game", $"{PerGame(profile.levelsSpawned):0.##}"),
        ];
        names.Text = string.Join('\n', rows.Select(row => row.Name));
        values.Text = string.Join('\n', rows.Select(row => row.Value));
    }
}
