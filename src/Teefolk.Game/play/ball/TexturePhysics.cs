namespace Teefolk.Game;

/// <summary>How the ball rolls on terrain that is painted with a certain texture.</summary>
public sealed record TexturePhysics(Texture texture, float drag, float angularDrag);

/// <summary>A stretch of ground in x and z, with a grid of weights for each texture painted on it.</summary>
public sealed record PaintedTerrain(Rect area, IReadOnlyList<(Texture texture, float[,] weights)> layers);
