namespace Teefolk.Game;

/// <summary>
/// A wait whose end is kept in the save under a preference key. An end that lies further ahead than the wait lasts, after
/// the clock was turned back, is shortened to one wait from when that was first seen, but only in memory: the stored end
/// stays, so that once the clock is set right again nothing is granted a second time.
/// </summary>
public sealed class StoredWait(string key, TimeSpan length)
{
    // UTC, as stored.
    private DateTime stored;
    private DateTime? shortened;

    /// <summary>When the wait is over, in UTC.</summary>
    public DateTime ends
    {
        get
        {
            if (stored - Clock.UtcNow <= length)
            {
                shortened = null;
                return stored;
            }
            return shortened ??= Clock.UtcNow + length;
        }
    }

    public bool isOver => Clock.UtcNow >= ends;

    /// <summary>
    /// A wait that was never stored is over at once. One whose end cannot be read is kept aside and told, and starts again
    /// from now, so that damage never grants what the wait holds back.
    /// </summary>
    public void Load()
    {
        if (StoredInstant.TryRead(Prefs.GetString(key), out var end))
        {
            stored = end;
        }
        else if (Prefs.HasKey(key))
        {
            Log.Error($"The end of the wait '{key}' could not be read, and the wait starts again.");
            Prefs.KeepAside(key);
            stored = Clock.UtcNow + length;
        }
        else
        {
            stored = Clock.UtcNow;
        }
        shortened = null;

        // In the form with the offset from now on, so that an older save's wall time is read in the zone it was made in.
        Save();
    }

    /// <summary>
    /// Starts the next wait. It follows on from the stored end when that is still ahead, as it is when the wait was over
    /// only by a clock turned back.
    /// </summary>
    public void Restart()
    {
        stored = (stored > Clock.UtcNow ? stored : Clock.UtcNow) + length;
        shortened = null;
        Save();
    }

    private void Save() => Prefs.SetString(key, StoredInstant.Write(stored));
}
