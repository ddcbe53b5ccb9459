namespace Teefolk.Game;

/// <summary>
/// Frosts the window in which a reel turns while its tokens pass faster than is safe to see them flash, and clears as the
/// reel slows, so that the token it stops on is seen sharp. Light and dark tokens that pass a spot several times a second
/// are what sets off a photosensitive player.
/// </summary>
public sealed class ReelVeil : Component
{
    public required Reel reel;
    public required Graphic veil;

    /// <summary>The veil's opacity while the tokens pass at or above <see cref="wholeFrom"/> a second.</summary>
    public float opacity = 0.8f;

    public float wholeFrom = 3;
    public float goneBelow = 2;

    /// <summary>Tokens that pass a spot in one second at the reel's present speed.</summary>
    public float TokensPerSecond => reel.spinSpeed * App.StepsPerSecond / reel.angleBetween;

    protected override void OnStart() => Cover();

    protected override void OnLateFrame() => Cover();

    private void Cover() => veil.Alpha = Maths.SmoothStep(0, opacity, Maths.InverseLerp(goneBelow, wholeFrom, TokensPerSecond));
}
