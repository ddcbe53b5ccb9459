namespace Teefolk.Game;

/// <summary>One of the <see cref="Tabs"/>: its icon and text rise and grow while it is selected, and its panel shows.</summary>
public sealed class Tab : Component
{
    private const float SelectSeconds = 0.2f;
    private const float UnselectSeconds = 0.1f;

    public required Image icon;
    public required Label text;
    public Panel? panel;
    public float moveUpIconAmount;
    public float moveUpTextAmount;
    public float scaleIconAmount = 1;
    public float scaleTextAmount = 1;
    public Action? onSelect;
    public Action? onUnselect;

    private Part[]? parts;

    // The rest poses are taken on first use, because a screen may select a tab before the tab is live.
    private Part[] Parts => parts ??=
        [new(icon, moveUpIconAmount, scaleIconAmount), new(text, moveUpTextAmount, scaleTextAmount)];

    public void Select()
    {
        foreach (var part in Parts) part.Move(raised: true, SelectSeconds, Ease.InOutBack);
        panel?.Show();
        onSelect?.Invoke();
    }

    public void Unselect()
    {
        foreach (var part in Parts) part.Move(raised: false, UnselectSeconds, Ease.Linear);
        panel?.Hide();
        onUnselect?.Invoke();
    }

    private sealed class Part(Node node, float rise, float growth)
    {
        private readonly float restY = node.LocalPosition.Y;
        private readonly Vector3 restScale = node.LocalScale;

        public void Move(bool raised, float seconds, Ease ease)
        {
            node.KillTweens();
            if (rise != 0) node.TweenLocalY(raised ? restY + rise : restY, seconds).Eased(ease);
            if (growth != 1) node.TweenScale(raised ? restScale * growth : restScale, seconds).Eased(ease);
        }
    }
}
