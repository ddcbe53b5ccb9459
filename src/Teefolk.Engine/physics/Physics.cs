namespace Teefolk.Engine;

/// <summary>Where a ray met a collider. <paramref name="Triangle"/> is -1 unless that is a <see cref="MeshCollider"/>.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, int Triangle);

/// <summary>A ball touching a surface, as one of the two sees it: the normal points away from <paramref name="Other"/>.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>The current app's physics.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>The world of every scene that is not isolated; it advances once a step.</summary>
    public static PhysicsWorld World => App.Shared<Worlds>().Main;

    public static PhysicsWorld WorldOf(Scene scene) => scene.Mode == LoadMode.Isolated ? App.Shared<Worlds>().Of(scene) : World;

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Ray ray, float maxDistance, out RayHit hit, int layerMask = AllLayers) =>
        World.Raycast(ray, maxDistance, out hit, layerMask);

    private sealed class Worlds : IDisposable
    {
        private readonly Dictionary<Scene, PhysicsWorld> isolated = [];

        public Worlds()
        {
            App.Current.Join(Phase.Physics, () => Main.Move(Time.Delta));
            App.Current.Join(Phase.Contacts, Main.RaiseHooks);
            Scenes.Unloaded += scene =>
            {
                if (isolated.Remove(scene, out var world)) world.Close();
            };
        }

        public PhysicsWorld Main { get; } = new();

        public PhysicsWorld Of(Scene scene) => isolated.TryGetValue(scene, out var world) ? world : isolated[scene] = new();

        public void Dispose() => Main.Close();
    }
}
