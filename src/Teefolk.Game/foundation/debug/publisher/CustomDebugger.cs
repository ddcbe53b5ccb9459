namespace Teefolk.Game;

/// <summary>A page of the publisher's debug screen.</summary>
public abstract class CustomDebugger
{
    public abstract string GetTitle();

    /// <summary>Lower comes first.</summary>
    public abstract int GetOrderIndex();

    public abstract void SetupScreen(IDebugPage screen);
}

/// <summary>What a <see cref="CustomDebugger"/> fills its page with.</summary>
public interface IDebugPage
{
    /// <summary>A switch that asks <paramref name="refreshFunc"/> for its state whenever the page shows.</summary>
    void CreateToggle(string title, Action<bool> callback, Func<bool> refreshFunc);

    void CreateLabel(string text);
}
