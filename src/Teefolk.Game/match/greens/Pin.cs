namespace Teefolk.Game;

/// <summary>The flag and cup of a green; the cup's trigger lies below this node.</summary>
public sealed class Pin : Component
{
    public int holeInHolePoints;
}
