namespace Zelkon.Distribution;

/// <summary>A sheet arranged for look-up: a registry under each upper-case language code.</summary>
public sealed record LocalizationSet(IReadOnlyDictionary<string, LanguageRegistry> languages);

/// <summary>The texts of one language, by key.</summary>
public sealed record LanguageRegistry(IReadOnlyDictionary<string, string> translations);
