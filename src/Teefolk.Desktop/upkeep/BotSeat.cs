using Teefolk.Content;

namespace Teefolk.Desktop;

/// <summary>
/// A maintainer's long session in the real program, for watching its memory over many matches: with
/// <c>TEEFOLK_BOT_SEAT</c> set to a number of matches, a bot takes the player's seat and shoots through the pointer as a
/// player does, each match against bots follows the last from the menu, and after each the process's memory and the
/// collector's work during it are printed, one figure a line; then the game quits. The tutorial is played first on a
/// new save. The screens of rewards are passed by, which is what a player who leaves them at once sees.
/// </summary>
internal sealed class BotSeat
{
    public const string Variable = "TEEFOLK_BOT_SEAT";

    /// <summary>How long each screen between shots is looked at before the seat goes on, as a player would.</summary>
    private const float LingerSeconds = 2;

    private readonly int matches;
    private readonly ScriptedGolfer golfer = new();
    private ProcessMemory memory = new();
    private int played, gamesBefore;
    private string lingeringOn = "";
    private int lingered;

    private BotSeat(int matches) => this.matches = matches;

    /// <summary>The seat that the environment asks for, or null for a player's game.</summary>
    public static BotSeat? FromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), out int matches) && matches > 0 ? new(matches) : null;

    /// <summary>Before the first step: a save that has never been asked for a name is not asked now.</summary>
    public void Take()
    {
        Prefs.SetBool(NamePopup.saveKey, true);
        gamesBefore = PlayerProfile.Instance.gamesPlayed;
    }

    /// <summary>After each step, with the game's app current. False once the last match has been measured.</summary>
    public bool Act()
    {
        memory.Watch();
        string scene = Scenes.Active.Name;
        if (scene != lingeringOn) (lingeringOn, lingered) = (scene, 0);
        bool settled = ++lingered >= LingerSeconds * App.StepsPerSecond;
        if (LocalPublisher.Instance.showing is not null) return true;

        if (scene == PlayContent.TutorialSceneName)
        {
            if (!Prefs.GetBool(TutorialManager.CompletedKey)) golfer.Act();
            else if (settled) Leave(() => Scenes.Load(UISceneFlow.MenuSceneName));
        }
        else if (GolfNetworkManager.Instance.session is not null)
        {
            if (PlayerProfile.Instance.gamesPlayed == gamesBefore) golfer.Act();
            else if (settled) Leave(MatchScenes.ContinueToRewards);
        }
        else if (scene == MatchScenes.Rewards && settled) Leave(() => Scenes.Load(UISceneFlow.MenuSceneName));
        else if (scene == UISceneFlow.MenuSceneName && settled) return Play();
        return true;
    }

    private bool Play()
    {
        if (PlayerProfile.Instance.gamesPlayed > gamesBefore)
        {
            gamesBefore = PlayerProfile.Instance.gamesPlayed;
            foreach (var figure in memory.Measure($"session.match{++played:00}")) Console.WriteLine(figure);
            memory = new ProcessMemory();
            if (played == matches) return false;
        }

        Leave(UINetworkActions.PlaySingleplayer);
        return true;
    }

    /// <summary>Goes on from this screen once, however long the next takes to come.</summary>
    private void Leave(Action wayOn)
    {
        wayOn();
        lingered = int.MinValue;
    }
}
