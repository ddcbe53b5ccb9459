namespace Teefolk.Engine;

/// <summary>Something that cameras see for as long as it is running.</summary>
public abstract class Renderer : Component
{
    /// <summary>This renderer's index in its <see cref="Stage"/>, so that it can leave without a search.</summary>
    internal int Slot { get; set; }

    /// <summary>Whether it is drawn only once all the meshes in view are known.</summary>
    internal virtual bool NeedsGround => false;

    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => Stage.Current.Add(this);

    protected override void OnDisable() => Stage.Current.Remove(this);
}
