namespace Teefolk.Game;

/// <summary>A random identifier of this installation, made on first use.</summary>
public static class PlayerID
{
    private const string Key = "playerID";

    public static string GetID()
    {
        SetID();
        return Prefs.GetString(Key);
    }

    /// <summary>Makes sure that an identifier is stored.</summary>
    public static void SetID()
    {
        if (Prefs.GetString(Key).Length == 0)
            SetNewID();
    }

    public static void SetNewID() => Prefs.SetString(Key, Convert.ToBase64String(Guid.NewGuid().ToByteArray()));
}
