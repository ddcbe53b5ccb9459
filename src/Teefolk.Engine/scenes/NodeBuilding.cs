using System.Diagnostics.CodeAnalysis;

namespace Teefolk.Engine;

/// <summary>Lets a tree of nodes be written as one expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T At(float x, float y, float z) => node.At(new Vector3(x, y, z));

        public T At(Vector3 position) { node.LocalPosition = position; return node; }

        /// <summary>Sets the local Euler angles, in degrees.</summary>
        public T Turned(float x, float y, float z) { node.LocalRotation = Quaternion.Euler(x, y, z); return node; }

        public T Scaled(float scale) => node.Scaled(new Vector3(scale));

        public T Scaled(Vector3 scale) { node.LocalScale = scale; return node; }

        public T Named(string name) { node.Name = name; return node; }

        public T Tagged(string tag) { node.Tag = tag; return node; }

        /// <summary>Puts the node and everything now below it on a layer.</summary>
        public T OnLayer(int layer)
        {
            foreach (var member in node.Tree()) member.Layer = layer;
            return node;
        }

        public T Inactive() { node.Active = false; return node; }

        public T With(params ReadOnlySpan<Component?> components)
        {
            foreach (var component in components)
            {
                if (component is not null) node.Add(component);
            }
            return node;
        }

        public T With(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children) node.Add(child);
            return node;
        }
    }

    /// <summary>Names a part of the tree in passing, so that a later component can refer to it.</summary>
    public static T As<T>(this T part, out T name) where T : class => name = part;

    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
