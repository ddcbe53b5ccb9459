namespace Tovari.SeasonPassKit;

/// <summary>One thing that a season pass tier or a tournament grants.</summary>
public class Reward(bool redeemed = false)
{
    /// <summary>Null for the kind's default icon.</summary>
    public Sprite? icon;

    public bool redeemed = redeemed;

    /// <summary>Stores the flag once it is set. A tournament puts its own action here.</summary>
    public Action? Save = SeasonPassManager.SaveProgress;

    /// <summary>Grants the reward. Coins and gems fly to their counters from the screen point, when there is one.</summary>
    public virtual void Redeem(Vector3? collectFrom = null) => MarkRedeemed();

    /// <summary>Shows the reward in a cell.</summary>
    public virtual void Draw(Image image, Label label)
    {
        if (!HasCustomIcon())
            icon ??= SeasonPassManager.GetDefaultIconForReward(this);
        (image.Sprite, label.Text) = Describe();
    }

    public virtual bool HasCustomIcon() => false;

    public virtual Reward Clone() => (Reward)MemberwiseClone();

    /// <summary>Records the reward as granted, for an owner that pays it in a way of its own.</summary>
    public void MarkRedeemed()
    {
        redeemed = true;
        Save?.Invoke();
    }

    protected virtual (Sprite? picture, string text) Describe() => (icon, "");
}
