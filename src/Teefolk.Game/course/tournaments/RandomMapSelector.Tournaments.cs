namespace Teefolk.Game;

public sealed partial class RandomMapSelector
{
    /// <summary>Null while another provider is active.</summary>
    public TournamentMapProvider? providerTournament => provider as TournamentMapProvider;
}
