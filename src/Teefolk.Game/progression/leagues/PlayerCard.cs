namespace Teefolk.Game;

/// <summary>The player or a simulated rival on a league's leaderboard.</summary>
public sealed record PlayerCard(string playerName, int numTrophies, Sprite? profilePic = null);
