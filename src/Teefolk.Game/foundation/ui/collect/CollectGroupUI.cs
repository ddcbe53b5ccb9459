namespace Teefolk.Game;

/// <summary>One flight of icons: it sends them off evenly, and pulses and counts up their target as they land.</summary>
public sealed class CollectGroupUI : Component
{
    public delegate void CollectCallback(float value);

    public delegate void FinishCallback();

    private const float AsGoodAsAll = 0.95f;

    public required Template<CollectUI> icon;
    public float spawnDuration = 0.4f;
    public float valuePerParticle = 1;
    public bool commasInAmountText;
    public bool abbreviateAmountText;

    public Vector3 startPos;
    public Node? end;
    public Label? addToText;

    private (float Start, float End)? scales;
    private float spawnStartTime;
    private int textAddAmount;
    private long addedSoFar;
    private Tally? tally;

    /// <summary>Raised with each icon's value as it lands.</summary>
    public event CollectCallback? OnCollect;

    /// <summary>Raised when the last icon has landed; never for a group that a change of scene cuts short.</summary>
    public event FinishCallback? OnFinish;

    public int numberToSpawn { get; private set; }

    public int numberAlreadySpawned { get; private set; }

    public int numberAlreadyCollected { get; private set; }

    public bool isSpawning => numberAlreadySpawned < numberToSpawn;

    protected override void OnFrame()
    {
        float due = spawnDuration > 0 ? (Time.Now - spawnStartTime) / spawnDuration * numberToSpawn : numberToSpawn;
        while (isSpawning && numberAlreadySpawned < Math.Max(1, (int)due)) SpawnIcon();
    }

    public void StartSpawning(int spawnCount, int textAddAmount)
    {
        (numberToSpawn, this.textAddAmount) = (spawnCount, textAddAmount);
        spawnStartTime = Time.Now;
    }

    public void OverrideScale(float start, float finish) => scales = (start, finish);

    public IEnumerable<Wait> WaitForCompletion()
    {
        yield return Wait.Until(() => IsDestroyed || numberAlreadyCollected >= numberToSpawn);
    }

    private void SpawnIcon()
    {
        numberAlreadySpawned++;
        var spawned = icon.Spawn(startPos, Quaternion.Identity, Node);
        spawned.value = valuePerParticle;
        if (scales is var (start, finish)) (spawned.startScale, spawned.endScale) = (new(start), new(finish));
        spawned.StartCollecting(end ?? Node, Land);
    }

    private void Land(float value)
    {
        // Read before anyone hears of the landing, in case a listener writes to the counter.
        tally ??= JoinTally();
        numberAlreadyCollected++;
        end?.Get<Pulse>()?.SinglePulse();
        SoundManager.Instance.PlayCollectSound();
        OnCollect?.Invoke(value);

        double landed = (double)numberAlreadyCollected / numberToSpawn;
        long due = (long)(textAddAmount * (landed > AsGoodAsAll ? 1 : landed));
        tally.amount += due - addedSoFar;
        addedSoFar = due;
        addToText?.Text = Format(tally.amount);

        if (numberAlreadyCollected < numberToSpawn) return;
        tally.flights--;
        OnFinish?.Invoke();
        Node.Destroy();
    }

    private Tally JoinTally()
    {
        var shared = addToText.Exists() ? addToText.Get<Tally>() ?? addToText.Add(new Tally()) : new Tally();
        if (shared.flights++ == 0) shared.amount = ReadCounter();
        return shared;
    }

    private long ReadCounter()
    {
        string text = addToText?.Text ?? "";
        return ShownNumbers.TryReadWhole(text, out long plain) ? plain : StringUtils.ParseAbbreviatedNumber(text);
    }

    private string Format(long amount) => abbreviateAmountText
        ? StringUtils.AbbreviateNumber(amount)
        : ShownNumbers.Of(amount, commasInAmountText ? "#,0" : "0");

    /// <summary>The running count of a counter, shared by the flights that land on it at the same time.</summary>
    private sealed class Tally : Component
    {
        public long amount;
        public int flights;
    }
}
