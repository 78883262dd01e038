/*
 * Opens a data folder's store after a kill and condenses the outcome into one record: whether the
 * saved record parses, its coin count, and which recovery messages the store logged. A missing
 * record or a JSON error becomes an unreadable result with a problem text.
 */
using Salon.Desktop.Boot;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Game.Data;

namespace Salon.KillTest;

/// <summary>What the next start finds in a data folder: the store opened by the game's own code, the record read strictly.</summary>
public sealed record StoreCheck(bool Readable, int Gold, bool KilledMidWrite, bool DamagedFile, bool FromBackup, bool FromTemp, string Problem)
{
    public static StoreCheck Read(string dataDir)
    {
        string path = Path.Combine(dataDir, GameBoot.StoreFileName);
        // Must be checked before the store is opened, since opening may itself deal with a
        // leftover temp file.
        bool midWrite = File.Exists(AtomicFile.TempPath(path));
        var log = new Log();
        using var store = new FileKeyValueStore(path, log);
        // Recovery is recognised by log wording alone, so rewording those messages would silently
        // zero the report's counts.
        bool damaged = log.Contains("kept as"), backup = log.Contains("restored the previous save"), temp = log.Contains("interrupted save");
        string text = store.GetString(KeepString.keepStr);
        if (text.Length == 0) return new(false, 0, midWrite, damaged, backup, temp, "no record in the store: " + string.Join(" / ", log.Lines));
        try
        {
            return new(true, RecordJson.Read<Date>(text).goldNum, midWrite, damaged, backup, temp, "");
        }
        catch (System.Text.Json.JsonException e)
        {
            return new(false, 0, midWrite, damaged, backup, temp, "the record does not read: " + e.Message);
        }
    }
}
