/*
 * Plays through the scenes, the menu and a match in every language and looks for texts that do not
 * fit. InEveryLanguage runs a test's body once for each language, several at a time, and Watched
 * hooks Inspect into each app, so that labels are checked while the body merely brings things on
 * screen. What Inspect finds goes into flaws, which is asserted on only when all languages are
 * done. Whatever is shown must therefore stay up long enough to be looked at.
 */
using System.Collections.Concurrent;

namespace Teefolk.Game.Tests;

/// <summary>Measures every label, shown or waiting to be, in every language.</summary>
public sealed class LabelTests
{
    /// <summary>In canvas units; the smallest window halves it.</summary>
    private const float SmallestReadableSize = 18;
    /// <summary>
    /// Looks fall on frames that divide by 20. Things are shown for twice as many steps, so that
    /// two looks fall within them, which an overlap needs in order to count.
    /// </summary>
    private const int StepsBetweenLooks = 20;

    /// <summary>
    /// The key holds the language and the text, so a flaw seen at many looks is reported once, with
    /// the place where it was first found. Apps on several threads write to it.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> flaws = new();

    [Fact]
    public void EverySceneFitsItsTexts() => InEveryLanguage(options =>
    {
        foreach (string scene in GameContent.OpenableScenes)
        {
            using var game = Watched(TestApp.Launch(scene, options with { Files = new() }));
            game.Run(3);
            ShowEveryPopup(game);
        }
    });

    [Theory]
    [InlineData("OfferPopups")]
    [InlineData("Wager")]
    [InlineData("MapProgression")]
    [InlineData("TourneyProgression")]
    [InlineData("RVBundle")]
    public void TheMenuFitsItsTextsOnEveryPage(string cohort) => InEveryLanguage(options =>
    {
        using var game = Watched(TestApp.Launch(UISceneFlow.MenuSceneName, options with { Cohort = cohort }));
        PlayerProfile.Instance.AddCoins(123_456, true);
        DeckManager.Instance.GetById("royal")!.count = 30;
        game.Run(1);

        for (int tab = 0; tab < Scenes.Find<Tabs>()!.tabs.Count; tab++)
        {
            Scenes.Find<Tabs>()!.SelectIndex(tab);
            game.Run(0.5f);
            // Only the strips that are live on the chosen tab are gone through. The list is taken
            // beforehand, because selecting an option can change the tree being walked.
            foreach (var strip in Scenes.Active.Root.Tree().OfType<TabStrip>().Where(strip => strip.IsLive).ToList())
                Show(Enumerable.Range(0, strip.Options.Count), strip.Select);
        }
        Show(DeckManager.Instance.GetAll(), Scenes.Find<UIDetailPanel>(includeInactive: true)!.Show);
        Show(Scenes.FindAll<OpenDetailsButton>(includeInactive: true), details => details.Click());
        Show(OfferManager.Instance.offers, offer => OfferManager.Instance.ForceSpecificOffer(offer));
        ShowEveryPopup(game);
        Scenes.Find<PreRoundRVManager>(includeInactive: true)!.Show();
        game.Run(0.5f);

        void Show<T>(IEnumerable<T> things, Action<T> show)
        {
            foreach (var thing in things)
            {
                show(thing);
                game.Step(2 * StepsBetweenLooks);
            }
        }
    });

    [Theory]
    [InlineData(null)]
    [InlineData("TourneyProgressionWithRVs")]
    public void AMatchAndItsRewardsFitTheirTexts(string? cohort) => InEveryLanguage(options =>
    {
        using var game = Watched(
            TestApp.LaunchMatch(options with { Cohort = cohort }, Map.GameMode.Race, Map.GameMode.Target, Map.GameMode.MiniGolf));
        game.PlayMatch();
        game.ReturnToMenu();
    });

    [Theory]
    [InlineData("a text across a text", true)]
    [InlineData("a text across an icon", true)]
    [InlineData("a text on its plate", false)]
    [InlineData("a text in a glow", false)]
    [InlineData("a text under a scrim that another lies on", false)]
    public void TheOverlapCheckSeesWhatLiesAcrossATextAndNotWhatLiesUnderIt(string layout, bool overlaps)
    {
        using var game = TestApp.Launch(null);
        game.Add(new Canvas("Fixture")
        {
            layout switch
            {
                "a text across a text" => [Ui.Text("Eagle"), Ui.Text("Birdie").At(40, 10)],
                "a text across an icon" => [Ui.Icon(Icons.Coin), Ui.Text("Birdie").At(60, 0)],
                "a text on its plate" => [Ui.Plate().Sized(400, 100).With(Ui.Text("Birdie"))],
                "a text in a glow" => [Ui.Glow(300), Ui.Text("Birdie")],
                _ => (Node[])[Ui.Text("Eagle"), Ui.Scrim(), Ui.Text("Birdie")],
            },
        });
        // The fixture needs steps to be laid out before its rectangles can be compared.
        game.Step(2);

        Assert.Equal(overlaps, Overlaps.Find().Any());
    }

    private static void ShowEveryPopup(TestApp game)
    {
        foreach (var popup in Scenes.All.SelectMany(scene => scene.Root.Tree()).OfType<Popup>().ToList())
        {
            popup.Panel.Show();
            game.Step(2 * StepsBetweenLooks);
            popup.Panel.Hide();
            // Gives the popup time to leave, so that it is not taken for something lying across
            // the next one.
            game.Run(0.5f);
        }
    }

    private void InEveryLanguage(Action<TestOptions> play)
    {
        // This returns only when every language has been played, so the report below covers them
        // all. It is sorted because the threads finish in no fixed order.
        Parallel.ForEach(
            LanguageUtils.AllCodes.ToArray(),
            new ParallelOptions { MaxDegreeOfParallelism = 4 },
            language => play(new TestOptions { Device = new HeadlessDevice { Language = language } }));
        Assert.True(flaws.IsEmpty, string.Join('\n', flaws.Select(flaw => $"{flaw.Value}: {flaw.Key}").Order()));
    }

    private TestApp Watched(TestApp game)
    {
        // Each app has its own set, so a look is compared only with the one before it in the same
        // app.
        var overlaps = new HashSet<string>();
        game.App.Join(Phase.Removals, () =>
        {
            if (Time.Frame % StepsBetweenLooks == 0) Inspect(overlaps);
        });
        return game;
    }

    /// <param name="overlaps">Those of the last look: what lies across a text in two looks running stays there.</param>
    private void Inspect(HashSet<string> overlaps)
    {
        foreach (var label in Scenes.All.SelectMany(scene => scene.Root.Tree()).OfType<Label>())
        {
            var translator = label.Get<Translator>();
            // A hidden label that still waits for its translation is filled in and laid out here,
            // so that it can be measured without being shown. Other hidden labels are skipped.
            if (!label.IsLive && translator is not null && label.Text.Length == 0)
            {
                translator.Translate();
                LayOutAbove(label);
            }
            else if (!label.IsLive)
            {
                continue;
            }

            // The first fault that applies is the one reported. An empty text is a flaw only where
            // a translator should have filled it.
            string? flaw = label.Text.Length == 0 ? (translator is null ? null : "empty")
                : label.HasMissingGlyph ? "glyph missing"
                : label.IsClipped ? "clipped"
                : label.ShownFontSize < SmallestReadableSize ? $"shrunk to {label.ShownFontSize:0}"
                : null;
            if (flaw is not null) flaws.TryAdd($"{Localization.LanguageCode} \"{label.Text}\"", $"{label.Path} {flaw}");
        }

        var lasting = Overlaps.Find().ToHashSet();
        // A pair seen at frames 40 and 60 is reported, while one seen only at 40 was passing by,
        // as in an animation.
        foreach (string pair in lasting.Intersect(overlaps)) flaws.TryAdd($"{Localization.LanguageCode} {pair}", "overlap");
        // The set is refilled rather than replaced, because the callback in Watched holds on to
        // this very object.
        overlaps.Clear();
        overlaps.UnionWith(lasting);
    }

    /// <summary>Hidden branches are not laid out by themselves.</summary>
    private static void LayOutAbove(Node node)
    {
        // Goes up to the topmost hidden ancestor first, so that each parent is laid out before the
        // children that depend on its size.
        if (node.Parent is { IsLive: false } parent) LayOutAbove(parent);
        if (node is RectNode { Active: false } hidden) hidden.LayOutNow();
    }
}
