namespace Tovari.NetplayKit.UI;

/// <summary>The waiting panel of a session that fills up: how the search stands, and a plate for each player.</summary>
public sealed class UIMatchmaking : Component
{
    private const int NotWaiting = -1, Starting = -2;

    public bool showSkill = true;
    public Label? lblStatus;
    public required Node trsPlayerHolder;
    public required Template<PlayerPlate> pfbPlayerPlate;

    private readonly Dictionary<PlayerDescriptor, PlayerPlate> listedPlayers = [];

    /// <summary>Friends from the party on their way to this game, as the party saw them, and the plate of each.</summary>
    private IReadOnlyList<PartyMember> coming = [];

    private readonly List<PlayerPlate?> comingPlates = [];
    private readonly List<bool> hasArrived = [];
    private (int Players, int Seconds) shownStatus;

    private static NetworkManager Manager => NetworkManager.Instance;

    protected override void OnStart() => trsPlayerHolder.DestroyChildren();

    protected override void OnFrame()
    {
        if (lblStatus is not null) ShowStatus(lblStatus, Manager.session);
        ExpectParty();

        foreach (var (descriptor, plate) in listedPlayers)
        {
            if (Manager.players.Contains(descriptor) && !descriptor.hasLeft) continue;
            listedPlayers.Remove(descriptor);
            plate.Node.Destroy();
        }

        var place = 0;
        if (Manager.session is not null)
        {
            foreach (var descriptor in Manager.players)
            {
                // Whoever has gone stays in the list until the session's owner clears up after them.
                if (descriptor.hasLeft) continue;
                if (!listedPlayers.TryGetValue(descriptor, out var plate))
                    listedPlayers[descriptor] = plate = TakeComingPlate(descriptor) ?? pfbPlayerPlate.Spawn(trsPlayerHolder);
                plate.Show(descriptor, showSkill);
                Seat(plate, place++);
            }
        }

        ShowComing(place);
    }

    private void ExpectParty()
    {
        var expected = Party.MembersOnTheWayTo(Manager.startingCode);
        if (ReferenceEquals(expected, coming)) return;

        foreach (var plate in comingPlates) plate?.Node.Destroy();
        coming = expected;
        comingPlates.Clear();
        hasArrived.Clear();
        foreach (var _ in coming)
        {
            comingPlates.Add(null);
            hasArrived.Add(false);
        }
    }

    /// <summary>A friend who has just arrived keeps the plate that stood for them on the way.</summary>
    private PlayerPlate? TakeComingPlate(PlayerDescriptor descriptor)
    {
        if (descriptor.isBot || coming.Count == 0) return null;

        var likeness = descriptor.likeness;
        for (var i = 0; i < coming.Count; i++)
        {
            if (hasArrived[i] || coming[i].likeness != likeness) continue;
            var plate = comingPlates[i];
            (hasArrived[i], comingPlates[i]) = (true, null);
            return plate;
        }

        return null;
    }

    /// <summary>
    /// Friends from the party keep a seat in sight until they arrive, in the party's order on every window. A seat that
    /// someone else has taken meanwhile, or a game that has begun, leaves them none.
    /// </summary>
    private void ShowComing(int place)
    {
        var hasBegun = Manager.session is { startedGame: true };
        for (var i = 0; i < coming.Count; i++)
        {
            if (hasArrived[i]) continue;
            if (hasBegun || place >= Manager.matchmaker.playerCountMax)
            {
                comingPlates[i]?.Node.Destroy();
                comingPlates[i] = null;
                continue;
            }

            var plate = comingPlates[i] ??= pfbPlayerPlate.Spawn(trsPlayerHolder);
            plate.Show(coming[i], showSkill);
            Seat(plate, place++);
        }
    }

    private static void Seat(PlayerPlate plate, int place)
    {
        if (plate.Node.SiblingIndex != place) plate.Node.SiblingIndex = place;
    }

    private void ShowStatus(Label label, Session? session)
    {
        var count = session is null ? 1 : Manager.playerCount;
        var seconds = session switch
        {
            { waitBeforeStart.IsRunning: true } => Starting,
            { waitingForAdditionalPlayers: true } =>
                Maths.RoundToInt(session.waitForMorePlayers.RemainingSeconds(session.Runner)),
            _ => NotWaiting,
        };
        if (shownStatus == (count, seconds)) return;

        shownStatus = (count, seconds);
        label.Text = seconds switch
        {
            NotWaiting => Localization.GetTranslation("Matchmaking.Finding"),
            Starting => Localization.GetTranslation("Matchmaking.Starting"),
            _ => Localization.Format("Matchmaking.Waiting", seconds),
        };
        if (!Device.Current.IsDebug) return;

        var (min, max) = (Manager.matchmaker.playerCountMin, Manager.matchmaker.playerCountMax);
        label.Text += $"\n<size=36><alpha=#99>Debug: {count} ply (min {min}, max {max})</color></size>";
    }
}
