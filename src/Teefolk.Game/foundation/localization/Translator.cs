namespace Zelkon.Distribution;

/// <summary>Keeps its node, a <see cref="Label"/>, showing the translation of a key.</summary>
public class Translator : Component
{
    /// <summary>Setting it while the label shows translates at once.</summary>
    public required string key
    {
        get;
        set
        {
            field = value;
            if (IsRunning) Translate();
        }
    }

    private string? shownLanguage;
    private string? shownKey;

    protected Label text => (Label)Node;

    protected override void OnEnable()
    {
        Localization.retranslate += Retranslate;
        if (shownLanguage != Localization.LanguageCode || shownKey != key) Translate();
    }

    protected override void OnDisable() => Localization.retranslate -= Retranslate;

    /// <summary>Shows the key in a language; null means the current one.</summary>
    public virtual void Translate(string? language = null)
    {
        (shownLanguage, shownKey) = (language ?? Localization.LanguageCode, key);
        text.Text = Localization.GetTranslation(key, language);
    }

    public void UpdateRightToLeft() => text.Align = Localization.IsRightToLeftLanguage ? TextAlign.Right : TextAlign.Left;

    private void Retranslate() => Translate();
}
