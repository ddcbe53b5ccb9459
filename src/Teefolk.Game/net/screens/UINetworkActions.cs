namespace Tovari.NetplayKit.UI;

/// <summary>What the buttons that start, join and leave sessions do. None of them waits for its operation.</summary>
public sealed class UINetworkActions : Component
{
    /// <summary>A new player meets only bots for this many games and one more.</summary>
    private const int GamesBeforeMatchmaking = 3;

    public required TextField codeField;

    private static NetworkManager Manager => NetworkManager.Instance;

    /// <summary>The menu's play control: matchmaking for those who have it, else a game against bots.</summary>
    public static void Play()
    {
        var online = ABTestManager.TestingMultiplayer && PlayerProfile.Instance.gamesPlayed > GamesBeforeMatchmaking;
        Brimlet.TrackCustomEvent(online ? "MatchmakeButton" : "SinglePlayerButton");
        if (online) FindAndJoinGame();
        else PlaySingleplayer();
    }

    public static void PlaySingleplayer()
    {
        Announce("Loading.Game.Join");
        Manager.StartSession(Session.Type.GameSingle, null).Forget();
    }

    public static void FindAndJoinGame() => Manager.FindAndJoinSession().Forget();

    public static void LeaveGame() => Manager.LeaveSession("").Forget();

    public static void MatchmakeParty() => Manager.MatchmakeParty();

    public static void CreateParty()
    {
        Announce("Loading.Party.Create");
        Manager.StartSession(Session.Type.Party, null).Forget();
        Brimlet.TrackCustomEvent("CreatePartyButton");
    }

    public void JoinGameByName()
    {
        Announce("Loading.Game.Join", codeField.Text);
        Manager.StartNamedSession(Session.Type.GameMulti, codeField.Text).Forget();
    }

    public void JoinParty()
    {
        Announce("Loading.Party.Join", codeField.Text);
        Manager.StartNamedSession(Session.Type.Party, codeField.Text).Forget();
        Brimlet.TrackCustomEvent("JoinPartyButton");
    }

    private static void Announce(string key, string code = "") =>
        Manager.loader.loadingMessage = Localization.GetTranslation(key).Replace("{0}", code);
}
