namespace Teefolk.Engine;

/// <summary>A component that the player operates.</summary>
public abstract class Control : Component
{
    /// <summary>Raised when any control has acted on a click, so that one listener can give them all a sound.</summary>
    public static event Action Operated
    {
        add => App.Shared<Listeners>().Operated += value;
        remove => App.Shared<Listeners>().Operated -= value;
    }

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

    protected static void AnnounceOperated() => App.Shared<Listeners>().Operated?.Invoke();

    private sealed class Listeners
    {
        public Action? Operated;
    }
}
