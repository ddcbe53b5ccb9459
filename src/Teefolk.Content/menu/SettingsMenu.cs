/*
 * Builds the gear button and the panel it opens, for both the menu and a match. Build has to work
 * around a circle: SettingsManager needs the buttons and the drop-down, while their clicks call
 * SettingsManager. It therefore makes the bare parts first, then the manager, and fills in the
 * drop-down and the clicks last. The inMatch flag adds the way home and hides the privacy button.
 */
using System.Reflection;

namespace Teefolk.Content;

/// <summary>The gear in the top right corner, and the settings that drop down from it.</summary>
public static class SettingsMenu
{
    /// <summary>
    /// Also sets how far down the card starts, so that it opens below the gear.
    /// </summary>
    private const float GearSide = 104;
    private const float Width = 480;

    /// <summary>Set with <c>-p:CommunityLink=https://...</c> when the game is built.</summary>
    private static readonly string CommunityLink = typeof(SettingsMenu).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(setting => setting.Key == nameof(CommunityLink))?.Value ?? "";

    /// <summary>Fills a canvas; add it last, so that it opens over the rest.</summary>
    public static RectNode Build(bool inMatch)
    {
        // Without clicks for now, since the handlers belong to the manager made below. Its image
        // fields take the icons of these same buttons.
        ThemeButton sound = Option("t:Settings.Sound", Icons.SoundOn), haptics = Option("t:Settings.Haptics", Icons.HapticsOn);
        ThemeButton privacy = Option("t:Privacy.Title", Icons.Shield).OnClick(SettingsManager.ShowGDPR);
        // Made empty so that the manager can refer to it; the contents need the manager and come
        // later.
        RectNode dropDown = Ui.Group("DropDown").Inactive();
        var settings = new SettingsManager
        {
            settingsDropdown = dropDown,
            privacyButton = privacy,
            soundImage = sound.Icon,
            soundOnSprite = Icons.SoundOn,
            soundOffSprite = Icons.SoundOff,
            hapticsImage = haptics.Icon,
            hapticsOnSprite = Icons.HapticsOn,
            hapticsOffSprite = Icons.HapticsOff,
            communityLink = CommunityLink,
        };
        // Has to wait until the initialiser above has set privacyButton.
        if (inMatch) settings.HidePrivacyButton();

        // The scrim comes first and so lies behind the card, and a press on it closes the panel.
        // The card starts with height 0 and fits its options, growing down from its top right
        // corner. Options that do not apply are passed as null, for example the community one when
        // no link was built in.
        dropDown.With(
            Ui.Scrim(settings.Hide).Tinted(Palette.Scrim.WithAlpha(0.5f)),
            Ui.CloseButton(settings.Hide).TopRight(Space.Medium, Space.Medium),
            Ui.Card().Sized(Width, 0).TopRight(Space.Medium, GearSide + Space.Large).Pivoted(1, 1)
                .Column(Space.Small, Space.Large, stretch: true).FitHeight().PopsIn().With(
                    sound.OnClick(settings.ToggleSound),
                    haptics.OnClick(settings.ToggleHaptics),
                    privacy,
                    CommunityLink.Length > 0 ? Option("t:Settings.Community", Icons.Chat).OnClick(settings.CommunityLink) : null,
                    inMatch ? Option("t:Settings.Leave", Icons.Home).Tinted(Palette.Red).OnClick(SettingsManager.Home) : null));

        // The manager sits on the outer group, which stays active, and not on the drop-down, which
        // starts inactive. The drop-down comes last so that its scrim covers the gear, with the
        // close button at the same corner offsets.
        return Ui.Group("SettingsMenu").With(
            settings,
            // In a match, the settings are the way back: they hold the way home.
            Ui.IconButton(Icons.Gear, settings.Show, side: GearSide).Named("Settings").TopRight(Space.Medium, Space.Medium)
                .With(inMatch ? new WayBack() : null),
            dropDown);
    }

    /// <summary>
    /// Aligned to the left and centred in height, so that the icons of all options line up. This
    /// relies on the label's parent having a StackLayout.
    /// </summary>
    private static ThemeButton Option(string text, Sprite icon) =>
        Ui.Button(text, color: Palette.Blue, icon: icon, size: new Vector2(Width, 116))
            .Set(it => it.Label.Parent!.Require<StackLayout>().Alignment = new(0, 0.5f));
}
