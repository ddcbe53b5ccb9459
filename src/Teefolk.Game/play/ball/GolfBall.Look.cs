namespace Teefolk.Game;

// The model, its colours, its trails and its name tag.
public sealed partial class GolfBall
{
    private const float MainTrailSeconds = 4;
    private const float HideSeconds = 0.5f;

    public required Node model;
    public required Trail trail;
    public required Node feverTrail;
    public required Node maxPowerTrail;

    /// <summary>Sits on the model's parent, so that it serves whichever model the card brings.</summary>
    public required Outline outline;

    public required Label nameText;

    /// <summary>What travels with the ball, and stays behind at the spot where the ball leaves the course.</summary>
    public required Node followers;

    public CardBall? card { get; private set; }

    public void SetMain() => trail.Lifetime = MainTrailSeconds;

    public void SetColor(Color color)
    {
        nameText.Color = Colors.Instance.GetColorAdjustedSaturation(color, 0.5f);
        trail.StartColor = trail.EndColor = color.WithAlpha(0.5f);
        outline.Color = color.WithAlpha(0.7f);
        if (card is { colorMesh: true }) model.GetInChildren<MeshRenderer>(includeInactive: true)?.Tint = color;
    }

    public void SetCard(CardBall? card)
    {
        if (card is null) return;

        this.card = card;
        if (card.prefab is { } prefab)
        {
            model.Destroy();
            model = prefab.Spawn(outline.Node).At(Vector3.Zero);
        }

        SetColor(player?.playerColor ?? Color.White);
        DisableInFront();
    }

    /// <summary>Lets the ball show through whatever hides it.</summary>
    public void EnableInFront() => outline.Enabled = true;

    public void DisableInFront()
    {
        HideNameText();
        outline.Enabled = false;
    }

    /// <summary>Shrinks the ball away.</summary>
    public void Hide()
    {
        ReturnFollowers();
        HideNameText();
        Node.Get<BlobShadow>()?.Enabled = false;
        outline.Node.TweenScale(Vector3.Zero, HideSeconds);
    }

    public void ShowNameText() => nameText.Active = true;

    public void HideNameText() => nameText.Active = false;

    public void EnableTrail()
    {
        trail.Enabled = true;
        foreach (var emitter in FeverEmitters()) emitter.Play();
    }

    public void DisableTrail()
    {
        trail.Enabled = false;
        foreach (var emitter in FeverEmitters()) emitter.Stop();
    }

    public void ClearTrail()
    {
        trail.Clear();
        foreach (var emitter in FeverEmitters()) emitter.Clear();
    }

    private List<ParticleEmitter> FeverEmitters() => feverTrail.GetAllInChildren<ParticleEmitter>(includeInactive: true);

    private void ReturnFollowers()
    {
        if (followers.Parent == Node) return;

        followers.SetParent(Node);
        followers.LocalPosition = Vector3.Zero;
        trail.Clear();
    }
}
