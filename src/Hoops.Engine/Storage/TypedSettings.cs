namespace Hoops.Engine.Storage;

/// <summary>
/// The typed key/value rules shared by every settings store: a key holds one value of one type,
/// and reading it as another type answers the caller's default. Subclasses persist each change.
/// </summary>
public abstract class TypedSettings : ISettings
{
    private readonly Dictionary<string, SettingValue> _entries = new(StringComparer.Ordinal);

    protected IReadOnlyDictionary<string, SettingValue> Entries => _entries;

    public bool LastWriteSucceeded { get; protected set; } = true;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;

    /// <summary>A store that keeps no earlier generations loses nothing it could tell of.</summary>
    public virtual bool LostAtLoad(string key) => false;

    public virtual string PreviousGenerationString(string key) => "";

    public virtual bool LoadedFromPreviousGeneration => false;

    public virtual bool LoadedFromStorage => false;

    public virtual bool KeepLoadedAside() => true;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) Persist();
    }

    /// <summary>Fills the store from a loaded source without persisting.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        _entries.Clear();
        foreach (var (key, value) in entries) _entries[key] = value;
    }

    /// <summary>Called after every change, with the new contents already in place.</summary>
    protected abstract void Persist();

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.IsIdenticalTo(value)) return;
        _entries[key] = value;
        Persist();
    }
}
