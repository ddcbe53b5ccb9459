namespace Teefolk.Game;

/// <summary>A place for a green on a map: either it keeps the one it was built with, or it draws one for each round.</summary>
public sealed class GreenSelector : Component
{
    public IReadOnlyList<Template<Green>> greenPrefabs = [];
    public Green? green;
    public bool permanentGreen;

    public void Setup(SubtractiveRandom draws)
    {
        if (!permanentGreen) AddRandomGreen(draws);
    }

    public void AddRandomGreen(SubtractiveRandom draws)
    {
        Node.DestroyChildren();
        green = greenPrefabs[draws.Next(greenPrefabs.Count)].Spawn(Node);
    }
}
