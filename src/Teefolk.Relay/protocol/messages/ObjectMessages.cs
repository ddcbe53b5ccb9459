namespace Teefolk.Relay.Messages;

/// <summary>A new object and all of its state.</summary>
public sealed record Spawn(
    int Id, string Template, int StateAuthority, int InputAuthority, bool IsPlayerObject, int[] Words) : Message
{
    internal override MessageKind Kind => MessageKind.Spawn;

    internal override void Write(WireWriter wire) =>
        wire.Int(Id).Text(Template).Int(StateAuthority).Int(InputAuthority).Bool(IsPlayerObject).Words(Words);

    internal static Spawn Read(ref WireReader wire) =>
        new(wire.Int(), wire.Text(), wire.Player(), wire.Player(), wire.Bool(), wire.Words(Protocol.MaxObjectWords));
}

/// <summary>The words of an object that its authority has changed.</summary>
public sealed record StateChange(int Id, (int Index, int Value)[] Changes) : Message
{
    internal override MessageKind Kind => MessageKind.StateChange;

    /// <summary>Writes the changes into an object's words, unless one of them lies outside.</summary>
    public bool TryApply(Span<int> words)
    {
        foreach (var (index, _) in Changes)
        {
            if (index >= words.Length) return false;
        }
        foreach (var (index, value) in Changes) words[index] = value;
        return true;
    }

    internal override void Write(WireWriter wire)
    {
        wire.Int(Id).Int(Changes.Length);
        foreach (var (index, value) in Changes) wire.Int(index).Int(value);
    }

    internal static StateChange Read(ref WireReader wire)
    {
        int id = wire.Int();
        var changes = new (int, int)[wire.Count(Protocol.MaxObjectWords)];
        for (int i = 0; i < changes.Length; i++) changes[i] = (wire.Int(0, Protocol.MaxObjectWords - 1), wire.Int());
        return new(id, changes);
    }
}

/// <summary>An object's authority removes it.</summary>
public sealed record Despawn(int Id) : Message
{
    internal override MessageKind Kind => MessageKind.Despawn;
    internal override void Write(WireWriter wire) => wire.Int(Id);
}

/// <summary>The master client asks for an object whose authority has left.</summary>
public sealed record TakeOver(int Id) : Message
{
    internal override MessageKind Kind => MessageKind.TakeOver;
    internal override void Write(WireWriter wire) => wire.Int(Id);
}

/// <summary>The relay has granted a <see cref="TakeOver"/>.</summary>
public sealed record AuthorityChanged(int Id, int StateAuthority) : Message
{
    internal override MessageKind Kind => MessageKind.AuthorityChanged;
    internal override void Write(WireWriter wire) => wire.Int(Id).Int(StateAuthority);
}

/// <summary>A remote call on one of an object's components. The relay fills in <paramref name="Sender"/>.</summary>
public sealed record Call(int Id, int Component, int Number, From Source, To Target, int Sender, int[] Arguments) : Message
{
    internal override MessageKind Kind => MessageKind.Call;

    public bool IsAllowed(int stateAuthority, int inputAuthority) => Sender != Protocol.NoPlayer && Source switch
    {
        From.StateAuthority => Sender == stateAuthority,
        From.InputAuthority => Sender == inputAuthority,
        _ => true,
    };

    internal override void Write(WireWriter wire) =>
        wire.Int(Id).Int(Component).Int(Number).Int((int)Source).Int((int)Target).Int(Sender).Words(Arguments);

    internal static Call Read(ref WireReader wire) => new(
        wire.Int(), wire.Int(0, byte.MaxValue), wire.Int(0, byte.MaxValue),
        (From)wire.Int(0, (int)From.InputAuthority), (To)wire.Int(0, (int)To.StateAuthority),
        wire.Player(), wire.Words(Protocol.MaxCallWords));
}

/// <summary>Where a moving object is. The relay passes it on unread.</summary>
public sealed record PoseSample(int Id, int[] Words) : Message
{
    public override bool IsReliable => false;
    internal override MessageKind Kind => MessageKind.PoseSample;
    internal override void Write(WireWriter wire) => wire.Int(Id).Words(Words);
}

/// <summary>One tick's input of a client, for its host. The relay fills in <paramref name="Sender"/>.</summary>
public sealed record InputSample(int Sender, int[] Words) : Message
{
    public override bool IsReliable => false;
    internal override MessageKind Kind => MessageKind.InputSample;
    internal override void Write(WireWriter wire) => wire.Int(Sender).Words(Words);
}
