namespace Hoops.Engine.Storage;

/// <summary>
/// Typed key/value settings. Every change is written through to the backing store at once.
/// Reading a key of another type answers the default.
/// </summary>
public interface ISettings
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>True when a stored value of this key existed at start but could not be read.</summary>
    bool LostAtLoad(string key);

    /// <summary>The key's text in the stored generation before the loaded one; empty when there is none.</summary>
    string PreviousGenerationString(string key);

    /// <summary>True when the newest generation could not be read and the values come from the one before it.</summary>
    bool LoadedFromPreviousGeneration { get; }

    /// <summary>True when the values were read at start from a stored generation, whatever it held.</summary>
    bool LoadedFromStorage { get; }

    /// <summary>Keeps a byte-for-byte copy of the generation loaded at start before a save can replace it; false when that failed, and then nothing is saved.</summary>
    bool KeepLoadedAside();

    /// <summary>False when the latest change could not be written to the backing store.</summary>
    bool LastWriteSucceeded { get; }
}
