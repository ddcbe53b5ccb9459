namespace Teefolk.Game;

/// <summary>The trophy counter with the league's name and progress. Tournaments take its place where they are on.</summary>
public sealed class TrophyUI : Component
{
    public required Node icon;
    public required Label trophyCountText, leagueNameText;
    public required Slider slider;

    public static TrophyUI? Instance => Singleton.Of<TrophyUI>();

    protected override void OnCreate()
    {
        if (ABTestManager.TestingTournamentProgression)
            Node.Active = false;
        else
            Singleton.Set(this);
    }

    protected override void OnEnable()
    {
        PlayerProfile.Instance.OnTrophiesChanged += UpdateTrophies;
        Localization.languageChanged += UpdateTrophies;
        UpdateTrophies();
    }

    protected override void OnDisable()
    {
        Singleton.Of<PlayerProfile>()?.OnTrophiesChanged -= UpdateTrophies;
        Localization.languageChanged -= UpdateTrophies;
    }

    public void UpdateTrophies() => Show(PlayerProfile.Instance.trophies);

    /// <summary>Shows a count other than the profile's, for icons to count up from.</summary>
    public void Show(int trophies)
    {
        var leagues = LeagueManager.Instance;
        trophyCountText.Text = ShownNumbers.Whole(trophies);
        leagueNameText.Text = leagues.GetLeageNameForTrophies(trophies);
        slider.Fraction = Maths.InverseLerp(leagues.GetLeagueFloorForTrophies(trophies),
            leagues.GetLeagueCeilForTrophies(trophies), trophies);
    }
}
