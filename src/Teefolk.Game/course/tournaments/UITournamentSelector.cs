/*
 * Builds a pager card for each tournament, sets each to the last iteration the player has entered
 * and turns to the current tournament's page. Open does this on enabling and again at OnReady,
 * once the provider is ready. Populate has to run first, since the other two steps work on the
 * cards it spawns.
 */
namespace Teefolk.Game;

/// <summary>Pages through the whole ladder, a card per tournament, and opens at the furthest one reached.</summary>
public sealed class UITournamentSelector : Component
{
    public required PagedScrollView pagedScrollView;
    public required Template<UITournament> prefabTournament;

    private readonly List<UITournament> cards = [];

    private static TournamentMapProvider provider => TournamentMapProvider.Instance;

    protected override void OnEnable()
    {
        TournamentMapProvider.OnReady += Open;
        Open();
    }

    protected override void OnDisable() => TournamentMapProvider.OnReady -= Open;

    public void Populate()
    {
        // The cards are kept once spawned, so opening again only refreshes them.
        if (cards.Count > 0)
            return;

        Log.Info("[UITourn] Populating tournament pages for preview pager.");
        foreach (var tournament in provider.tournaments)
        {
            cards.Add(prefabTournament.Spawn(pagedScrollView.content));
            cards[^1].tournament = tournament;
        }

        pagedScrollView.Rebuild();
    }

    public void Redraw()
    {
        foreach (var card in cards)
        {
            // The iteration is set first, because both calls below take their costs from it.
            card.iteration = GetLastUnlockedIteration(card.tournament!);
            card.Redraw();
            card.AutoSetFill();
        }
    }

    /// <summary>
    /// Entry costs rise with the iteration, so the last one met is the furthest entered. A
    /// tournament not yet reached yields 0, and its card shows the first iteration.
    /// </summary>
    public static int GetLastUnlockedIteration(Tournament tournament) => Enumerable.Range(0, tournament.iterations)
        .LastOrDefault(iteration => provider.GetTournamentCost(tournament, iteration) <= PlayerProfile.Instance.trophies);

    public void SkipToLastAvailable()
    {
        var reached = provider.GetCurrentTournament().tournament;
        pagedScrollView.defaultPage = cards.FindIndex(card => card.tournament == reached);
        pagedScrollView.SkipToPage(pagedScrollView.defaultPage);
    }

    private void Open()
    {
        if (!TournamentMapProvider.ready)
            return;
        Populate();
        Redraw();
        SkipToLastAvailable();
    }
}
