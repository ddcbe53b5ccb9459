/*
 * Registers five scenes apart from the main game, along with the object templates they spawn. The
 * menu swaps in a network manager of its own, set up by KitManager with the sample templates and
 * the arena as its one game scene. The spawner scene starts sessions through BasicSpawner instead,
 * and the invite scene leads by way of ShareManager to the private room. Screen supplies the
 * backdrop and header that the menu, invite and room have in common.
 */
using InviteKit;

namespace Teefolk.Content;

/// <summary>
/// The network kit's samples and the old invite kit. Nothing in the game leads here: open them with <c>--scene</c>.
/// </summary>
public static class SampleContent
{
    /// <summary>
    /// These names are keys as well as labels: KitManager passes Menu and Arena to the scene
    /// manager, and the room's back button loads Invite. Use the constants so that registration and
    /// loading stay in step.
    /// </summary>
    public const string Menu = "NetplaySampleScene";
    public const string Arena = "NetplayArenaScene";
    public const string Spawner = "BasicSpawnerScene";
    public const string Invite = "InviteKitScene";

    /// <summary>
    /// The room is registered under LinkManager's own name for it, the same one BuildInvite gives
    /// to ShareManager, so that the scene asked for is the scene found.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        foreach (var template in SampleObjects.All) catalog.Template(template);

        catalog.Scene(Menu, BuildMenu);
        catalog.Scene(Arena, BuildArena);
        catalog.Scene(Spawner, BuildSpawner);
        catalog.Scene(Invite, BuildInvite);
        catalog.Scene(LinkManager.RoomScene, BuildRoom);
    }

    private static Node BuildMenu()
    {
        // The actions object takes its code from this very field. JoinGameByName is therefore
        // called on that instance, while PlaySingleplayer is static and needs no field.
        var field = Ui.Field("t:Party.HaveCode").Sized(620, 130).At(0, -140);
        var actions = new UINetworkActions { codeField = field.Require<TextField>() };
        return new Node("Sample")
        {
            new SampleManagerSwap { kitManager = new(KitManager) },
            Screen("t:Sample.Title", Palette.Teal).With(
                actions,
                Ui.Button("t:Sample.Solo", UINetworkActions.PlaySingleplayer, size: ButtonSize.Large).At(0, 200),
                field,
                Ui.Button("t:Party.Join", actions.JoinGameByName, Palette.Blue).At(0, -310)),
            SessionScreens.DisconnectNotice(),
        };
    }

    /// <summary>
    /// Each part is built before the one that refers to it: the loading screen, then the scene
    /// loader, then the manager that takes loader, matchmaker and input provider. The staging and
    /// party scenes belong to SessionScreens and the party template to MatchContent, so Register
    /// here is not enough for this manager; theirs must be in the catalog too. A playerCountMin of
    /// 1 lets the minimum be met by a single player.
    /// </summary>
    private static Node KitManager() => new("NetworkManager")
    {
        SessionScreens.Loading(out var loadingText).As(out var loadingScreen),
        new NetworkSceneManager
        {
            loadingScreen = loadingScreen,
            loadingText = loadingText,
            sceneMenu = Menu,
            sceneStaging = SessionScreens.Staging,
            sceneParty = SessionScreens.Party,
            scenesGame = [Arena],
        }.As(out var loader),
        new Matchmaker { playerCountMin = 1 }.As(out var matchmaker),
        new InputProvider().As(out var inputProvider),
        new NetworkManager
        {
            loader = loader,
            matchmaker = matchmaker,
            inputProvider = inputProvider,
            listsGames = false,
            sessionTemplate = SampleObjects.Session,
            partyTemplate = MatchContent.Party,
            playerTemplate = SampleObjects.Player,
            botTemplate = SampleObjects.Bot,
        },
    };

    /// <summary>
    /// This camera carries LookAtLocalCharacter, so the pose given here is where it starts. The
    /// spawner's camera has no such component and keeps the pose it is given.
    /// </summary>
    private static Node BuildArena() => new("Arena")
    {
        SampleObjects.Island(),
        new Node("Camera") { new Camera(), new LookAtLocalCharacter() }.At(0, 16, -22).Turned(34, 0, 0),
        new SceneLoadNotifier(),
        new Canvas("Hud", CanvasOrder.Hud)
        {
            Ui.IconButton(Icons.Exit, UINetworkActions.LeaveGame, Palette.Red).TopLeft(Space.Large, Space.Large),
            Ui.Plate().BottomBand(90, Space.Huge, Space.Large)
                .With(Ui.Text("t:Sample.Controls", TextSize.Small).Fill(Space.Medium)),
        },
    };

    private static Node BuildSpawner()
    {
        // The buttons need the spawner for their clicks and the spawner needs their group, so the
        // group is made empty with the spawner and filled afterwards. The same group is then
        // placed on the canvas below.
        var spawner = new BasicSpawner { playerTemplate = SampleObjects.Figure, buttons = Ui.Group("Buttons") };
        spawner.buttons.With(
            Ui.Button("t:Sample.Host", () => spawner.StartGame(SessionMode.Host)).TopLeft(Space.Large, Space.Large),
            Ui.Button("t:Party.Join", () => spawner.StartGame(SessionMode.Client), Palette.Blue).TopLeft(Space.Large, 190));
        return new Node("Spawner")
        {
            spawner,
            SampleObjects.Island(),
            new Node("Camera") { new Camera() }.At(4.5f, 12, -20).Turned(28, 0, 0),
            new Canvas("Hud", CanvasOrder.Hud) { spawner.buttons },
        };
    }

    /// <summary>
    /// The share sheet has to be created before ShareManager, which receives it, and ShareManager
    /// before the button that calls PlayWithFriend.
    /// </summary>
    private static Node BuildInvite() => new("Invite")
    {
        new Node("Links") { new LinkManager() },
        SessionScreens.Share(out var sheet),
        Screen("t:Invite.Room", Palette.Orange).With(
            new ShareManager { privateRoomSceneName = LinkManager.RoomScene, shareSheet = sheet }.As(out var share),
            Ui.Icon(Icons.Friends, 320).At(0, 240),
            Ui.Button("t:Invite.PlayWithFriend", share.PlayWithFriend, size: ButtonSize.Large).At(0, -120)),
    };

    /// <summary>
    /// The room's name and role start as empty labels, handed to PrivateRoomDisplay to fill.
    /// </summary>
    private static Node BuildRoom() => Screen("t:Invite.Room", Palette.Orange).With(
        Ui.BackButton(() => Scenes.Load(Invite)).TopLeft(Space.Large, Space.Large),
        Ui.Card().Sized(900, 560).With(
            Ui.Icon(Icons.Key, 180).Top(Space.Large),
            Ui.Name("", TextSize.Huge, Palette.Yellow).Band(150, -20, Space.Large).As(out var room),
            Ui.Text().BottomBand(70, 80, Space.Large).As(out var role)),
        new PrivateRoomDisplay { room = room, role = role });

    private static Canvas Screen(string title, Color color) =>
        new("Sample", CanvasOrder.Screen) { Ui.Backdrop(color), Ui.Header(title).Top(300) };
}
