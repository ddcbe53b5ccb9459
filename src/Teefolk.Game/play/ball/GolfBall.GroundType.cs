namespace Teefolk.Game;

public sealed partial class GolfBall
{
    /// <summary>What a ball lies on or in.</summary>
    public enum GroundType
    {
        Fairway,
        Green,
        Hole,
        Rough,
        Sand,
        Water,
        None,
    }
}
