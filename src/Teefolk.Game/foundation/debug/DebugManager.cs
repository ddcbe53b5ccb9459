namespace Teefolk.Game;

/// <summary>Opens the debug panel, once it is allowed, by F12 or an invisible button. Only a debug run has one.</summary>
public sealed class DebugManager : Component
{
    public required Node hiddenDebugButton;
    public required Panel ingameDebugPanel;

    public static DebugManager? instance => Singleton.Of<DebugManager>();

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnStart() => DebugEnvironment.current.Apply();

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.F12)) TogglePanel();
    }

    public void TogglePanel()
    {
        if (ingameDebugPanel.IsShown) ingameDebugPanel.Hide();
        else if (DebugEnvironment.current.allowDebugPanel) ingameDebugPanel.Show();
    }
}
