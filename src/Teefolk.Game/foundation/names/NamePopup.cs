namespace Teefolk.Game;

/// <summary>Asks for a nickname, once. Only in English, because the word filter knows no other language.</summary>
public sealed class NamePopup : Component
{
    public const string saveKey = "hasSetName";

    public required Node canvasRoot;
    public required Panel panel;
    public required NicknameInputField nicknameInputField;
    public NicknameInputField? mainMenuNicknameInputField;

    protected override void OnStart()
    {
        bool ask = !Prefs.GetBool(saveKey) && Localization.IsEnglish;
        canvasRoot.Active = ask;
        if (ask) panel.Show();
        Prefs.SetBool(saveKey, true);
    }

    public void Save()
    {
        nicknameInputField.SetPlayerNameFromInputField();
        panel.Hide();
        mainMenuNicknameInputField?.RefreshName();
    }
}
