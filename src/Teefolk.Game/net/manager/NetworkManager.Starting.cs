namespace Tovari.NetplayKit;

public partial class NetworkManager
{
    private const string DefaultRegion = "us";
    private const int LongestRandomName = 11;

    /// <summary>Counts starts and departures. One that finds it changed after a wait has been overtaken, and ends.</summary>
    private int journey;

    private bool searchingLobby;
    private bool probingRegion;

    /// <summary>The start under way is of a game that the lobby listed.</summary>
    private bool joiningListedGame;

    /// <summary>
    /// The ticket that this device was given in the party it last joined, handed back when it joins that party again so
    /// that the others know it for the member it was.
    /// </summary>
    private (string Code, int? Number) heldPartyTicket = ("", null);

    /// <summary>Joins the lobby's session, or starts one under a fresh code when there is none.</summary>
    public Task StartSession(Session.Type type, SessionInfo? info = null) => StartNamedSession(type, info?.Name ?? "");

    /// <summary>Joins or creates the session of that code. A blank code draws a new one.</summary>
    public async Task StartNamedSession(Session.Type type, string? name)
    {
        name = name?.Trim() ?? "";
        if (name.Length > 0 && !SessionCode.IsWellFormed(name))
        {
            disconnectReason = DisconnectReasons.InvalidCode;
            OnSetback?.Invoke();
            return;
        }

        if (type is not (Session.Type.GameMulti or Session.Type.Party or Session.Type.GameSingle))
        {
            Log.Error($"Failed to start named session. Unknown session type: {type}");
            await Abandon(disconnectReason);
            return;
        }

        var thisJourney = ++journey;
        var isParty = type == Session.Type.Party;
        var ticket = type == Session.Type.GameMulti && waitingWithParty ? PartyTicket() : null;
        searchingLobby = false;
        loader.loading = true;

        // A match that is still running would load scenes of its own over the ones loaded here.
        if (session is { isGame: true }) await DestroyRunner();
        if (isParty && bestRegion is null && thisJourney == journey)
        {
            bestRegion = await ProbeRegion();
            if (bestRegion is null) return;
        }

        if (thisJourney != journey) return;

        if (name.Length == 0)
        {
            name = GenerateRandomSessionName(isParty ? SessionCode.PartyLength : SessionCode.GameLength)
                + RegionHelper.CodeToSessionSuffix(bestRegion);
        }

        name = name.ToUpperInvariant();
        startingCode = name;
        if (isParty) partyCode = name;
        if (isParty ? !loader.isParty : !loader.isStaging)
        {
            await loader.LoadSceneLocally(isParty ? loader.sceneParty : loader.sceneStaging);
            if (thisJourney != journey) return;
        }

        var starter = await CreateRunner();
        if (thisJourney != journey) return;

        gameMode = type == Session.Type.GameSingle ? SessionMode.Single : SessionMode.Shared;
        isPartyManager = isParty;
        connectionStatus = ConnectionStatus.Starting;
        if (isParty) ticket = heldPartyTicket.Code == name ? heldPartyTicket.Number : null;
        var result = await starter.Start(OptionsFor(name, gameMode.Value, ticket));
        if (thisJourney != journey) return;

        joiningListedGame = false;
        if (result.Ok && starter.Session?.Properties.GetValueOrDefault(Matchmaker.PartyProperty) == 1 != isParty)
        {
            // A game's code was given as a party's, or the other way round.
            if (isParty) partyCode = "";
            await Abandon(DisconnectReasons.InvalidCode);
        }
        else if (result.Ok)
        {
            if (isParty)
            {
                heldPartyTicket = (name, PartyTicket());
                Brimlet.TrackCustomEvent("JoinedParty");
            }

            loader.loading = false;
            Log.Info($"Session: {starter.Session}");
        }
        else
        {
            if (isParty) partyCode = "";
            connectionStatus = ConnectionStatus.Failed;
            Log.Info(result.Reason.ToString());
        }
    }

    /// <summary>Enters the lobby. Its first session list decides which game is joined.</summary>
    public async Task FindAndJoinSession()
    {
        var thisJourney = ++journey;
        var began = Time.RealNow;
        startingCode = "";
        if (waitingWithParty) await DestroyRunner();

        loader.loadingMessage = Localization.GetTranslation("Loading.Game.Find");
        loader.loading = true;
        var searcher = await CreateRunner();
        await loader.LoadSceneLocally(loader.sceneStaging);
        if (thisJourney != journey) return;

        connectionStatus = ConnectionStatus.EnteringLobby;
        searchingLobby = true;
        var result = await searcher.JoinLobby(bestRegion ?? "");
        if (result.Ok)
        {
            Brimlet.TrackCustomEvent("JoinedMatchmakeGame");
            Analytics.Design("MatchmakeTime", Time.RealNow - began);
            return;
        }

        if (thisJourney != journey) return;
        if (runner == searcher && !requestingShutdown) await Abandon(DisconnectReasons.ConnectFailed);
        connectionStatus = ConnectionStatus.Failed;
    }

    public Task ReturnToParty() => StartNamedSession(Session.Type.Party, partyCode);

    /// <summary>Gives the party the code of a new game, in the party's own region. Its members then move there.</summary>
    public void MatchmakeParty()
    {
        if (!isSessionOwner) Log.Error("Only the session owner can start matchmaking for the party.");
        else if (party is null) Log.Error("There is no party to start matchmaking for.");
        else party.gameCode = (GenerateRandomSessionName(SessionCode.GameLength) + partyCode[^1]).ToUpperInvariant();
    }

    /// <summary>Joins the party whose code the link carries.</summary>
    public void LinkActivated(DeepLink link)
    {
        var code = link.Query.GetValueOrDefault("code", "");
        if (!SessionCode.IsWellFormed(code))
        {
            Log.Warning("Ignored a link without a valid party code.");
            return;
        }

        loader.loadingMessage = Localization.Format("Loading.Party.Join", code);
        StartNamedSession(Session.Type.Party, code).Forget();
        Brimlet.TrackCustomEvent("PartyLinkActivated");
    }

    /// <summary>The region that the relay picks for this device.</summary>
    public async Task<string> GetBestRegion()
    {
        var hadRunner = runner is not null;
        var region = await ProbeRegion();
        if (hadRunner && region is not null) await CreateRunner();
        return region ?? DefaultRegion;
    }

    public static string GenerateRandomSessionName(int length)
    {
        if (length > LongestRandomName)
        {
            Log.Warning("NetworkManager.GenerateRandomSessionName() only supports a maximum length of 11 characters");
        }

        return SessionCode.Draw(Math.Min(length, LongestRandomName));
    }

    /// <summary>Asks through a throw-away session. Null when that fails, which also sends the player to the menu.</summary>
    private async Task<string?> ProbeRegion()
    {
        Log.Info("Creating temporary game to find best region.");
        var prober = await CreateRunner();
        probingRegion = true;
        connectionStatus = ConnectionStatus.Starting;
        var result = await prober.Start(new SessionOptions { Mode = SessionMode.Shared, MaxPlayers = 1 });
        if (!result.Ok) return null;

        var region = prober.Session?.Region ?? DefaultRegion;
        if (runner == prober) await DestroyRunner();
        Log.Info("Best region found to be " + region);
        return region;
    }

    /// <summary>What the relay gave this member of the party, which lets it into the party's game.</summary>
    private int? PartyTicket() =>
        runner?.Session?.Properties.TryGetValue(Protocol.TicketProperty, out var ticket) == true ? ticket : null;

    private SessionOptions OptionsFor(string name, SessionMode mode, int? ticket = null)
    {
        var region = "";
        if (mode != SessionMode.Single)
        {
            region = SessionCode.RegionOf(name);
            Log.Info($"Decoding Session Region: {name} => {region}");
        }

        var properties = new Dictionary<string, int>
        {
            [Matchmaker.SkillProperty] = (int)(PlayerProfile.Instance.winRate * 100),
            [Matchmaker.PartyProperty] = isPartyManager ? 1 : 0,
        };
        if (ticket is { } given) properties[Protocol.TicketProperty] = given;

        return new SessionOptions
        {
            Mode = mode,
            Name = name,
            Region = region,
            MaxPlayers = matchmaker.playerCountMax,

            // A party's code is its only key, so the lobby must not hand it out; nor a seat that a member needs.
            IsListed = listsGames && !isPartyManager && Party.SizeOnTheWayTo(name) < matchmaker.playerCountMax,
            Properties = properties,
        };
    }
}
