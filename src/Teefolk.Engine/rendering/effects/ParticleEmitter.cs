namespace Teefolk.Engine;

/// <summary>Sends out small pictures and moves them. Sizes, speeds and gravity follow the node's scale.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const int MostParticles = 600;

    private readonly List<Particle> particles = [];
    private float playTime;
    private float owed;
    private bool burstIsDue;
    private Vector3 lastPosition;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Particles sent out at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node travels.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>Seconds between the start of play and the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds for which the rates hold; endless unless set.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Whether particles move with the node instead of staying behind in the world.</summary>
    public bool IsLocal { get; set; }

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => IsPlaying || particles.Count > 0;

    /// <summary>Starts this emitter and those below its node, unless already playing.</summary>
    public void Play() => ForAllBelow(Node, static emitter => emitter.Begin());

    /// <summary>Stops this emitter and those below its node; their particles live on.</summary>
    public void Stop() => ForAllBelow(Node, static emitter => emitter.IsPlaying = false);

    /// <summary>Removes the particles of this emitter and of those below its node.</summary>
    public void Clear() => ForAllBelow(Node, static emitter => emitter.particles.Clear());

    public void Emit(int count) => Emit(count, Vector3.Zero);

    protected override void OnCreate()
    {
        if (PlaysOnEnable) Begin();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        lastPosition = Node.Position;
        if (PlaysOnEnable && HasStarted) Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        particles.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (particles.Count > 0) Advance(Time.Delta);
        if (IsPlaying) EmitWhatIsDue(Time.Delta);
    }

    private static void ForAllBelow(Node node, Action<ParticleEmitter> act)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter emitter) act(emitter);
        }
        foreach (var child in node.ChildSpan) ForAllBelow(child, act);
    }

    private void Begin()
    {
        if (IsPlaying) return;
        (IsPlaying, burstIsDue, playTime, owed, lastPosition) = (true, true, -Delay, 0, Node.Position);
    }

    private void EmitWhatIsDue(float seconds)
    {
        var travelled = Node.Position - lastPosition;
        lastPosition = Node.Position;
        if ((playTime += seconds) < 0) return;
        if (burstIsDue) Emit(Burst);
        burstIsDue = false;

        owed += Rate * seconds + RatePerUnit * travelled.Length();
        Emit((int)owed, travelled);
        owed %= 1;
        if (playTime >= Duration || (Burst > 0 && Rate == 0 && RatePerUnit == 0)) IsPlaying = false;
    }
}
