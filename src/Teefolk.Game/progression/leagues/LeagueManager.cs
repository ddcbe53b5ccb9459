/*
 * Finds leagues by adding up trophyAmounts, which holds each league's width and not its threshold.
 * Lookups that take a trophy count leave the state alone. Those for the current player go through
 * RefreshedIndex, which reads the profile and may raise shouldLevelUp on the way. That flag stays
 * up until ResetLevelUp is called.
 */
namespace Teefolk.Game;

/// <summary>The league table. A league spans a number of trophies; the last one has no end.</summary>
public sealed class LeagueManager : Component
{
    public static LeagueManager Instance => Singleton.Require<LeagueManager>();

    /// <summary>Each a translation key's last word and a suffix, such as "Bronze II".</summary>
    public required List<string> leagueNames;

    public required List<int> trophyAmounts;

    private int lastLeagueIdx = -1;

    public int leagueIdx { get; private set; }
    public bool shouldLevelUp { get; private set; }

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        leagueIdx = GetIdxForTrophies(PlayerProfile.Instance.trophies);
        // The first refresh has nothing to compare with, so it just sets the baseline. A fall
        // lowers the baseline too, and climbing back then counts as a rise.
        shouldLevelUp |= lastLeagueIdx != -1 && lastLeagueIdx < leagueIdx;
        lastLeagueIdx = leagueIdx;
    }

    public int GetIdxForTrophies(int trophies)
    {
        var index = 0;
        // With widths 100, 200 and 300, a count of 99 gives index 0, 100 gives 1 and 300 gives 2;
        // anything higher stays at 2. The table must have at least one entry.
        for (var ceiling = trophyAmounts[0]; ceiling <= trophies && index < trophyAmounts.Count - 1;)
            ceiling += trophyAmounts[++index];
        return index;
    }

    /// <summary>The floor of a league.</summary>
    public int SumTrophies(int targetIdx) => trophyAmounts.Take(targetIdx).Sum();

    public int GetLeagueFloorForTrophies(int trophies) => SumTrophies(GetIdxForTrophies(trophies));

    public int GetLeagueCeilForTrophies(int trophies) => SumTrophies(GetIdxForTrophies(trophies) + 1);

    public string GetLeagueName(int index)
    {
        var name = leagueNames[Math.Clamp(index, 0, leagueNames.Count - 1)];
        // "Bronze II" looks up "League.Bronze" and puts "II" after it; a name of one word is
        // returned untranslated.
        return name.Split(' ') is [var key, var suffix, ..] ? $"{Localization.GetTranslation("League." + key)} {suffix}" : name;
    }

    public string GetLeageNameForTrophies(int trophies) => GetLeagueName(GetIdxForTrophies(trophies));

    public bool ShowLevelUp()
    {
        Refresh();
        return shouldLevelUp;
    }

    public void ResetLevelUp() => shouldLevelUp = false;

    public string GetCurrentLeagueName() => GetLeagueName(RefreshedIndex());

    /// <summary>
    /// In the first league the index is -1, which GetLeagueName clamps, so the first league's own
    /// name comes back.
    /// </summary>
    public string GetPrevLeagueName() => GetLeagueName(RefreshedIndex() - 1);

    public int GetCurrentLeagueNumber() => RefreshedIndex() + 1;

    public int GetLeagueFloor() => SumTrophies(RefreshedIndex());

    public int GetLeagueCeil() => SumTrophies(RefreshedIndex() + 1);

    /// <summary>Progress through the player's league; passes 1 in the last one.</summary>
    public float GetPercentToNext()
    {
        var floor = GetLeagueFloor();
        return (float)(PlayerProfile.Instance.trophies - floor) / (GetLeagueCeil() - floor);
    }

    /// <summary>
    /// Uses the index from the last refresh, without reading the profile again.
    /// </summary>
    public int GetCurrentLeagueTrophyAmount() => trophyAmounts[leagueIdx];

    public int GetPreviousLeagueTrophyAmount() => leagueIdx == 0 ? 0 : trophyAmounts[leagueIdx - 1];

    private int RefreshedIndex()
    {
        Refresh();
        return leagueIdx;
    }
}
