/*
 * Filters text down to the permitted characters whenever the field changes, and passes a submitted
 * name to the player profile only if it clears the word check. Typing runs through
 * InputValueChanged and GetValidName. Submitting runs through SetPlayerName, which filters again
 * because its callers can pass any string.
 */
namespace Teefolk.Game;

/// <summary>Lets the <see cref="TextField"/> on its node take only what a nickname may hold, and stores decent names.</summary>
public sealed class NicknameInputField : Component
{
    public int maxLength = 12;

    private TextField inputField => field ??= Node.Require<TextField>();

    protected override void OnCreate() => inputField.Changed += InputValueChanged;

    protected override void OnStart() => RefreshName();

    public void InputValueChanged(string value) => inputField.SetSilently(GetValidName(value));

    public string GetValidName(string attemptedName)
    {
        string allowed = CurseWordUtil.GetWhiteListedChars();
        // Lower-cases a letter only to look it up, so capitals survive. The filter runs before the
        // cut: with a maxLength of 3 and only letters permitted, "a1bcd" gives "abc".
        return string.Concat(attemptedName.Where(letter => allowed.Contains(char.ToLowerInvariant(letter))).Take(maxLength));
    }

    public void SetPlayerNameFromInputField() => SetPlayerName(inputField.Text);

    public void SetPlayerName(string value)
    {
        string name = GetValidName(value);
        if (name.Length == 0)
        {
            Log.Error("Player Name is null or empty");
            return;
        }

        if (CurseWordUtil.ContainsCurseWord(name) || !CurseWordUtil.OnlyWhitelistedChars(name))
        {
            Log.Info($"Blocked nickname \"{name}\".");
            RefreshName();
        }
        else
        {
            Log.Info($"Set nickname to \"{name}\"");
            PlayerProfile.Instance.SetNickname(name);
        }
        // A blocked name sets this key too; only an empty one returns before it.
        Prefs.SetBool(NamePopup.saveKey, true);
    }

    public void RefreshName() => inputField.SetSilently(PlayerProfile.Instance.nickname);
}
