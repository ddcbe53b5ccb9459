namespace Teefolk.Game;

/// <summary>Has its mesh drawn after the solid things that are to hide parts of it.</summary>
public sealed class MaskObject : Component
{
    private const int RenderQueue = 2452;

    protected override void OnStart()
    {
        if (Node.Get<MeshRenderer>() is { } renderer)
            renderer.Materials = [.. renderer.Materials.Select(material => material with { Queue = RenderQueue })];
    }
}
