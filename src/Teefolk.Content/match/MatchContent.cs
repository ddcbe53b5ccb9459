namespace Teefolk.Content;

/// <summary>The networked objects and the scenes of a match.</summary>
public static class MatchContent
{
    public static Template<TeeOff> TeeOff { get; } = new(TeeOffModel.Build) { Name = "Net/TeeOff" };

    private static Template Session { get; } = new(BuildSession) { Name = "Net/Session" };

    private static Template Player { get; } =
        new(() => new Node("Player") { new NetworkObject(), new GolfPlayerDescriptor() }) { Name = "Net/Player" };

    private static Template Party { get; } = new(() => new Node("Party") { new NetworkObject(), new Party() }) { Name = "Net/Party" };

    public static void Register(Catalog catalog)
    {
        foreach (var template in (Template[])[TeeOff, Session, Player, Party]) catalog.Template(template);
    }

    public static Node NetworkManager(Template golfer, Template ball) => new("NetworkManager")
    {
        new Canvas("Loading", CanvasOrder.Loading) { Ui.Backdrop(), Ui.Title().As(out var loadingText) }.As(out var loadingScreen),
        new NetworkSceneManager
        {
            loadingScreen = loadingScreen,
            loadingText = loadingText,
            sceneMenu = "MenuScene",
            sceneStaging = "StagingScene",
            sceneParty = "PartyScene",
            scenesGame = [MatchScenes.Race, MatchScenes.Target, MatchScenes.MiniGolf],
        }.As(out var loader),
        new Matchmaker().As(out var matchmaker),
        new InputProvider().As(out var inputProvider),
        new GolfNetworkManager
        {
            loader = loader,
            matchmaker = matchmaker,
            inputProvider = inputProvider,
            sessionTemplate = Session,
            partyTemplate = Party,
            playerTemplate = Player,
            teeOffTemplate = TeeOff,
            golferTemplate = golfer,
            ballTemplate = ball,
        },
    };

    private static Node BuildSession() => new("Session")
    {
        new NetworkObject(),
        new GolfSession
        {
            playersManager = new PlayersManager().As(out var players),
            roundManager = new RoundManager { roundPlayerCutoff = [3, 2, 1], playersManager = players }.As(out var round),
        },
        players,
        round,
    };
}
