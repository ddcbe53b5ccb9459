namespace Teefolk.Content;

/// <summary>Where the player types a nickname.</summary>
public static class NameScreens
{
    /// <summary>Stores a new nickname when the editing ends. Carries a <see cref="NicknameInputField"/>.</summary>
    public static Image Field(float size = TextSize.Body)
    {
        var field = Entry(size, out var nickname, out var text);
        text.EditEnded += name =>
        {
            if (name.Length > 0) nickname.SetPlayerName(name);
            else nickname.RefreshName();
        };
        return field;
    }

    /// <summary>The question that a new player is asked once. It fills its parent.</summary>
    public static RectNode Popup(NicknameInputField? menuField = null)
    {
        var popup = Ui.Popup("t:Name.Title", 720).Holding(
            Ui.Icon(Icons.Person, 150).Top(0),
            Ui.Text("t:Name.Hint", TextSize.Small, Palette.Mist).TopBand(60, 156),
            Entry(TextSize.Large, out var nickname, out var text).Top(232),
            Ui.Button("t:Common.Ok").WithGlare().Bottom(0).As(out var save));
        var question = new NamePopup
        {
            canvasRoot = popup,
            panel = popup.Panel,
            nicknameInputField = nickname,
            mainMenuNicknameInputField = menuField,
        };
        save.OnClick(Save);
        text.Submitted += _ => Save();
        return Ui.Group("NameQuestion").With(question, popup);

        void Save()
        {
            // An empty field means that the player keeps the name they were given.
            if (text.Text.Length == 0) nickname.RefreshName();
            question.Save();
        }
    }

    private static Image Entry(float size, out NicknameInputField nickname, out TextField text)
    {
        var field = Ui.Field(size: size).Named("Nickname").With(new NicknameInputField().As(out nickname));
        text = field.Require<TextField>();
        return field;
    }
}
