using System.Runtime.CompilerServices;

namespace Teefolk.Netcode;

// What the source generator overrides and calls. Hand-written code has no use for any of it.
public abstract partial class NetworkComponent
{
    private Memory<int> words;
    private Memory<int> seen;

    /// <summary>Who may make a call, where it runs, and how many words its arguments take.</summary>
    protected internal readonly record struct CallRule(From Source, To Target, int Words);

    internal int Size => WordCount;

    protected virtual int WordCount => 0;

    protected virtual int CallCount => 0;

    /// <summary>While set, a property with an initialiser reads as that and not from the words.</summary>
    protected bool IsSeeding { get; private set; }

    internal void Bind(NetworkObject networkObject, int place, Memory<int> ownWords)
    {
        (owner, Place, words) = (networkObject, place, ownWords);
        IsSeeding = true;
        WriteInitialState();
        IsSeeding = false;
        seen = words.ToArray();
    }

    internal void RaiseChanges() => RunChangeCallbacks();

    /// <summary>The caller's word for the rule is not taken: the call is judged by the rule declared here.</summary>
    internal void Receive(Call call)
    {
        if (RuleOf(call.Number) == new CallRule(call.Source, call.Target, call.Arguments.Length)
            && call.IsAllowed(Object.StateAuthority.Index, Object.InputAuthority.Index)
            && (call.Target == To.All || HasStateAuthority))
        {
            RunCall(call.Number, call.Arguments, PlayerRef.FromIndex(call.Sender));
        }
    }

    protected virtual void WriteInitialState() { }

    protected virtual void RunChangeCallbacks() { }

    protected virtual CallRule? RuleOf(int number) => null;

    protected virtual void RunCall(int number, ReadOnlySpan<int> arguments, PlayerRef sender) { }

    protected Memory<int> WordsAt(int offset, int count, [CallerMemberName] string property = "") => IsBound
        ? words.Slice(offset, count)
        : throw new InvalidOperationException($"{GetType().Name}.{property} cannot be used before the object is spawned.");

    protected T ReadState<T>(Codec<T> codec, int offset, [CallerMemberName] string property = "") =>
        codec.Read(WordsAt(offset, codec.Words, property).Span, Runner);

    protected void WriteState<T>(Codec<T> codec, int offset, T value, [CallerMemberName] string property = "") =>
        codec.Write(WordsAt(offset, codec.Words, property).Span, value);

    protected bool TakeChange(int offset, int count)
    {
        if (!Differs(offset, count)) return false;
        words.Slice(offset, count).CopyTo(seen[offset..]);
        return true;
    }

    protected bool TakeChange<T>(Codec<T> codec, int offset, out T previous)
    {
        previous = Differs(offset, codec.Words) ? codec.Read(seen.Span[offset..], Runner) : default!;
        return TakeChange(offset, codec.Words);
    }

    protected void SendCall(int number, int[] arguments)
    {
        if (!IsSpawned || RuleOf(number) is not { } rule) return;

        var call = new Call(Object.Id, Place, number, rule.Source, rule.Target, Runner.LocalPlayer.Index, arguments);
        if (!call.IsAllowed(Object.StateAuthority.Index, Object.InputAuthority.Index)) return;
        if (rule.Target == To.All || !HasStateAuthority) Runner.SendAfterState(call);
        Receive(call);
    }

    private bool Differs(int offset, int count) =>
        IsSpawned && !words.Span.Slice(offset, count).SequenceEqual(seen.Span.Slice(offset, count));
}
