namespace Teefolk.Game;

// The boost in force. It outlives the menu scene that sold it and lasts for one game.
public sealed partial class PreRoundRVManager
{
    public static float powerBoost => inForce.boost.power;
    public static float accuracyBoost => inForce.boost.accuracy;
    public static float windResistenceBoost => inForce.boost.windResistance;

    private static InForce inForce => App.Shared<InForce>();

    public static void Reset() => inForce.boost = default;

    /// <summary>What the next upgrade level would add to each attribute.</summary>
    private readonly record struct Gains(float power, float accuracy, float windResistance);

    private sealed class InForce
    {
        public Gains boost;
    }
}
