/*
 * Fills and shows one shared popup for a resource that ran short. The static Show finds the
 * instance through Singleton and does nothing when there is none. It keeps the section asked for,
 * so that OpenShop can lead there later.
 */
namespace Tovari.ShopKit;

/// <summary>The popup that tells a player what they are short of and leads to where the shop has it.</summary>
public sealed class NotEnoughResource : Component
{
    public required Sprite gemIcon, coinIcon;
    public required Panel popup;
    public required Label lblTitle, lblDescription;
    public required Image imgIcon;

    /// <summary>Offered away from the shop; in it, <see cref="okButton"/> takes its place and shows the section.</summary>
    public required Node visitButton, okButton;

    public static NotEnoughResource? instance => Singleton.Of<NotEnoughResource>();

    public ShopUI.Section sectionToOpen { get; private set; }

    protected override void OnCreate()
    {
        Singleton.Claim(this);
        popup.Node.Active = false;
    }

    protected override void OnEnable() => Scenes.Unloaded += CloseWith;

    protected override void OnDisable() => Scenes.Unloaded -= CloseWith;

    public static void Show(ShopUI.Section neededResource)
    {
        if (instance is not { } it) return;
        it.sectionToOpen = neededResource;
        // The member's name is part of the key, as in Shop.NotEnough.Gems.Title, so renaming a
        // section breaks the lookup.
        it.lblTitle.Text = Localization.GetTranslation($"Shop.NotEnough.{neededResource}.Title");
        it.lblDescription.Text = Localization.GetTranslation($"Shop.NotEnough.{neededResource}.Desc");
        // A section other than gems or coins gets no icon, and the image is then hidden.
        it.imgIcon.Sprite = neededResource switch
        {
            ShopUI.Section.Gems => it.gemIcon,
            ShopUI.Section.Coins => it.coinIcon,
            _ => null,
        };
        it.imgIcon.Visible = it.imgIcon.Sprite is not null;
        bool inShop = GoToShop.IsShopOpen;
        (it.visitButton.Active, it.okButton.Active) = (!inShop, inShop);
        it.popup.Show();
    }

    public void Close() => popup.Hide();

    public void OpenShop()
    {
        DetailsPopup.Instance?.panel.Hide();
        // Any section but gems or coins opens the shop without a particular section.
        GoToShop.OpenShop(sectionToOpen is ShopUI.Section.Gems or ShopUI.Section.Coins ? sectionToOpen : ShopUI.Section.None);
        Close();
    }

    private void CloseWith(Scene left)
    {
        // Only the unloading of a scene loaded in single mode closes the popup; one loaded on top
        // of others leaves it open.
        if (left.Mode == LoadMode.Single) popup.Node.Active = false;
    }
}
