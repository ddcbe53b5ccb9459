namespace Teefolk.Game;

/// <summary>The game's page on the publisher's debug screen: the way to the debug panel.</summary>
public sealed class DebugAttachZelkon : CustomDebugger
{
    public override string GetTitle() => "Debug Panel";

    public override int GetOrderIndex() => 0;

    public override void SetupScreen(IDebugPage screen)
    {
        screen.CreateToggle("Allow Debug Panel", Allow, () => DebugEnvironment.current.allowDebugPanel);
        screen.CreateLabel("Tap invisible button in top-left corner to activate.");
    }

    private static void Allow(bool allowed)
    {
        DebugEnvironment.current.allowDebugPanel = allowed;
        DebugEnvironment.current.Apply();
    }
}
