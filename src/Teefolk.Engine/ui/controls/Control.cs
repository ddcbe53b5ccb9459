namespace Teefolk.Engine;

/// <summary>A component that the player operates.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>The control is on, and no group above it keeps the player from it.</summary>
    public bool IsUsable
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<FadeGroup>() is { Interactable: false })
                    return false;
            }

            return Interactable && Enabled;
        }
    }
}
