namespace Teefolk.Game;

/// <summary>
/// Scenery that turns see-through for as long as it keeps being found between the camera and the ball. Its moving parts go
/// with it, down to those that have a see-through of their own; it need not be drawn itself.
/// </summary>
public sealed class AutoTransparent : Component
{
    // A little longer than the interval of the camera's checks, or the scenery would flicker between two of them.
    private const float FadeBackDelay = 0.25f;

    public required Material transparentMaterial;

    private (MeshRenderer Part, Material[] Own, Material[] SeeThrough)[]? parts;
    private bool isSeeThrough;
    private float seeThroughUntil;

    private static List<AutoTransparent> all => App.Shared<List<AutoTransparent>>();

    private (MeshRenderer Part, Material[] Own, Material[] SeeThrough)[] Parts => parts ??= [.. Node
        .GetAllInChildren<MeshRenderer>()
        .Where(part => part.Node.GetInParents<AutoTransparent>() == this)
        .Select(part => (part, part.Materials, part.Materials.Select(_ => transparentMaterial).ToArray()))];

    /// <summary>The materials a part of the scenery is drawn with when nothing is in the way.</summary>
    public static Material[] OwnMaterialsOf(MeshRenderer part)
    {
        if (part.Node.GetInParents<AutoTransparent>() is not { } scenery) return part.Materials;

        foreach (var (each, own, _) in scenery.Parts)
        {
            if (each == part) return own;
        }

        return part.Materials;
    }

    /// <summary>
    /// Makes the scenery that a line of sight passes through see-through, even where the line slips by its colliders, as it
    /// does between a windmill's turning sails.
    /// </summary>
    public static void ClearBetween(Vector3 eye, Vector3 sight)
    {
        foreach (var scenery in all)
        {
            foreach (var (part, _, _) in scenery.Parts)
            {
                if (!part.Bounds.Crosses(eye, sight)) continue;
                scenery.BeTransparent();
                break;
            }
        }
    }

    /// <summary>Turns the scenery see-through, or keeps it so a little longer. The camera asks this several times a second.</summary>
    public void BeTransparent()
    {
        seeThroughUntil = Time.Now + FadeBackDelay;
        if (isSeeThrough) return;

        isSeeThrough = true;
        foreach (var (part, _, seeThrough) in Parts) part.Materials = seeThrough;
        StartRoutine(CoFadeBack());
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable()
    {
        all.Remove(this);
        FadeBack();
    }

    private IEnumerable<Wait> CoFadeBack()
    {
        while (Time.Now < seeThroughUntil) yield return Wait.Seconds(seeThroughUntil - Time.Now);
        FadeBack();
    }

    private void FadeBack()
    {
        if (!isSeeThrough) return;

        isSeeThrough = false;
        foreach (var (part, own, _) in Parts) part.Materials = own;
    }
}
