/*
 * Writes profile figures into labels. The coin and gem counters subscribe to their balance while
 * enabled and redraw on each change, whereas the crown count is written once, on start. Each
 * component must sit on a node that is itself a Label, or the cast throws.
 */
namespace Teefolk.Game;

/// <summary>Keeps its label on the coin balance.</summary>
public sealed class CoinCountUI : Component
{
    protected override void OnEnable()
    {
        PlayerProfile.Instance.OnCoinsChanged += Redraw;
        // Catches up with changes missed while disabled.
        Redraw();
    }

    protected override void OnDisable() => Singleton.Of<PlayerProfile>()?.OnCoinsChanged -= Redraw;

    public static void BuyCoins() => SceneTransitions.Instance.DefaultTransition("ShopScene");

    private void Redraw() => ((Label)Node).Text = StringUtils.AbbreviateNumber(PlayerProfile.Instance.coins);
}

/// <summary>Keeps its label on the gem balance.</summary>
public sealed class GemCountUI : Component
{
    protected override void OnEnable()
    {
        PlayerProfile.Instance.OnGemsChanged += Redraw;
        Redraw();
    }

    /// <summary>
    /// Does nothing when Singleton.Of finds no profile, so disabling still works then.
    /// </summary>
    protected override void OnDisable() => Singleton.Of<PlayerProfile>()?.OnGemsChanged -= Redraw;

    public static void BuyGems() => SceneTransitions.Instance.DefaultTransition("ShopScene");

    private void Redraw() => ((Label)Node).Text = ShownNumbers.Whole(PlayerProfile.Instance.gems);
}

/// <summary>Writes the number of matches won into its label.</summary>
public sealed class CrownCountText : Component
{
    protected override void OnStart() => ((Label)Node).Text = ShownNumbers.Whole(PlayerProfile.Instance.wins);
}
