namespace Teefolk.Game;

/// <summary>
/// Scenery that turns see-through for as long as it keeps being found between the camera and the ball. Its moving parts go
/// with it, down to those that have a see-through of their own.
/// </summary>
public sealed class AutoTransparent : Component
{
    // A little longer than the interval of the camera's checks, or the scenery would flicker between two of them.
    private const float FadeBackDelay = 0.25f;

    public required Material transparentMaterial;

    private (MeshRenderer Part, Material[] Own, Material[] SeeThrough)[]? parts;

    /// <summary>The scenery's own materials; none until it has first been see-through.</summary>
    public Material[]? oldMaterials { get; private set; }

    private MeshRenderer mr => Node.Require<MeshRenderer>();

    public Material[] GetOriginalMaterials() => oldMaterials ?? mr.Materials;

    public void BeTransparent()
    {
        oldMaterials ??= mr.Materials;
        parts ??= [.. Node.GetAllInChildren<MeshRenderer>()
            .Where(part => part.Node.GetInParents<AutoTransparent>() == this)
            .Select(part => (part, part.Materials, part.Materials.Select(_ => transparentMaterial).ToArray()))];
        foreach (var (part, _, seeThrough) in parts) part.Materials = seeThrough;
        CancelCalls();
        CallLater(FadeBackDelay, FadeBack);
    }

    private void FadeBack()
    {
        foreach (var (part, own, _) in parts ?? []) part.Materials = own;
    }
}
