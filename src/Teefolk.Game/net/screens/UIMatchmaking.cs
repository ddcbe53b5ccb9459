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
    private (int Players, int Seconds) shownStatus;

    private static NetworkManager Manager => NetworkManager.Instance;

    protected override void OnStart() => trsPlayerHolder.DestroyChildren();

    protected override void OnFrame()
    {
        if (lblStatus is not null) ShowStatus(lblStatus, Manager.session);

        foreach (var (descriptor, plate) in listedPlayers)
        {
            if (Manager.players.Contains(descriptor) && !descriptor.hasLeft) continue;
            listedPlayers.Remove(descriptor);
            plate.Node.Destroy();
        }

        if (Manager.session is null) return;
        var place = 0;
        foreach (var descriptor in Manager.players)
        {
            // Whoever has gone stays in the list until the session's owner clears up after them.
            if (descriptor.hasLeft) continue;
            if (!listedPlayers.TryGetValue(descriptor, out var plate))
                listedPlayers[descriptor] = plate = pfbPlayerPlate.Spawn(trsPlayerHolder);
            plate.Show(descriptor, showSkill);
            if (plate.Node.SiblingIndex != place) plate.Node.SiblingIndex = place;
            place++;
        }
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
