namespace Teefolk.Engine;

public partial class Node
{
    /// <summary>The node's own switch. It runs only while its ancestors are active too: see <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>In a scene, and active along with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroyed, or about to be at the end of this step.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Counts the times the node stopped being live; a routine ends when it changes.</summary>
    internal int Sleeps { get; private set; }

    private bool ShouldLive => Active && !IsDestroyed && Scene is not null && (Parent is null || Parent.IsLive);

    /// <summary>Removes the tree at the end of the step. Until then it stays in place but gets no more frame hooks.</summary>
    public void Destroy()
    {
        if (IsDoomed) return;
        Doom();
        if (Scene is null) DestroyNow();
        else Scene.App.Hooks.RemoveLater(DestroyNow);
    }

    public void DestroyNow()
    {
        if (IsDestroyed) return;
        Doom();
        var dying = new List<Component>();
        MarkDestroyed(dying);
        foreach (var component in dying) component.SyncRunning();
        foreach (var component in dying) component.DestroyNow();
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray()) child.DestroyNow();
    }

    /// <summary>Moves the node out of its scene to where no load reaches it.</summary>
    public void KeepAcrossLoads()
    {
        var kept = App.Current.Scenes.Kept;
        if (Scene != kept) SetParent(kept.Root);
    }

    internal void MoveToScene(Scene? scene)
    {
        // Colliders and bodies join a physics world when they are enabled, so a move between worlds passes through sleep.
        if (Scene != scene && (Scene?.Mode == LoadMode.Isolated || scene?.Mode == LoadMode.Isolated))
        {
            SetScene(null);
            RefreshLife();
        }
        if (Scene != scene) SetScene(scene);
        RefreshLife();
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.SetScene(scene);
    }

    private void RefreshLife()
    {
        if (IsLive == ShouldLive) return;
        var changed = new List<Component>();
        SpreadLife(changed);

        // The whole tree is created before any of it is enabled, so OnEnable can rely on its neighbours.
        foreach (var component in changed) component.Create();
        foreach (var component in changed) component.SyncRunning();
    }

    private void SpreadLife(List<Component> changed)
    {
        if (IsLive == ShouldLive) return;
        IsLive = !IsLive;
        if (!IsLive) Sleeps++;
        changed.AddRange(components);
        foreach (var child in children) child.SpreadLife(changed);
    }

    private void Doom()
    {
        IsDoomed = true;
        foreach (var child in children) child.Doom();
    }

    private void MarkDestroyed(List<Component> dying)
    {
        (IsDestroyed, IsLive) = (true, false);
        Sleeps++;
        dying.AddRange(components);
        foreach (var child in children) child.MarkDestroyed(dying);
    }
}
