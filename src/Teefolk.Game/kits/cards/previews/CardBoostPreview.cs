namespace Teefolk.Game;

/// <summary>A bar that shows an attribute with and without a boost.</summary>
public sealed class CardBoostPreview : Component
{
    public required Image defaultFill, boostFill;

    public void Setup(float defaultPercent, float boostPercent) =>
        (defaultFill.FillAmount, boostFill.FillAmount) = (defaultPercent, boostPercent);

    public void AnimateBoost() => defaultFill.TweenFill(boostFill.FillAmount, 1);
}
