namespace Tovari.NetplayKit;

public partial class NetworkManager
{
    /// <summary>A scene that the player has earned in this session, and goes to even if the session is lost.</summary>
    protected virtual string? SceneOwed => null;

    /// <summary>Why the session that the party is being rejoined after ended; a failed rejoin tells that instead.</summary>
    private string? rejoiningAfter;

    /// <summary>Leaves for the named scene; with none, for the party after a party's game, else for the menu.</summary>
    public async Task LeaveSession(string? sceneToLoad)
    {
        var thisJourney = ++journey;
        var staysInParty = playingWithParty;
        var message = "Loading.Party.Return";
        if (waitingWithParty)
        {
            party = null;
            partyCode = "";
            disconnectReason = DisconnectReasons.LeftParty;
            message = "Loading.Party.Leave";
        }
        else if (!staysInParty)
        {
            disconnectReason = DisconnectReasons.LeftGame;
            message = "Loading.Game.Leave";
        }

        // Going on to the next screen needs no explaining afterwards.
        if (!string.IsNullOrWhiteSpace(sceneToLoad)) isReasonNews = false;
        loader.loadingMessage = Localization.GetTranslation(message);
        loader.loading = true;
        await DestroyRunner();
        if (thisJourney != journey) return;

        if (!string.IsNullOrWhiteSpace(sceneToLoad)) await Arrive(sceneToLoad);
        else if (staysInParty) await ReturnToParty();
        else await Arrive(loader.sceneMenu);
    }

    /// <summary>After a lost connection: back to the party when there is one, else to the menu.</summary>
    public async Task HandleDisconnect()
    {
        var thisJourney = ++journey;
        var owed = SceneOwed;
        await DestroyRunner();
        if (thisJourney != journey) return;

        if (owed is not null)
        {
            await Arrive(owed);
        }
        else if (partyCode.Length > 0)
        {
            Log.Info("Rejoining party...");
            loader.loadingMessage = Localization.Format("Loading.Party.Rejoin", partyCode);
            rejoiningAfter = disconnectReason;
            await ReturnToParty();
            rejoiningAfter = null;
        }
        else
        {
            Log.Info("Returning to main menu...");
            await Arrive(loader.sceneMenu);
        }
    }

    /// <summary>Gives up whatever is under way and shows the menu with the reason.</summary>
    public async Task Abandon(string reason)
    {
        var thisJourney = ++journey;
        var destination = SceneOwed ?? loader.sceneMenu;
        await DestroyRunner();
        if (thisJourney != journey) return;

        disconnectReason = reason;
        await Arrive(destination);
    }

    private async Task Arrive(string scene)
    {
        var thisJourney = journey;
        await loader.LoadSceneLocally(scene);
        if (thisJourney == journey) loader.loading = false;
    }
}
