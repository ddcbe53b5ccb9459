namespace Zelkon.Distribution;

/// <summary>For checking layouts in a debug run: L steps through the languages, O shows the longest text of every key.</summary>
public sealed class LocalizationDebugger : Component
{
    public bool longestStringModeEnabled;

    private int forcedIndex = -1;

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnFrame()
    {
        if (TextField.AnyHasFocus) return;
        if (Input.KeyDown(Key.L))
        {
            longestStringModeEnabled = false;
            forcedIndex = (forcedIndex + 1) % Localization.LanguageCodes.Count;
            Localization.forcedLanguage = Localization.LanguageCodes[forcedIndex];
            Localization.TranslateAll();
        }
        else if (Input.KeyDown(Key.O))
        {
            longestStringModeEnabled = true;
            Localization.TranslateAll();
        }
    }
}
