namespace Teefolk.Engine;

/// <summary>Poses the nodes below its own, found by name, from layers of clips; each layer blends over those before it.</summary>
public sealed class Animator(params AnimationLayer[] layers) : Component
{
    private readonly LayerPlayer[] players =
        [.. layers.Select((layer, index) => new LayerPlayer(layer) { Weight = index == 0 ? 1 : 0 })];
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, Action> listeners = [];
    private readonly HashSet<string> triggers = [];
    private Node[] bones = [];
    private LocalPose[] rest = [], pose = [];

    /// <summary>How fast the clips run; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public int GetInt(string name) => ints.GetValueOrDefault(name);

    public void SetInt(string name, int value) => ints[name] = value;

    /// <summary>Stays set until a transition uses it or a state is played by hand.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Listens to the clips' marked moments of that name. A step stops at such a moment, so its pose is seen.</summary>
    public void On(string eventName, Action listener) => listeners[eventName] = listeners.GetValueOrDefault(eventName) + listener;

    /// <summary>Goes to a state at a fraction of its clip, without a fade.</summary>
    public void Play(string state, float normalisedTime = 0, int layer = 0)
    {
        triggers.Clear();
        players[layer].Play(this, state, normalisedTime);
    }

    public string StateName(int layer = 0) => players[layer].State.Name;

    /// <summary>How far through its clip a layer is; past 1 once the clip has ended or looped.</summary>
    public float NormalisedTime(int layer = 0) => players[layer].NormalisedTime;

    public void SetLayerWeight(int layer, float weight) => players[layer].Weight = Maths.Clamp01(weight);

    /// <summary>Carries on exactly where another animator with the same layers is.</summary>
    public void TakeOverFrom(Animator other)
    {
        Speed = other.Speed;
        foreach (var (name, value) in other.ints) ints[name] = value;
        triggers.UnionWith(other.triggers);
        for (int i = 0; i < players.Length; i++) players[i].CopyFrom(other.players[i]);
    }

    /// <summary>Fades in from wherever the bones now are: the way back from a ragdoll.</summary>
    public void BlendFromPresentPose(float seconds)
    {
        for (int i = 0; i < bones.Length; i++) pose[i] = LocalPose.Of(bones[i]);
        players[0].FadeFrom(pose, seconds);
    }

    internal bool IsTriggered(string trigger) => triggers.Contains(trigger);

    internal void UseTrigger(string trigger) => triggers.Remove(trigger);

    internal void Raise(string eventName) => Guard.Run(listeners.GetValueOrDefault(eventName));

    protected override void OnCreate()
    {
        string[] names = [.. layers.SelectMany(layer => layer.States).SelectMany(state => state.Clip?.Bones ?? []).Distinct()];
        bones = [.. names.Select(name => Node.Find(name)
            ?? (Node.Name == name ? Node : throw new KeyNotFoundException($"{this} has no bone '{name}'.")))];
        rest = [.. bones.Select(LocalPose.Of)];
        pose = [.. rest];
        foreach (var player in players) player.Bind(names, rest);
    }

    protected override void OnEnable()
    {
        App.Shared<Running>().Add(this);
        Pose();
    }

    private void Advance()
    {
        foreach (var player in players) player.Advance(this, Time.Delta);
        Pose();
    }

    private void Pose()
    {
        rest.CopyTo(pose, 0);
        foreach (var player in players) player.BlendInto(pose);
        for (int i = 0; i < bones.Length; i++) pose[i].ApplyTo(bones[i]);
    }

    private sealed class Running
    {
        private readonly List<Animator> animators = [];

        public Running() => App.Current.Join(Phase.Animation, Step);

        public void Add(Animator animator)
        {
            if (!animators.Contains(animator)) animators.Add(animator);
        }

        private void Step()
        {
            for (int i = 0; i < animators.Count; i++)
            {
                if (animators[i].IsRunning) Guard.Run(animators[i], static animator => animator.Advance());
            }
            animators.RemoveAll(static animator => !animator.IsRunning);
        }
    }
}
