namespace Teefolk.Game;

/// <summary>Mini-golf: a race over a course that is putted all the way, without wind.</summary>
public sealed class MiniGolfGameManager : RaceGameManager;
