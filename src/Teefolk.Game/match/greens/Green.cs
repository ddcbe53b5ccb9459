namespace Teefolk.Game;

/// <summary>A pin with its scoring rings and the beam that marks it from afar; both appear as the fly-over passes.</summary>
public sealed class Green : Component
{
    private const float RevealDistance = 20;

    public required Pin pin;

    /// <summary>In the order in which they grow in.</summary>
    public List<GreenArea> greenAreas = [];
    public ParticleEmitter? beamParticles;

    /// <summary>Raised for each green as the fly-over comes past it.</summary>
    public static event Action<Green> OnCameraPassed
    {
        add => shared.onCameraPassed += value;
        remove => shared.onCameraPassed -= value;
    }

    private static Statics shared => App.Shared<Statics>();

    public void ScaleIn() => StartRoutine(CoEachRing(area => area.ScaleIn(), 0.15f));

    public void ScaleOut() => StartRoutine(CoEachRing(area => area.ScaleOut(), 0.1f));

    public void Show()
    {
        ScaleIn();
        ShowBeamParticles();
    }

    public void Hide()
    {
        ScaleOut();
        HideBeamParticles();
    }

    public void ShowBeamParticles() => beamParticles?.Play();

    public void HideBeamParticles()
    {
        beamParticles?.Stop();
        beamParticles?.Clear();
    }

    public void Reset() => greenAreas.ForEach(area => area.ShowVisuals());

    protected override void OnStart()
    {
        HideBeamParticles();
        StartRoutine(CoWaitForCamera());
    }

    private IEnumerable<Wait> CoWaitForCamera()
    {
        yield return Wait.Until(() => Camera.Main?.Node.Position.Z <= Node.Position.Z - RevealDistance);
        shared.onCameraPassed?.Invoke(this);
        Show();
    }

    private IEnumerable<Wait> CoEachRing(Action<GreenArea> change, float interval)
    {
        foreach (var area in greenAreas)
        {
            change(area);
            yield return Wait.Seconds(interval);
        }
    }

    private sealed class Statics
    {
        public Action<Green>? onCameraPassed;
    }
}
