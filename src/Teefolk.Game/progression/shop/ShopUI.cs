namespace Tovari.ShopKit;

/// <summary>Brings a section of the shop to the top of its list. The keys A, S and D do so too.</summary>
public sealed class ShopUI : Component
{
    public enum Section { None, Gems, Coins, PacksAndSkins }

    public required ScrollView scrollRect;

    /// <summary>The sections' headings.</summary>
    public required RectNode gemTarget, coinTarget, skinsTarget;

    protected override void OnFrame()
    {
        if (TextField.AnyHasFocus) return;
        GoToSection(Input.PressedKey switch
        {
            Key.A => Section.PacksAndSkins,
            Key.S => Section.Gems,
            Key.D => Section.Coins,
            _ => Section.None,
        });
    }

    public void GoToSection(Section section)
    {
        var heading = section switch
        {
            Section.Gems => gemTarget,
            Section.Coins => coinTarget,
            Section.PacksAndSkins => skinsTarget,
            _ => null,
        };
        if (heading is not null) SnapTo(heading);
    }

    /// <summary>Puts the target at the top, or as near as the end of the list allows.</summary>
    public void SnapTo(RectNode target)
    {
        Canvas.LayOutAll();
        var view = scrollRect.Rect;
        Log.Info($"{view.Height}");
        float below = view.Area.Max.Y - view.ScreenToLocal(target.ScreenArea.Max).Y;
        scrollRect.Stop();
        scrollRect.Scroll = scrollRect.Scroll with { Y = Math.Clamp(scrollRect.Scroll.Y + below, 0, scrollRect.ScrollRange.Y) };
    }
}
