namespace Teefolk.Engine;

/// <summary>The components that the current app has just one of.</summary>
public static class Singleton
{
    /// <summary>The registered instance, or null when there is none or it has been destroyed.</summary>
    public static T? Of<T>() where T : Component =>
        App.Shared<Instances>().GetValueOrDefault(typeof(T)) is { IsDestroyed: false } instance ? (T)instance : null;

    /// <summary>The registered instance of a manager that always runs.</summary>
    public static T Require<T>() where T : Component =>
        Of<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is running.");

    /// <summary>Registers the instance in place of any earlier one.</summary>
    public static void Set<T>(T? instance) where T : Component
    {
        App.Shared<Instances>()[typeof(T)] = instance;
        instance?.IsSingleton = true;
    }

    /// <summary>Registers the first instance and keeps it across scene loads; a later copy is destroyed and gets false.</summary>
    public static bool Claim<T>(T instance) where T : Component
    {
        if (Of<T>() is { IsDoomed: false } first && first != instance)
        {
            instance.Node.Destroy();
            return false;
        }
        Set(instance);
        instance.Node.KeepAcrossLoads();
        return true;
    }

    /// <summary>Lets a destroyed instance go, so that it does not hold its old scene until another takes its place.</summary>
    internal static void Forget(Component instance)
    {
        var instances = App.Shared<Instances>();
        foreach (var (type, registered) in instances)
        {
            if (registered == instance) instances.Remove(type);
        }
    }

    private sealed class Instances : Dictionary<Type, Component?>;
}
