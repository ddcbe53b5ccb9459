namespace Teefolk.Game;

/// <summary>
/// A slot-machine wheel about its node's x axis, seen from -z. The caller chooses the result; the reel only times its
/// braking so that friction brings that token to the front. Angles are in degrees and speeds in degrees per frame.
/// </summary>
public sealed class Reel : Component
{
    public enum State { Idle, Spinning, ReadyToSlowDown, SlowingDown, Snapping }

    /// <summary>The "snap" profiles run a little past the target and fall back onto it.</summary>
    public enum SlowDownSpeed { Slow, SlowWithSnap, VerySlow, VerySlowWithSnap }

    private const float Front = 180;
    private const int TokensBeforeFront = 2;
    private const float SnapSpeed = 0.05f;
    private const float SnapPerFrame = 0.2f;
    private const float SnapTolerance = 0.01f;

    // From this speed, each profile's friction runs out within half a token of its offset.
    private const float TokensPerFrame = 0.195f;

    public required float reelRadius;
    public required float angleBetween;
    public bool reverseDirection;
    public bool randomizeOrder;

    /// <summary>Lays the tokens out when the component starts.</summary>
    public bool initializeReel;

    /// <summary>The tokens in their present order around the wheel.</summary>
    public List<Node> slotTokenGos = [];

    private Quaternion restRotation = Quaternion.Identity;
    private float wheelAngle;
    private float spinAngle;
    private float spinFriction = 0.1f;
    private int tokenIndexSlowdownOffset;

    /// <summary>The tokens in their order after set-up, which is the order that indices refer to.</summary>
    public List<Node> startingSlotTokenGos { get; } = [];

    public State currentState { get; private set; }

    public float spinSpeed { get; private set; }

    public float startSpinSpeed => TokensPerFrame * angleBetween + SnapSpeed;

    public int finalTokenIndex { get; private set; }

    /// <summary>The token at, or just past, the front.</summary>
    public int currentTokenIndex { get; private set; } = TokensBeforeFront;

    /// <summary>Tokens passed since the braking began.</summary>
    public int itemsScrolled { get; private set; }

    private int Sense => reverseDirection ? -1 : 1;

    protected override void OnCreate() => restRotation = Node.LocalRotation;

    protected override void OnStart()
    {
        if (initializeReel) InitializeReel();
    }

    protected override void OnFrame()
    {
        if (currentState == State.Idle || Time.Delta == 0) return;
        if (currentState == State.Snapping)
        {
            Snap();
            return;
        }

        Turn(spinSpeed);
        if (currentState != State.SlowingDown) return;
        AddFriction();
        if (spinSpeed >= SnapSpeed) return;

        currentState = State.Snapping;
        Log.Info($"[Reel] {itemsScrolled} tokens passed while braking.");
    }

    public void InitializeReel(IEnumerable<Node> reelItems)
    {
        slotTokenGos.AddRange(reelItems);
        InitializeReel();
    }

    public void InitializeReel()
    {
        if (randomizeOrder) slotTokenGos.Shuffle();
        startingSlotTokenGos.Clear();
        startingSlotTokenGos.AddRange(slotTokenGos);
        currentTokenIndex = TokensBeforeFront;
        foreach (var (slot, token) in slotTokenGos.Index())
        {
            token.SetParent(Node);
            Place(token, slot);
        }
    }

    /// <summary>Spins at full speed for at least <paramref name="minSpinTime"/> seconds, then comes to rest on a token.</summary>
    public void Spin(int finalTokenIndex, SlowDownSpeed currentSlowDownSpeed, float minSpinTime)
    {
        this.finalTokenIndex = finalTokenIndex;
        (spinFriction, tokenIndexSlowdownOffset) = currentSlowDownSpeed switch
        {
            SlowDownSpeed.Slow => (0.0177f, 11),
            SlowDownSpeed.SlowWithSnap => (0.0155f, 12),
            SlowDownSpeed.VerySlow => (0.0103f, 19),
            SlowDownSpeed.VerySlowWithSnap => (0.01f, 19),
            _ => (spinFriction, tokenIndexSlowdownOffset),
        };
        spinSpeed = startSpinSpeed;
        currentState = State.Spinning;
        CancelCalls();
        CallLater(minSpinTime, ReadyToSlowDown);
    }

    /// <summary>Already false while the reel settles onto its token.</summary>
    public bool IsMoving() => currentState is not (State.Idle or State.Snapping);

    public Node GetSelected() => startingSlotTokenGos[Mod(finalTokenIndex, startingSlotTokenGos.Count)];

    public void ReadyToSlowDown() => currentState = State.ReadyToSlowDown;

    public void SlowDown() => (currentState, itemsScrolled) = (State.SlowingDown, 0);

    public void AddFriction() => spinSpeed *= 1 - spinFriction;

    public static int Mod(int x, int m) => (x % m + m) % m;

    private void Snap()
    {
        float gap = spinAngle >= angleBetween / 2 ? angleBetween - spinAngle : -spinAngle;
        if (MathF.Abs(gap) >= SnapTolerance)
        {
            Turn(gap * SnapPerFrame);
            return;
        }

        if (gap > 0) PassToken();
        (spinAngle, spinSpeed, currentState) = (0, 0, State.Idle);
        Turn(0);
    }

    private void Turn(float degrees)
    {
        spinAngle += degrees;
        if (spinAngle >= angleBetween)
        {
            spinAngle %= angleBetween;
            PassToken();
            if (currentState == State.ReadyToSlowDown
                && currentTokenIndex == Mod(finalTokenIndex + tokenIndexSlowdownOffset, slotTokenGos.Count))
            {
                // Braking always starts exactly on a token, so that it always ends at the same place.
                spinAngle = 0;
                SlowDown();
            }
        }
        Node.LocalRotation = restRotation * Quaternion.Euler(-Sense * (wheelAngle + spinAngle), 0, 0);
    }

    /// <summary>The token that has gone furthest round is moved to the head, so a few tokens make an endless wheel.</summary>
    private void PassToken()
    {
        itemsScrolled++;
        currentTokenIndex = Mod(currentTokenIndex - 1, slotTokenGos.Count);
        wheelAngle = (wheelAngle + angleBetween) % 360;

        var last = slotTokenGos[^1];
        slotTokenGos.RemoveAt(slotTokenGos.Count - 1);
        slotTokenGos.Insert(0, last);
        Place(last, 0);

        HapticManager.Instance.HapticMedium();
        SoundManager.Instance.PlaySoundHelper(SoundManager.Instance.wheelTickSound);
    }

    private void Place(Node token, int slot)
    {
        float angle = Front + Sense * ((slot - TokensBeforeFront) * angleBetween - wheelAngle);
        var rim = Maths.Direction(angle) * reelRadius;
        token.LocalPosition = new Vector3(0, rim.Y, rim.X);
        token.LocalRotation = Quaternion.Euler(Front - angle, 0, 0);
    }
}
