/*
 * Defines the templates of a match's networked objects, enters them in the catalog beside the
 * match scenes, and builds the node that runs the network. NetworkManager hands the same templates
 * to GolfNetworkManager that Register puts in the catalog, so both sides refer to one definition.
 * The golfer and ball templates come from PlayTemplates and are not registered here.
 */
namespace Teefolk.Content;

/// <summary>The networked objects and the scenes of a match.</summary>
public static class MatchContent
{
    public static Template<TeeOff> TeeOff { get; } = new(TeeOffModel.Build) { Name = "Net/TeeOff" };

    private static Template Session { get; } = new(BuildSession) { Name = "Net/Session" };

    /// <summary>What the game spawns as a player's own object, and so what a relay takes for a member who plays.</summary>
    public static IReadOnlySet<string> PlayerTemplates => new HashSet<string> { Player.Name, SampleObjects.Player.Name };

    /// <summary>
    /// PlayerTemplates reads the name from here, so a rename carries over to that set.
    /// </summary>
    private static Template Player { get; } =
        new(() => new Node("Player") { new NetworkObject(), new GolfPlayerDescriptor() }) { Name = "Net/Player" };

    internal static Template Party { get; } =
        new(() => new Node("Party") { new NetworkObject(), new Party() }) { Name = "Net/Party" };

    public static void Register(Catalog catalog)
    {
        // A networked template added to this class needs a place in this list as well as in
        // NetworkManager.
        foreach (var template in (Template[])[TeeOff, Session, Player, Party]) catalog.Template(template);

        catalog.Scene(MatchScenes.MapReel, MapReelScene.Build);
        // The three modes share one builder, and the lambda fixes which mode it builds.
        // NetworkManager lists the same three scene names in scenesGame.
        catalog.Scene(MatchScenes.Race, () => ModeScene.Build(Map.GameMode.Race));
        catalog.Scene(MatchScenes.Target, () => ModeScene.Build(Map.GameMode.Target));
        catalog.Scene(MatchScenes.MiniGolf, () => ModeScene.Build(Map.GameMode.MiniGolf));
        catalog.Scene(MatchScenes.Players, PlayersScene.Build);
    }

    public static Node NetworkManager() => new("NetworkManager")
    {
        SessionScreens.Loading(out var loadingText).As(out var loadingScreen),
        new NetworkSceneManager
        {
            loadingScreen = loadingScreen,
            loadingText = loadingText,
            sceneMenu = UISceneFlow.MenuSceneName,
            sceneStaging = SessionScreens.Staging,
            sceneParty = SessionScreens.Party,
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
            golferTemplate = PlayTemplates.Golfer,
            ballTemplate = PlayTemplates.Ball,
        },
    };

    /// <summary>
    /// PlayersManager is created first because RoundManager takes it as a reference. Both are then
    /// added beside GolfSession, since assigning them to its fields alone would not put them on the
    /// node.
    /// </summary>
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
