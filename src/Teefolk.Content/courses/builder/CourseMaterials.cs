namespace Teefolk.Content;

/// <summary>
/// The materials that all courses share. The ball tells the ground it lies on by the identity of its material: each course
/// has its own fairway, green and rough, which carry its shadows, but there is only one sand.
/// </summary>
public static class CourseMaterials
{
    public static Material Fairway { get; } = new() { Name = "Fairway" };
    public static Material Green { get; } = new() { Name = "Green" };
    public static Material Rough { get; } = new() { Name = "Rough", Pattern = Pattern.Tufts };
    public static Material Sand { get; } = new() { Name = "Sand", Pattern = Pattern.Sand };

    internal static Material Ice { get; } = new() { Name = "Ice", Gloss = 0.8f };
    internal static Material Water { get; } = new() { Name = "Water", Pattern = Pattern.Water };
    internal static Material Surf { get; } = new() { Name = "Surf", Unlit = true, Transparent = true };
    internal static Material Blades { get; } = new() { Name = "Blades", Pattern = Pattern.Blades, TwoSided = true };

    internal static PhysicsMaterial Rail { get; } = new(Friction: 0.02f, Bounce: 0.78f);
    internal static PhysicsMaterial Slippery { get; } = new(Friction: 0, Bounce: 0.6f);
    internal static PhysicsMaterial Timber { get; } = new(Friction: 0.5f, Bounce: 0.25f);
    internal static PhysicsMaterial Foliage { get; } = new(Friction: 0.1f, Bounce: 0.15f);

    internal static GolfPhysicsMaterial IceSurface(Material ice) =>
        new() { material = ice, physicsMaterial = new(Friction: 0.04f, Bounce: 0.25f), drag = 0.28f, angularDrag = 0.5f };
}
