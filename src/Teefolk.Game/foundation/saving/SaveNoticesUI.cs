namespace Teefolk.Game;

/// <summary>
/// Tells the player of trouble with the save, over every screen: a banner for as long as writing it fails, and a popup,
/// once for each, that names where the copies of what could not be read are kept, which files were read from the copy
/// saved before them, and which were lost.
/// </summary>
public sealed class SaveNoticesUI : Component
{
    public const string KeptAsideKey = "Save.KeptAside";
    public const string FromBeforeKey = "Save.FromBefore";
    public const string LostKey = "Save.Lost";

    /// <summary>What the player is told when the save failed even on the last try, as the game closed.</summary>
    public const string LostAtQuitKey = "Save.LostAtQuit";

    public required Node failingBanner;
    public required Panel keptAsidePanel;
    public required Label lblKeptAside;

    // What the popup shows, by its text's key, until it is closed.
    private readonly Dictionary<string, List<string>> shown = [];

    protected override void OnFrame()
    {
        var notices = DataFolder.Notices;
        failingBanner.Active = notices.IsFailing;
        if (!notices.HasNews) return;

        if (!keptAsidePanel.IsShown) shown.Clear();
        var news = notices.TakeNews();
        foreach (var (key, files) in (ReadOnlySpan<(string, IReadOnlyList<string>)>)[(KeptAsideKey, news.KeptAside),
            (FromBeforeKey, news.FromBefore), (LostKey, news.Lost)])
        {
            if (files.Count == 0) continue;
            var list = shown.TryGetValue(key, out var known) ? known : shown[key] = [];
            list.AddRange(files.Except(list));
        }
        lblKeptAside.Text = string.Join("\n\n", ((string[])[KeptAsideKey, FromBeforeKey, LostKey])
            .Where(shown.ContainsKey).Select(key => Localization.Format(key, string.Join("\n", shown[key]))));
        keptAsidePanel.Show();
    }
}
