/*
 * Runs the showroom on two rings, one with a character for each skin and one with the equipped
 * skin performing each emote of a kind. The state decides which ring gets the touches, the button
 * and Select. The skins are spawned once at the start, while the emote ring is emptied and
 * refilled when it is shown or its kind changes. Each frame reads the nearest item of the ring in
 * view and sets the button to match; the skins are also pushed about so that they wobble.
 */
namespace Teefolk.Game;

/// <summary>
/// The showroom: skins, or the emotes of one kind, on a turntable. The character nearest the camera can be chosen.
/// </summary>
public sealed class Skins : Component
{
    public enum State { Skins, Emotes }

    public enum EmotesState { Celebrate, Defeat, Idle }

    private const float LockedBrightness = 0.15f;
    private const float DegreesPerDrag = 40;
    private const int FramesBeforeWobble = 60;
    private const float WobbleGain = 5, MostWobble = 3, HeadLift = 30;

    public required SkinsUI skinsUI;
    public required ScrollRing skinsScrollRing, emotesScrollRing;

    /// <summary>
    /// Entry i belongs to item i of the skins ring. SpawnSkins adds to both together, and
    /// AddSkinBoneForces relies on the shared index.
    /// </summary>
    private readonly List<(Skin Skin, Body? Head)> wobblers = [];
    private long counter;
    /// <summary>
    /// The skin whose name is on the plate. Null at first, so that the first update writes a name
    /// even for index 0.
    /// </summary>
    private int? namedIndex;

    public State state { get; private set; }
    public EmotesState emotesState { get; private set; }

    private ScrollRing RingInView => state == State.Skins ? skinsScrollRing : emotesScrollRing;
    private static SkinManager Wardrobe => SkinManager.Instance;
    private static EmoteManager Emotes => EmoteManager.Instance;

    protected override void OnStart()
    {
        SpawnSkins(true);
        skinsScrollRing.Show();
    }

    protected override void OnFrame()
    {
        if (state == State.Skins) UpdateSkinsUI();
        else UpdateEmotesUI();
        // The count is compared before it is raised, so the forces begin in the 62nd frame.
        if (counter++ > FramesBeforeWobble) AddSkinBoneForces();
    }

    public void SpawnSkins(bool sortUnlocked)
    {
        foreach (int index in sortUnlocked ? Wardrobe.GetSortedUnlockedIndices() : Enumerable.Range(0, Wardrobe.GetSkinsCount()))
        {
            var skin = Spawn(skinsScrollRing, index, index, Wardrobe.IsUnlocked(index));
            skin.SetBobble();
            wobblers.Add((skin, skin.GetHead()?.Get<Body>()));
        }
    }

    public void SpawnEmotesCelebrate(bool sortUnlocked) =>
        SpawnEmotes(EmotesState.Celebrate, Emotes.GetSortedCelebrateUnlockedIndices(), sortUnlocked, (skin, index) =>
            skin.Celebrate(index));

    public void SpawnEmotesDefeat(bool sortUnlocked) =>
        SpawnEmotes(EmotesState.Defeat, Emotes.GetSortedDefeatUnlockedIndices(), sortUnlocked, (skin, index) =>
            skin.Defeat(index));

    /// <summary>
    /// The index only marks the item and its lock here; the idle pose is played without it.
    /// </summary>
    public void SpawnEmotesIdle(bool sortUnlocked) =>
        SpawnEmotes(EmotesState.Idle, Emotes.GetSortedIdleUnlockedIndices(), sortUnlocked, (skin, _) => skin.Idle());

    public void UpdateSkinsUI()
    {
        int index = skinsScrollRing.GetClosestItemIndex();
        ShowButton(Wardrobe.IsUnlocked(index), index == Wardrobe.skinIndex);
        // The button is refreshed on each call, since equipping changes it without a turn of the
        // ring, but the name and the tick wait for a new nearest skin.
        if (index == namedIndex) return;

        namedIndex = index;
        skinsUI.ShowName(Wardrobe.GetSkin(index));
        SoundManager.Instance.PlaySoundHelper(SoundManager.Instance.wheelTickSound);
    }

    public void UpdateEmotesUI()
    {
        int index = emotesScrollRing.GetClosestItemIndex();
        var (isUnlocked, isChosen) = EmoteStatus(emotesState, index);
        ShowButton(isUnlocked, isChosen);
    }

    public void Select()
    {
        // This is the item's own index, so it stays right though the ring is sorted with the
        // unlocked ones first.
        int index = RingInView.GetClosestItemIndex();
        if (state == State.Skins) Wardrobe.Equip(index);
        else if (emotesState == EmotesState.Celebrate) Emotes.SetCelebrateIndex(index);
        else if (emotesState == EmotesState.Defeat) Emotes.SetDefeatIndex(index);
        else Emotes.SetIdleIndex(index);

        SoundManager.Instance.PlayCollectSound();
        if (RingInView.GetClosestItem() is { } chosen) EffectsManager.Instance.SpawnConfetti(chosen.Node.Position, Vector3.One);
    }

    public void ShowSkins()
    {
        if (state == State.Skins) return;
        state = State.Skins;
        skinsUI.HideEmotesNavBar();
        skinsScrollRing.Show();
        emotesScrollRing.Hide();
    }

    public void ShowEmotes()
    {
        if (state == State.Emotes) return;
        state = State.Emotes;
        skinsUI.ShowEmotesNavBar();
        emotesScrollRing.Show();
        skinsScrollRing.Hide();
        // The state has to be set by now, or the call would return at once. Forcing is needed
        // because the kind is unchanged, and the rebuild dresses the ring in the skin equipped
        // now.
        ShowEmoteKind(emotesState, forceShow: true);
    }

    public void ShowEmotesCelebrate(bool forceShow) => ShowEmoteKind(EmotesState.Celebrate, forceShow);

    public void ShowEmotesDefeat(bool forceShow) => ShowEmoteKind(EmotesState.Defeat, forceShow);

    public void ShowEmotesIdle(bool forceShow) => ShowEmoteKind(EmotesState.Idle, forceShow);

    public void StartedTouching() => RingInView.StartedTouching();

    /// <summary>
    /// SkinsTouches scales a drag across the full screen width to 1.008, which makes about 40
    /// degrees here.
    /// </summary>
    public void Touching(Vector2 deltaLast) => RingInView.Scroll(deltaLast.X * DegreesPerDrag);

    public void StoppedTouching() => RingInView.StoppedTouching();

    /// <summary>Loose limbs swing against the ring's motion, while the heads are held up.</summary>
    public void AddSkinBoneForces()
    {
        for (int i = 0; i < wobblers.Count; i++)
        {
            // Last position minus present one points against the motion, and includes the ring's
            // rise and fall as well as its turning.
            var lag = (skinsScrollRing.GetLastItemPosition(i) - skinsScrollRing.GetItemPosition(i)) * WobbleGain;
            // Caps the force at 3 and keeps its direction: a move of 0.1 gives 0.5, left as it is,
            // while a move of 1 gives 5, scaled by 0.6.
            if (lag != Vector3.Zero) wobblers[i].Skin.AddForce(lag * MathF.Min(1, MostWobble / lag.Length()));
            wobblers[i].Head?.AddForce(Vector3.Up * HeadLift);
        }
    }

    private static (bool IsUnlocked, bool IsChosen) EmoteStatus(EmotesState kind, int index) => kind switch
    {
        EmotesState.Celebrate => (Emotes.IsCelebrateUnlocked(index), Emotes.celebrateIndex == index),
        EmotesState.Defeat => (Emotes.IsDefeatUnlocked(index), Emotes.defeatIndex == index),
        _ => (Emotes.IsIdleUnlocked(index), Emotes.idleIndex == index),
    };

    /// <summary>
    /// The two indices are equal for skins. For emotes, the first is the equipped skin on each
    /// character and the second is the emote it shows.
    /// </summary>
    private static Skin Spawn(ScrollRing ring, int skinIndex, int itemIndex, bool isUnlocked)
    {
        var character = Wardrobe.InstantiateSkin(skinIndex);
        character.Forward = -Vector3.Forward;
        character.Add(new FaceDirection { direction = -Vector3.Forward });
        ring.AddItem(character.Add(new ScrollRingItem { itemIndex = itemIndex }));
        var skin = character.Require<Skin>();
        if (!isUnlocked) skin.DimAllMaterials(LockedBrightness);
        return skin;
    }

    private void SpawnEmotes(EmotesState kind, List<int> sorted, bool sortUnlocked, Action<Skin, int> play)
    {
        // Unsorted, only the length of the sorted list is used, so that list must hold each index
        // of the kind once.
        foreach (int index in sortUnlocked ? sorted : Enumerable.Range(0, sorted.Count))
        {
            var skin = Spawn(emotesScrollRing, Wardrobe.skinIndex, index, EmoteStatus(kind, index).IsUnlocked);
            skin.DisableParticleTrigger();
            skin.DisablePlayerBones();
            skin.DisableBoneColliders();
            play(skin, index);
        }
    }

    private void ShowEmoteKind(EmotesState kind, bool forceShow)
    {
        // Does nothing while the skins are in view, and spares a rebuild when the kind is already
        // shown, unless forced.
        if (state != State.Emotes || (kind == emotesState && !forceShow)) return;
        emotesState = kind;
        // The spawning methods only add to the ring, so the previous kind has to be cleared first.
        emotesScrollRing.Reset();
        if (kind == EmotesState.Celebrate) SpawnEmotesCelebrate(true);
        else if (kind == EmotesState.Defeat) SpawnEmotesDefeat(true);
        else SpawnEmotesIdle(true);
    }

    private void ShowButton(bool isUnlocked, bool isChosen)
    {
        // The lock is tested first, so a locked item shows as locked even if it is the chosen one.
        if (!isUnlocked) skinsUI.SetButtonLocked();
        else if (isChosen) skinsUI.SetButtonSelected();
        else skinsUI.SetButtonSelect();
    }
}
