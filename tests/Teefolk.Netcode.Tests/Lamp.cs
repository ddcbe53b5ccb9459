/*
 * Declares the networked components that the tests of this namespace spawn and watch. Fixture
 * carries state and a call of its own, and Lamp derives from it and adds a property of every kind
 * that can be replicated. Their callbacks write to Events, whose exact texts the tests compare.
 * Lamp.Catalog supplies the template from which peers build their copies.
 */
namespace Teefolk.Netcode.Tests;

internal enum Shade { Plain, Frosted, Stained }

internal readonly record struct Bulb(float Watts, bool IsWarm);

/// <summary>A base with state and a call of its own, to show that a subclass carries on from them.</summary>
internal partial class Fixture : NetworkComponent
{
    public List<string> Events { get; } = [];

    [Replicated(OnChanged = nameof(OnLit))] public partial bool Lit { get; set; }

    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void RpcSwitch(bool on);

    /// <summary>
    /// Recorded with the new authority's index, so a test can tell who took over.
    /// </summary>
    protected override void OnAuthorityChanged() => Events.Add($"authority {Object.StateAuthority.Index}");

    protected override void OnDespawned() => Events.Add("despawned");

    /// <summary>
    /// Runs after the change, so Lit already holds the new value and only the old one is passed in.
    /// OnSpares shows that a handler may also do without it.
    /// </summary>
    private void OnLit(bool previous) => Events.Add($"lit {previous}>{Lit}");

    /// <summary>
    /// Handles RpcSwitch, matched by the On before its name. The sender is an extra parameter that
    /// the call itself does not declare.
    /// </summary>
    private void OnRpcSwitch(bool on, PlayerRef sender)
    {
        Events.Add($"switched by {sender.Index}");
        Lit = on;
    }
}

/// <summary>Has one property of every kind.</summary>
internal sealed partial class Lamp : Fixture
{
    public const string TemplateName = "Lamp";

    public static Catalog Catalog { get; } = Register();

    /// <summary>
    /// Keeps what Twin was during OnSpawned, which shows whether references are resolved as early
    /// as that.
    /// </summary>
    public Lamp? TwinAtSpawn { get; private set; }

    [Replicated] public partial float Height { get; set; } = 0.5f;
    [Replicated] public partial Vector3 Aim { get; set; }
    /// <summary>
    /// The capacity counts whole characters and not UTF-16 units: "é⛳😀45" is cut to "é⛳😀4", though
    /// the emoji takes two units.
    /// </summary>
    [Replicated(Capacity = 4)] public partial string Label { get; set; } = "Lamp";
    [Replicated] public partial Color Tint { get; set; }
    [Replicated] public partial Shade Shade { get; set; }
    [Replicated] public partial Bulb Bulb { get; set; }
    [Replicated] public partial TickTimer Timer { get; set; }
    [Replicated] public partial PlayerRef Buyer { get; set; }
    [Replicated] public partial Lamp? Twin { get; set; }
    [Replicated] public partial NetworkObject? Stand { get; set; }
    [Replicated(Capacity = 2, OnChanged = nameof(OnSpares))] public partial ReplicatedArray<Bulb> Spares { get; }
    [Replicated(Capacity = 4)] public partial ReplicatedList<int> Sales { get; }

    public int Words => WordCount;

    /// <summary>
    /// Longer words are cut to three characters, so "hello" arrives as "hel".
    /// </summary>
    [RemoteCall(From.StateAuthority, To.All)] public partial void RpcFlash([Capacity(3)] string word);

    protected override void OnSpawned() => TwinAtSpawn = Twin;

    private static Catalog Register()
    {
        var catalog = new Catalog();
        // The lambda runs for each copy, so instances share no nodes or components.
        catalog.Template(TemplateName, () => new Node(TemplateName) { new NetworkObject(), new PoseSync(), new Lamp() });
        return catalog;
    }

    private void OnSpares() => Events.Add("spares");

    /// <summary>
    /// Notes the height at the moment of the call, which reveals whether state written before it
    /// has arrived first.
    /// </summary>
    private void OnRpcFlash(string word) => Events.Add($"flash {word} at {Height}");
}
