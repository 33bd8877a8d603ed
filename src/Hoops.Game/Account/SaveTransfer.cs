using Hoops.Engine.Storage;

namespace Hoops.Game.Account;

/// <summary>
/// The save record on the command line: export prints the stored text, import makes a file's
/// record the stored one once it reads as a sound record, keeping the old one as a dated backup.
/// Each answers the process exit code.
/// </summary>
public static class SaveTransfer
{
    public const int Ok = 0;
    public const int NothingStored = 1;
    public const int Refused = 2;

    public static int Export(LocalRecordStore store, TextWriter output, TextWriter errors)
    {
        string text = store.StoredText;
        if (text.Length == 0)
        {
            errors.WriteLine("No save record is stored yet.");
            return NothingStored;
        }
        output.WriteLine(text);
        return Ok;
    }

    public static int Import(string file, LocalRecordStore store, RecordBackups backups, TextWriter output, TextWriter errors)
    {
        // Bytes can outnumber characters, never the reverse, so this bounds the text too.
        if (!OutsideFile.TryReadBytes(file, SaveRecordText.MaxChars * 4, out var bytes, out string problem)
            || !OutsideFile.TryDecode(bytes, out string text, out problem))
        {
            errors.WriteLine($"Cannot read {file}: {problem}. Nothing was changed.");
            return Refused;
        }
        text = text.Trim();
        if (!SaveRecordText.TryRead(text, out var record, out string error))
        {
            errors.WriteLine($"{file} is not a usable save record ({error}). Nothing was changed.");
            return Refused;
        }
        SaveRecordText.TryWrite(record, out string sound, out _);
        string old = store.StoredText;
        if (old.Length > 0 && !backups.Keep(RecordBackups.ReplacedKind, old))
        {
            errors.WriteLine("The stored record could not be backed up, so it was not replaced.");
            return Refused;
        }
        if (!store.Replace(sound))
        {
            errors.WriteLine("The record could not be written to the settings file; the stored one is unchanged.");
            return Refused;
        }
        output.WriteLine(old.Length > 0
            ? $"Imported {file}; the previous record is kept in {backups.Folder}."
            : $"Imported {file}.");
        return Ok;
    }
}
