namespace Zelkon.Distribution;

/// <summary>Turns keys into texts in the player's language.</summary>
public static class Localization
{
    private const string English = LocalizationLanguageCode.englishLanguageCode;

    private sealed class Statics
    {
        public bool initialized;
        public string languageCode = English;
        public string? forcedLanguage;
        public string[]? languageCodes;
        public string[]? translationKeys;
        public LocalizationSet? set;
        public Action? retranslate;
        public Action? languageChanged;
        public readonly HashSet<string> reportedLanguages = [];
    }

    private static Statics shared
    {
        get
        {
            var statics = App.Shared<Statics>();
            if (!statics.initialized)
            {
                statics.initialized = true;
                LocalizationIO.sheetChanged += Mount;
                Initialize();
            }
            return statics;
        }
    }

    /// <summary>Raised after every label has been translated anew.</summary>
    public static event Action languageChanged
    {
        add => shared.languageChanged += value;
        remove => shared.languageChanged -= value;
    }

    /// <summary>Where the enabled translators wait for a change of language.</summary>
    internal static event Action retranslate
    {
        add => shared.retranslate += value;
        remove => shared.retranslate -= value;
    }

    /// <summary>A language code that overrides the chosen one while it is set.</summary>
    public static string? forcedLanguage
    {
        get => shared.forcedLanguage;
        set => shared.forcedLanguage = value;
    }

    public static string LanguageCode => forcedLanguage ?? shared.languageCode;

    public static bool IsEnglish => LanguageCode == English;

    public static bool IsRightToLeftLanguage => LanguageCode == LocalizationLanguageCode.hebrewLanguageCode;

    public static bool IsValid => Set is not null;

    public static IReadOnlyList<string> LanguageCodes => shared.languageCodes ?? [];

    public static IReadOnlyList<string> TranslationKeys => shared.translationKeys ?? [];

    public static LocalizationSet? Set => shared.set;

    public static void Initialize()
    {
        Mount();
        if (Set is not { } set)
        {
            Log.Error("No valid Localization dataset could be load.");
            return;
        }
        SetLanguage(LocalizationLanguageCode.GetLanguageCode(set));
        if (Device.Current.IsDebug)
            Scenes.Kept.Add(new Node(nameof(LocalizationDebugger)) { new LocalizationDebugger() });
    }

    public static void Mount() => LocalizationIO.SetupSheet(out shared.languageCodes, out shared.translationKeys, out shared.set);

    public static void SetLanguage(string langCode)
    {
        shared.languageCode = langCode;
        TranslateAll();
    }

    public static void TranslateAll()
    {
        Label.Language = LanguageCode.ToLowerInvariant();
        shared.retranslate?.Invoke();
        shared.languageChanged?.Invoke();
    }

    public static bool KeyExist(string key) => Set?.languages.GetValueOrDefault(English)?.translations.ContainsKey(key) ?? false;

    /// <summary>The key's text, in the current language unless another is named. An unknown key is logged and gives "".</summary>
    public static string GetTranslation(string key, string? languageCode = null)
    {
        if (!KeyExist(key))
        {
            Log.Error($"Key: <color=cyan>{key}</color> doesn't exist.");
            return "";
        }
        return Singleton.Of<LocalizationDebugger>() is { longestStringModeEnabled: true }
            ? GetLongestString(key)
            : Registry(languageCode ?? LanguageCode).translations[key];
    }

    /// <summary>The key's text with "{0}", "{1}" and so on filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object> substitutions) =>
        Substitute(GetTranslation(key), substitutions);

    /// <summary>Content writes "t:" before a key where a plain text would also do; this gives the text either way.</summary>
    public static string Resolve(string textOrKey) =>
        textOrKey.StartsWith("t:", StringComparison.Ordinal) ? GetTranslation(textOrKey[2..]) : textOrKey;

    /// <summary>The widest of the key's texts, for checking that a layout has room for every language.</summary>
    public static string GetLongestString(string key) =>
        Set?.languages.Values.Select(language => language.translations.GetValueOrDefault(key, "")).MaxBy(GetRoughLength) ?? "";

    public static int GetRoughLength(string word) => word.Sum(letter => letter switch
    {
        'M' or 'W' or 'm' or 'w' => 4,
        'I' or 'i' or 'l' => 1,
        _ => 2,
    });

    internal static string Substitute(string text, ReadOnlySpan<object> substitutions)
    {
        for (int i = 0; i < substitutions.Length; i++)
            text = text.Replace($"{{{i}}}", substitutions[i] switch
            {
                int whole => ShownNumbers.Whole(whole),
                long whole => ShownNumbers.Whole(whole),
                var other => string.Create(ShownNumbers.Format, $"{other}"),
            });
        return text;
    }

    private static LanguageRegistry Registry(string code)
    {
        if (Set!.languages.TryGetValue(code.ToUpperInvariant(), out var registry))
            return registry;
        if (shared.reportedLanguages.Add(code))
            LocalizationLanguageCode.ReportMissing(code);
        return Set.languages[English];
    }
}
