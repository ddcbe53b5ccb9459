/*
 * Draws one iteration of a tournament: its texts, colours, lock cover, trophy bar and a slot for
 * each reward. Redraw runs on enabling, when the provider becomes ready and when the language
 * changes, and does nothing until there is a tournament to show. With useCurrentTournament it
 * looks up the tournament and iteration and fills the bar itself. Otherwise the owner sets both
 * fields, calls Redraw and then fills the bar, as UITournamentSelector does.
 */
namespace Teefolk.Game;

/// <summary>A tournament's card: its emblem, its conditions, the trophy bar and the rewards along it.</summary>
public sealed class UITournament : Component
{
    /// <summary>Shows the player's own tournament instead of an assigned one.</summary>
    public bool useCurrentTournament;

    public Tournament? tournament;
    public int iteration;
    public bool drawRewardPreviews = true;

    public required Template<UITournamentReward> prefabReward;
    public required Label lblTitle, lblWind, lblAimer, lblTrophiesCurrent, lblTrophiesNeeded;
    public required Image imgIcon, imgBack, imgFill, imgFillBack;
    public required Slider bar;
    public required Node trRewardsContainer;
    public Node? goLockCover;
    public Label? lblLockExplanation;

    private readonly List<UITournamentReward> slots = [];

    public IReadOnlyList<UITournamentReward> rewards => slots;

    private static TournamentMapProvider provider => TournamentMapProvider.Instance;
    private int entryCost => provider.GetTournamentCost(tournament!, iteration);

    protected override void OnCreate()
    {
        if (!ABTestManager.TestingTournamentProgression)
            Node.Active = false;
    }

    protected override void OnEnable()
    {
        // Both events are static and would go on redrawing a disabled card, so OnDisable has to
        // drop the same two handlers.
        TournamentMapProvider.OnReady += Redraw;
        Localization.languageChanged += Redraw;
        Redraw();
    }

    protected override void OnDisable()
    {
        TournamentMapProvider.OnReady -= Redraw;
        Localization.languageChanged -= Redraw;
    }

    public void Redraw()
    {
        // A card enabled before the ladder is loaded stops here and is drawn when OnReady calls
        // again.
        if (!TournamentMapProvider.ready)
            return;
        if (useCurrentTournament)
            (tournament, iteration) = provider.GetCurrentTournament();
        if (tournament is null)
            return;

        imgBack.Color = tournament.colorBack1;
        lblTitle.Text = $"{tournament.displayNameKerned} {tournament.GetSuffix(iteration)}".TrimEnd();
        lblTitle.Color = tournament.colorFore1;
        lblTitle.BottomColor = tournament.colorFore2;
        lblWind.Text = string.Create(ShownNumbers.Format, $"{tournament.windMin:0.} <color=#BBB>-</color> {tournament.windMax:0.}");
        lblAimer.Text = "x" + ShownNumbers.Of(tournament.meterSpeed, "0.00");
        imgIcon.Sprite = tournament.icon;
        imgFill.Color = tournament.colorAccent1;
        imgFillBack.Color = tournament.colorBack2;
        if (useCurrentTournament)
            AutoSetFill();

        // The iteration must have a list in rewardsByIteration, or this throws; ResetRewards
        // builds one for each iteration from 0 up.
        DrawRewards(tournament.rewardsByIteration[iteration]);
        lblLockExplanation?.Text = Localization.Format("Tournament.Unlock", entryCost);
        goLockCover?.Active = PlayerProfile.Instance.trophies < entryCost;
    }

    /// <summary>Fills the bar to a number of trophies above the iteration's entry cost.</summary>
    public void SetFill(float progress, int total)
    {
        // Trophies short of the entry cost give a negative progress, and those beyond the
        // iteration exceed the total. With an entry cost of 200, a total of 100 and 350 trophies,
        // 150 is cut to 100, so both labels read 300 and the bar is full.
        progress = Math.Clamp(progress, 0, total);
        lblTrophiesCurrent.Text = ShownNumbers.Whole((int)progress + entryCost);
        lblTrophiesNeeded.Text = ShownNumbers.Whole(total + entryCost);
        bar.Fraction = progress / total;
    }

    public void AutoSetFill() =>
        SetFill(PlayerProfile.Instance.trophies - entryCost, provider.GetAdditionalTournamentCost(tournament!));

    private void DrawRewards(List<Reward> shown)
    {
        // Slots are spawned anew only when the number of rewards changes; otherwise the loop below
        // rewrites the ones already there.
        if (slots.Count != shown.Count)
        {
            trRewardsContainer.DestroyChildren();
            slots.Clear();
            slots.AddRange(shown.Select(_ => prefabReward.Spawn(trRewardsContainer)));
        }

        // Four slots stand at 0.25, 0.5, 0.75 and 1 of the bar, the same shares of the span that
        // GetAdditionalRewardCost charges.
        foreach (var (index, slot) in slots.Index())
        {
            // Each slot stands where the fill earns it.
            slot.Rect.AnchorMin = slot.Rect.AnchorMax = slot.Rect.AnchorMin with { X = (index + 1f) / slots.Count };
            slot.showPreview = drawRewardPreviews;
            slot.imgRedeemed.Active = shown[index].redeemed && drawRewardPreviews;
            if (drawRewardPreviews)
                shown[index].Draw(slot.imgPreview, slot.lblText);
        }
    }
}
