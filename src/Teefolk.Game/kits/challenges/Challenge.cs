namespace Tovari.ChallengeKit;

/// <summary>
/// A goal that game events advance and that pays season-pass stars. The assets under "Challenges/" are definitions;
/// the tiers hold clones of them.
/// </summary>
public abstract partial class Challenge(string id)
{
    public string name = "";
    public string id = id;
    public string descriptionTemplateEn = "Complete the challenge %REQ% times.";
    public Sprite? icon;
    public int requirement = 1;
    public int reward = 1;

    private Dictionary<string, Func<Challenge, StringUtils.SubstringReplacement>> descriptionVariables = new()
    {
        ["req"] = challenge => Amount(challenge.requirement),
    };

    // Markers of a round or shot under way. They are not saved.
    private Dictionary<string, int> flags = [];
    private int count;

    public Challenge? definition { get; private set; }
    public bool isDefinition => definition is null;
    public bool isInstance => definition is not null;
    public bool completed => count >= requirement;
    public bool claimable => completed && !redeemed;
    public float progressNorm => requirement == 0 ? 0 : Math.Clamp((float)progress / requirement, 0, 1);

    /// <summary>The translated title; the value set here serves when there is no translation.</summary>
    public string displayName
    {
        get => Localization.KeyExist($"Challenge.{id}.Name") ? Localization.GetTranslation($"Challenge.{id}.Name") : field;
        set;
    } = "Challenge";

    public string description
    {
        get
        {
            var key = $"Challenge.{id}.Desc";
            if (Localization.LanguageCode != "EN" && Localization.KeyExist(key))
            {
                return descriptionVariables.Aggregate(Localization.GetTranslation(key),
                    (text, variable) => text.Replace($"{{{variable.Key}}}", variable.Value(this).value));
            }

            return StringUtils.SmartReplaceString(descriptionTemplateEn, descriptionVariables.ToDictionary(
                variable => variable.Key, Func<StringUtils.SubstringReplacement> (variable) => () => variable.Value(this)));
        }
    }

    public int progress
    {
        get => Math.Min(count, requirement);
        set
        {
            count = value;
            ChallengeManager.TriggerProgressEvent(this);
        }
    }

    public bool redeemed
    {
        get;
        set
        {
            field = value;
            ChallengeManager.TriggerProgressEvent(this);
        }
    }

    /// <summary>Takes one event, and tells whether it mattered to this challenge.</summary>
    public abstract bool Handle(CEGeneric ev);

    public virtual void Progress()
    {
        progress++;
        ChallengeManager.AlertClaimMissions();
        ChallengeManager.SaveState();
    }

    public virtual void ResetProgress()
    {
        progress = 0;
        ChallengeManager.SaveState();
    }

    /// <summary>Pays the stars into the season pass. A pass that is not running takes none, and the claim stays open.</summary>
    public virtual void Redeem()
    {
        if (!SeasonPassManager.current.available)
            return;

        SeasonPassManager.current.currency += reward;
        SeasonPassManager.SaveProgress();
        redeemed = true;
        ChallengeManager.SaveState();
    }

    public virtual Challenge Clone()
    {
        var copy = (Challenge)MemberwiseClone();
        copy.flags = new(flags);
        copy.descriptionVariables = new(descriptionVariables);
        copy.definition = definition ?? this;
        copy.name = isDefinition ? name + " (Inst)" : name;
        return copy;
    }

    /// <summary>The callback is given the challenge being described, so that it serves the clones too.</summary>
    public void RegisterDescriptionVariable(string key, Func<Challenge, StringUtils.SubstringReplacement> callback) =>
        descriptionVariables[key.ToLowerInvariant()] = callback;

    public bool SetFlag(string flagId, int value) => (flags[flagId] = value) > 0;

    public int GetFlag(string flagId) => flags.GetValueOrDefault(flagId);

    public bool IsFlagSet(string flagId) => GetFlag(flagId) > 0;

    public void ClearFlag(string flagId) => flags.Remove(flagId);

    public void ClearAllFlags() => flags.Clear();

    protected static StringUtils.SubstringReplacement Amount(int number) =>
        new(ShownNumbers.Whole(number), number != 1);

    /// <summary>Whether a round's mode passes a filter; a blank filter passes all.</summary>
    protected static bool MatchesMode(string? wanted, string played) =>
        string.IsNullOrWhiteSpace(wanted) || wanted.Trim().Equals(played, StringComparison.OrdinalIgnoreCase);

    /// <summary>Advances when the condition holds, and returns the condition.</summary>
    protected bool ProgressIf(bool condition)
    {
        if (condition)
            Progress();
        return condition;
    }
}
