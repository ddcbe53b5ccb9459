namespace Teefolk.Game;

/// <summary>
/// Tells the player of trouble with the save, over every screen: a banner for as long as writing it fails, and a popup,
/// once for each, that names where the copies of what could not be read are kept.
/// </summary>
public sealed class SaveNoticesUI : Component
{
    public const string KeptAsideKey = "Save.KeptAside";

    /// <summary>What the player is told when the save failed even on the last try, as the game closed.</summary>
    public const string LostAtQuitKey = "Save.LostAtQuit";

    public required Node failingBanner;
    public required Panel keptAsidePanel;
    public required Label lblKeptAside;

    private readonly List<string> shownCopies = [];

    protected override void OnFrame()
    {
        var notices = DataFolder.Notices;
        failingBanner.Active = notices.IsFailing;
        if (!notices.HasNewCopies) return;

        if (!keptAsidePanel.IsShown) shownCopies.Clear();
        shownCopies.AddRange(notices.TakeNewCopies().Except(shownCopies));
        lblKeptAside.Text = Localization.Format(KeptAsideKey, string.Join("\n", shownCopies));
        keptAsidePanel.Show();
    }
}
