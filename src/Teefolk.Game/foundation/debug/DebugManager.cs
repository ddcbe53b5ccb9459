namespace Teefolk.Game;

/// <summary>Opens the debug panel, by F12 or by an invisible button. It exists only in a debug run.</summary>
public sealed class DebugManager : Component
{
    public required Node hiddenDebugButton;
    public required Panel ingameDebugPanel;

    public static DebugManager? instance => Singleton.Of<DebugManager>();

    public void TogglePanel()
    {
        if (ingameDebugPanel.IsShown) ingameDebugPanel.Hide();
        else if (DebugEnvironment.current.allowDebugPanel) ingameDebugPanel.Show();
    }

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnStart() => DebugEnvironment.current.Apply();

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.F12)) TogglePanel();
    }
}
