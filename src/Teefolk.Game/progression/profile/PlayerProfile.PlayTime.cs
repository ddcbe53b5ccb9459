using System.Globalization;

namespace Teefolk.Game;

// A session is a stretch in the foreground. Its end is stored as it moves, so a killed app still counts its last session:
// every ten seconds, which is all that such an app loses of it, and at once when the session ends or the game closes.
// Storing it each second would write the whole save anew each second for it alone.
public sealed partial class PlayerProfile
{
    private const long SecondsBetweenEndMoves = 10;

    private const string SessionStartKey = "playtime.session.start";
    private const string SessionEndKey = "playtime.session.end";
    private const string SessionCountKey = "playtime.session.count";
    private const string PriorPlayTimeKey = "playtime.prior";
    private const string ActiveDaysKey = "playtime.activedays";

    private TimeSpan lastPriorPlayTime;
    private int lastSessionCount;
    private long storedEndSecond;
    private bool hadFocus;

    public DateTime sessionStart => ReadMoment(SessionStartKey) ?? Clock.UtcNow;
    public DateTime sessionEnd => ReadMoment(SessionEndKey) ?? Clock.UtcNow;

    /// <summary>Never negative, even when the device's clock was turned back.</summary>
    public TimeSpan sessionLength =>
        ReadMoment(SessionEndKey) - ReadMoment(SessionStartKey) is { Ticks: > 0 } length ? length : TimeSpan.Zero;

    public int sessionCount => Prefs.GetInt(SessionCountKey, lastSessionCount);
    public int playTimeActiveDays => Prefs.GetInt(ActiveDaysKey, 1);
    public TimeSpan playTimeTotal => playTimePrior + sessionLength;

    public TimeSpan playTimePrior
    {
        get
        {
            if (!Prefs.HasKey(PriorPlayTimeKey))
                return lastPriorPlayTime;
            if (TimeSpan.TryParseExact(Prefs.GetString(PriorPlayTimeKey), "c", CultureInfo.InvariantCulture, out var prior))
                return prior;
            Prefs.KeepAside(PriorPlayTimeKey);
            return lastPriorPlayTime;
        }
    }

    protected override void OnFrame()
    {
        if (App.Current.HasFocus != hadFocus)
        {
            if (hadFocus)
            {
                MoveSessionEnd();
                CommitSession();
            }
            else
                BeginSession();
            hadFocus = !hadFocus;
        }

        // A clock turned back moves it back at once.
        if (hadFocus && Clock.UtcNow.Ticks / TimeSpan.TicksPerSecond - storedEndSecond is >= SecondsBetweenEndMoves or < 0)
            MoveSessionEnd();
    }

    protected override void OnDestroy()
    {
        if (hadFocus)
            MoveSessionEnd();
    }

    public void Menu_ClearPlayTime()
    {
        Prefs.Delete(SessionCountKey);
        Prefs.Delete(PriorPlayTimeKey);
    }

    private void CommitSession()
    {
        if (Prefs.HasKey(SessionStartKey))
        {
            lastSessionCount = sessionCount + 1;
            Prefs.SetInt(SessionCountKey, lastSessionCount);
            lastPriorPlayTime = playTimeTotal;
            Prefs.SetString(PriorPlayTimeKey, lastPriorPlayTime.ToString("c", CultureInfo.InvariantCulture));
            if (sessionStart.Date != Clock.UtcNow.Date)
                Prefs.SetInt(ActiveDaysKey, playTimeActiveDays + 1);
        }

        BeginSession();
    }

    private void BeginSession()
    {
        WriteNow(SessionStartKey);
        MoveSessionEnd();
    }

    private void MoveSessionEnd()
    {
        storedEndSecond = Clock.UtcNow.Ticks / TimeSpan.TicksPerSecond;
        WriteNow(SessionEndKey);
    }

    private static void WriteNow(string key) => Prefs.SetString(key, Clock.UtcNow.ToString(CultureInfo.InvariantCulture));

    private static DateTime? ReadMoment(string key)
    {
        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (!Prefs.HasKey(key))
            return null;
        if (DateTime.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, asUtc, out var moment))
            return moment;
        Prefs.KeepAside(key);
        return null;
    }
}
