namespace Teefolk.Game;

/// <summary>Settings shared by every foretold roll.</summary>
public static class PhysicsSim
{
    /// <summary>Lengthens or shortens each simulated step.</summary>
    public static float timeScale
    {
        get => App.Shared<Settings>().timeScale;
        set => App.Shared<Settings>().timeScale = value;
    }

    private sealed class Settings
    {
        public float timeScale = 1;
    }
}
