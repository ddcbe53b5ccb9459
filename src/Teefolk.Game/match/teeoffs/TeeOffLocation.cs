namespace Teefolk.Game;

/// <summary>
/// An invisible mark on the ground where a player's tee can stand. Marks are numbered in the order of their names.
/// </summary>
public sealed class TeeOffLocation : Component
{
    public int index = -1;
}
