/*
 * Keeps one row per golfer, sorted by points, and tells GameUI the local player's place.
 * SetupRound builds the rows from the golfers still in the round and reveals the table; from then
 * on OnFrame refreshes scores and order. MakeSmall and MakeBig only slide the container sideways
 * and leave the rows alone.
 */
namespace Teefolk.Game;

/// <summary>A full table of the round's points with a line under the qualifying places. Hidden until it is set up.</summary>
public sealed class InGameLeaderboard : Component
{
    private const float TuckedAwayX = -155;
    private const float SlideSeconds = 0.5f;

    public required Template<LeaderboardPlayerUI> leaderboardPlayerPrefab;
    public required Node root;
    public required Node elimMarker;
    public required RectNode container;

    /// <summary>
    /// While this is empty, UpdateLeaderboard returns early, which makes the frame updates harmless
    /// before SetupRound.
    /// </summary>
    private readonly Dictionary<PlayerController, LeaderboardPlayerUI> spawnedLeaderboardPlayers = [];
    private readonly List<PlayerController> ranking = [];
    private bool isBig = true;

    public static InGameLeaderboard? Instance => Singleton.Of<InGameLeaderboard>();

    public void SetupRound()
    {
        // Rows are ordered by sibling index, so old ones must be gone before new ones are spawned
        // under the same root.
        foreach (var row in spawnedLeaderboardPlayers.Values) row.Node.DestroyNow();
        spawnedLeaderboardPlayers.Clear();
        if (PlayersManager.Instance is not { } players) return;

        root.Active = true;
        foreach (var golfer in players.remainingGolfers)
        {
            var row = spawnedLeaderboardPlayers[golfer] = leaderboardPlayerPrefab.Spawn(root);
            row.SetName(golfer.nameText.Text);
            row.SetColor(golfer.isMain, golfer.playerColor);
        }

        UpdateLeaderboard();
    }

    public void UpdateLeaderboard()
    {
        if (spawnedLeaderboardPlayers.Count == 0 || PlayersManager.Instance is not { } players) return;

        players.remainingGolfers.RankInto(ranking);
        var cutoff = players.roundManager.GetPlayersCutoff();
        for (var i = 0; i < ranking.Count; i++)
        {
            if (!spawnedLeaderboardPlayers.TryGetValue(ranking[i], out var row)) continue;

            row.UpdateScore(ranking[i].points);
            // Leaves a gap for the marker: with a cutoff of 3, rows 0 to 2 keep their index, row 3
            // moves to 4, and the marker takes 3.
            row.Node.SiblingIndex = i < cutoff ? i : i + 1;
            if (ranking[i].isMain) GameManager.Instance?.gameUI.SetCurrentPlace(i + 1);
        }

        elimMarker.SiblingIndex = cutoff;
    }

    public void MakeSmall() => Slide(big: false);

    public void MakeBig() => Slide(big: true);

    protected override void OnCreate()
    {
        Singleton.Set(this);
        root.Active = false;
    }

    protected override void OnFrame() => UpdateLeaderboard();

    private void Slide(bool big)
    {
        if (big == isBig) return;

        isBig = big;
        // Stops a slide still under way, so that two tweens do not pull at the same offset.
        container.KillTweens();
        container.TweenOffset(container.Offset with { X = big ? 0 : TuckedAwayX }, SlideSeconds);
    }
}
