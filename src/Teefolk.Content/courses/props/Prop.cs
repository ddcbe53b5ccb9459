namespace Teefolk.Content;

/// <summary>
/// Something that a course can put down: a recipe for its nodes, and what the builder must know to make room for it.
/// </summary>
public sealed record Prop(Func<Node> Build)
{
    /// <summary>Thinned out only about what the camera looks for behind it; elsewhere the prop keeps its own look.</summary>
    private static readonly Material SeeThrough = new() { Name = "SeeThrough", CutAway = true };

    /// <summary>Within this the ground is levelled and nothing grows.</summary>
    public float Radius { get => Footprint?.Radius ?? field; init; }

    /// <summary>The part that stands still, whose shadow is baked into the ground.</summary>
    public Model? Shadow { get; init; }

    /// <summary>It tilts with the slope it lies on.</summary>
    public bool LiesFlat { get; init; }

    private Model? Footprint { get; init; }

    /// <summary>
    /// The prop as a course puts it down. Whatever stands up from the ground, however small or far, turns see-through with all
    /// its parts when it comes between the camera and the shot; what lies flat is part of the ground.
    /// </summary>
    public Node Place()
    {
        var node = Build();
        return LiesFlat || node.Get<AutoTransparent>() is not null ? node : node.With(SeeThroughWhenInTheWay());
    }

    /// <summary>A still thing that a ball bounces off.</summary>
    internal static Prop Solid(Model model) => Around(model, () => Building("Landmark", model));

    /// <summary>A prop whose footprint and shadow are those of its still part.</summary>
    internal static Prop Around(Model still, Func<Node> build) => new(build) { Footprint = still, Shadow = still };

    internal static Node Part(string name, Model model) => new(name) { new MeshRenderer(model.Mesh) };

    internal static Node Shiny(string name, Model model) => new(name) { new MeshRenderer(model.Mesh, Material.Glossy) };

    /// <summary>A part big enough to hide the ball, which turns see-through when it does.</summary>
    internal static Node Tall(string name, Model model) =>
        Part(name, model).With(SeeThroughWhenInTheWay());

    private static AutoTransparent SeeThroughWhenInTheWay() => new() { transparentMaterial = SeeThrough };

    internal static Node Building(string name, Model model) =>
        Tall(name, model).With(new MeshCollider(model.Mesh) { Material = CourseMaterials.Timber });
}
