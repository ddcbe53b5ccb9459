namespace Teefolk.Engine;

/// <summary>An on/off value that a click flips.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>How long the toggle's look should take to follow its value, in seconds.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public void SetSilently(bool value) => isOn = value;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsUsable) return;
        IsOn = !IsOn;
        AnnounceOperated();
    }
}
