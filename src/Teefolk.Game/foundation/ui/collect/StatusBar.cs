namespace Teefolk.Game;

/// <summary>The bar of currency counters, as a target for collect effects. The latest one made is the instance.</summary>
public sealed class StatusBar : Component
{
    public required Node coinsContainer, gemsContainer;
    public required Label coinsText, gemsText;

    public static StatusBar? Instance => Singleton.Of<StatusBar>();

    protected override void OnCreate() => Singleton.Set(this);
}
