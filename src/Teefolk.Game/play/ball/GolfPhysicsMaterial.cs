namespace Teefolk.Game;

/// <summary>How the ball behaves on ground that is drawn with a certain material.</summary>
public sealed record GolfPhysicsMaterial
{
    public required Material material { get; init; }
    public required PhysicsMaterial physicsMaterial { get; init; }

    /// <summary>Before the ball's time factor, like <see cref="angularDrag"/>.</summary>
    public required float drag { get; init; }
    public required float angularDrag { get; init; }
}
