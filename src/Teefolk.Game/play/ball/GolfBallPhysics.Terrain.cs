/*
 * Picks the ball's drag on painted terrain from the texture that weighs most at a point. The point
 * leads to a texture, the texture to its first entry in texturePhysics, and that entry to the
 * body's drags. A texture without an entry leaves the drags as they were.
 */
namespace Teefolk.Game;

// Ground that is painted with layers of textures instead of being cut into sub-meshes.
public sealed partial class GolfBallPhysics
{
    public IReadOnlyList<TexturePhysics> texturePhysics = [];

    public TexturePhysics? currTexturePhysics { get; private set; }

    /// <summary>The texture that weighs most at a point; the first of equals.</summary>
    public static Texture GetTerrainTexture(PaintedTerrain terrain, Vector3 point)
    {
        var cell = (point.XZ - terrain.area.Min) / terrain.area.Size;
        return terrain.layers.MaxBy(layer => layer.weights[Index(layer.weights, 0, cell.X), Index(layer.weights, 1, cell.Y)])
            .texture;

        // With 4 cells along an axis, a share of 0.6 gives cell 2; a share of 1 would give 4 and
        // is clamped to 3, as are points beyond the edge.
        static int Index(float[,] weights, int axis, float share) =>
            Math.Clamp(Maths.FloorToInt(share * weights.GetLength(axis)), 0, weights.GetLength(axis) - 1);
    }

    public TexturePhysics? MatchTerrainPhysics(Texture texture) =>
        texturePhysics.FirstOrDefault(surface => surface.texture == texture);

    public TexturePhysics? GetTexturePhysicsFromPoint(PaintedTerrain terrain, Vector3 point) =>
        MatchTerrainPhysics(GetTerrainTexture(terrain, point));

    public void MatchTerrainAndSetPhysics(Texture texture)
    {
        if (MatchTerrainPhysics(texture) is { } surface) SetPhysics(surface);
    }

    public void SetPhysicsBasedOnPoint(PaintedTerrain terrain, Vector3 point) =>
        MatchTerrainAndSetPhysics(GetTerrainTexture(terrain, point));

    /// <summary>
    /// Leaves the collider's material and groundType alone, and adds no slowDrag.
    /// </summary>
    public void SetPhysics(TexturePhysics surface)
    {
        rb.Drag = surface.drag * PlayerController.speedUpMultiple;
        rb.AngularDrag = surface.angularDrag * PlayerController.speedUpMultiple;
        currTexturePhysics = surface;
    }
}
