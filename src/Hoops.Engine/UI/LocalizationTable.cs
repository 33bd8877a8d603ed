using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// Texts by key in each language, with the current language chosen by its exact name. A key
/// missing from the current language falls back to the fallback language, then to the key itself,
/// so a screen never shows an empty label.
/// </summary>
public sealed class LocalizationTable
{
    public const string DefaultFallback = "english";

    private readonly Dictionary<string, Dictionary<string, string>> _languages = new(StringComparer.Ordinal);
    private string _language = DefaultFallback;

    /// <summary>Raised after the current language changes, so shown texts can refresh.</summary>
    public event Action? LanguageChanged;

    public string FallbackLanguage { get; set; } = DefaultFallback;

    public IEnumerable<string> Languages => _languages.Keys;

    /// <summary>The current language's name; a name the table does not have is kept and reads through the fallback.</summary>
    public string Language
    {
        get => _language;
        set
        {
            value ??= FallbackLanguage;
            if (value == _language) return;
            if (!_languages.ContainsKey(value))
                Diagnostics.Log($"[LocalizationTable] no language \"{value}\"; texts fall back to \"{FallbackLanguage}\"");
            _language = value;
            LanguageChanged?.Invoke();
        }
    }

    public void Set(string language, string key, string text)
    {
        if (!_languages.TryGetValue(language, out var texts)) _languages[language] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
        texts[key] = text;
    }

    public bool Has(string language) => _languages.ContainsKey(language);

    public string Get(string key)
    {
        if (TryGet(_language, key, out var text)) return text;
        if (TryGet(FallbackLanguage, key, out text)) return text;
        return key;
    }

    private bool TryGet(string language, string key, out string text)
    {
        text = "";
        return _languages.TryGetValue(language, out var texts) && texts.TryGetValue(key, out text!);
    }
}
