namespace Teefolk.Game;

/// <summary>A player's record in the golf game: loadout, party, and the links to tee-off, golfer and ball.</summary>
public sealed partial class GolfPlayerDescriptor : PlayerDescriptor
{
    private const float BotDefaultSkinChance = 0.3f;

    /// <summary>Bots draw their cards as if they had this many more trophies than the player who spawned them.</summary>
    private const int BotCardLead = 100;

    [Replicated(Capacity = 64, OnChanged = nameof(OnEquipChanged))] public partial string equipClubId { get; set; }
    [Replicated(Capacity = 64, OnChanged = nameof(OnEquipChanged))] public partial string equipBallId { get; set; }
    [Replicated(OnChanged = nameof(OnSkinChanged))] public partial int skinIndex { get; set; }
    [Replicated] public partial TeeOff? teeOff { get; set; }
    [Replicated] public partial PlayerController? plyCont { get; set; }
    [Replicated] public partial GolfBall? golfBall { get; set; }
    [Replicated(Capacity = 8)] public partial string partyCode { get; set; }

    public bool isMain => HasStateAuthority && isLocal;
    public bool inParty => !string.IsNullOrWhiteSpace(partyCode);
    public bool inMainParty => isMain || (inParty && partyCode == GolfNetworkManager.Instance.player?.partyCode);

    protected override bool SendsProfileWhenSpawned => false;

    public override string likeness => $"{base.likeness}|{skinIndex}|{equipClubId}|{equipBallId}";

    /// <summary>Has left, and the session's owner should have cleared away what the player left behind.</summary>
    public bool awaitsClearing => hasLeft && !IsLastWinner;

    /// <summary>The only qualifier stays in sight, and keeps the win, after leaving.</summary>
    private bool IsLastWinner =>
        plyCont?.state == PlayerController.State.Won
        && GolfNetworkManager.Instance.session?.roundManager.GetQualifiedCount() == 1;

    // Skin 0 is also the value before the spawn, so no change callback would ever put it on.
    protected override void OnStart()
    {
        if (skinIndex == 0) OnSkinChanged();
    }

    protected override void OnTick()
    {
        if (GolfNetworkManager.Instance.session is not { isGame: true, HasStateAuthority: true } session || hasLeft) return;

        if (session.playersManager.hasSpawned && !session.playersManager.HasTeeOff(id)) session.playersManager.ClaimTeeOff(id);
    }

    public override void InitLocal()
    {
        var profile = PlayerProfile.Instance;
        username = isBot ? NameGenerator.GetRandomName() : profile.nickname;
        UpdateUsername("");
        trophies = profile.trophies;
        color = PickColor();

        var skins = SkinManager.Instance;
        if (isBot)
        {
            skinIndex = Rng.Value < BotDefaultSkinChance ? 0 : skins.GetSkinIndex(skins.DropRandom());
        }
        else
        {
            partyCode = NetworkManager.Instance.partyCode;
            skinIndex = skins.skinIndex;
        }

        equipBallId = PickCardId<CardBall>();
        equipClubId = PickCardId<CardClub>();
    }

    public override void UpdateUsername(string? name)
    {
        base.UpdateUsername(name);
        name = NameOrCurrent(name);
        plyCont?.Node.Name = "PlayerCharacter - " + name;
        plyCont?.nameText.Text = name;
        teeOff?.Node.Name = "TeeOff - " + name;
        golfBall?.Node.Name = "GolfBall - " + name;
        golfBall?.nameText.Text = name;
    }

    public override void UpdateColor(Color? value = null)
    {
        plyCont?.SetPlayerColor(value ?? color);
        teeOff?.SetColor(value ?? color);
    }

    /// <summary>Asks for the player's four objects. The descriptor comes last, so it arrives when the others have.</summary>
    public void RequestAuthority()
    {
        golfBall?.Object.RequestStateAuthority();
        plyCont?.Object.RequestStateAuthority();
        teeOff?.Object.RequestStateAuthority();
        Object.RequestStateAuthority();
    }

    public override void Despawn()
    {
        if (!IsDespawnPending && IsLastWinner) return;

        if (HasStateAuthority)
        {
            golfBall?.Despawn();
            plyCont?.Despawn();
            teeOff?.Despawn();
            (golfBall, plyCont, teeOff, character) = (null, null, null, null);
        }
        else
        {
            RequestAuthority();
        }

        base.Despawn();
    }

    private string PickCardId<T>() where T : Card
    {
        var deck = DeckManager.Instance;
        var card = isBot ? deck.PeekRandomCardWithType<T>(trophies + BotCardLead) : deck.GetFirstEquippedWithType<T>();
        return (card ?? deck.GetDefaultWithType<T>())?.id ?? "";
    }

    private void OnEquipChanged() =>
        plyCont?.Equip(DeckManager.Instance.GetById<CardBall>(equipBallId), DeckManager.Instance.GetById<CardClub>(equipClubId));

    private void OnSkinChanged() => plyCont?.SetSkin(SkinManager.Instance.GetSkin(skinIndex));
}
