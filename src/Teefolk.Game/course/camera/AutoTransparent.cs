namespace Teefolk.Game;

/// <summary>Scenery that turns see-through for as long as it keeps being found between the camera and the ball.</summary>
public sealed class AutoTransparent : Component
{
    // A little longer than the interval of the camera's checks, or the scenery would flicker between two of them.
    private const float FadeBackDelay = 0.25f;

    public required Material transparentMaterial;

    private Material[]? transparentMaterials;

    /// <summary>The scenery's own materials; none until it has first been see-through.</summary>
    public Material[]? oldMaterials { get; private set; }

    private MeshRenderer mr => Node.Require<MeshRenderer>();

    public Material[] GetOriginalMaterials() => oldMaterials ?? mr.Materials;

    public void BeTransparent()
    {
        oldMaterials ??= mr.Materials;
        mr.Materials = transparentMaterials ??= [.. oldMaterials.Select(_ => transparentMaterial)];
        CancelCalls();
        CallLater(FadeBackDelay, () => mr.Materials = oldMaterials);
    }
}
