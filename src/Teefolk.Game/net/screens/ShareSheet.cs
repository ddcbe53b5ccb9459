namespace Tovari.NetplayKit.UI;

/// <summary>Shows a text that is meant for a friend, and copies it: on a desktop, that is how it gets to another app.</summary>
public sealed class ShareSheet : Component
{
    private const string Target = "clipboard";

    public required Panel panel;
    public required Label titleLabel;
    public required Label textLabel;

    private Action<string?>? report;

    /// <summary>Reports once where the text went, or null if the sheet was closed instead.</summary>
    public void Open(string title, string text, Action<string?> done)
    {
        (titleLabel.Text, textLabel.Text, report) = (title, text, done);
        panel.Show();
    }

    public void Copy()
    {
        if (report is null) return;

        Device.Current.Clipboard = textLabel.Text;
        panel.Hide();
        Finish(Target);
    }

    public void Dismiss() => Finish(null);

    private void Finish(string? target)
    {
        var done = report;
        report = null;
        done?.Invoke(target);
    }
}
