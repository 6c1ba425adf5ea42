using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The player's and designer's own levels: a level file of the same format in the data folder, numbered from
/// <see cref="FirstNumber"/> up so that they never shadow a shipped level, shown as the "My levels" pack and
/// playable the moment they are saved.
/// </summary>
public static class OwnLevels
{
    public const string FileName = "MyLevels.json";
    public const string ExportFolder = "Exports";
    public const string PackName = "My levels";
    public const int FirstNumber = 1001;
    public const int LastNumber = 9999;
    /// <summary>A shared level is one record: far below this even with thousands of objects.</summary>
    public const int LargestImport = 4 * 1024 * 1024;

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static bool Holds(int levelNumber) => levelNumber >= FirstNumber;

    public static LevelFileSnapshot Current() => LevelFile.Read(FilePath);

    /// <summary>Every own level that can be built, in number order; the first record of a number wins.</summary>
    public static List<LevelData> All()
    {
        var seen = new HashSet<int>();
        return Current().Records.OfType<LevelData>().Where(r => Holds(r.levelNumber) && seen.Add(r.levelNumber))
            .OrderBy(r => r.levelNumber).ToList();
    }

    /// <summary>One more than the highest own number in the file (readable or not), or the first.</summary>
    public static int NextFreeNumber()
    {
        int highest = FirstNumber - 1;
        foreach (var piece in Current().Pieces)
            if (LevelFile.TryParse(piece) is LevelData record) highest = Math.Max(highest, record.levelNumber);
        return highest + 1;
    }

    /// <summary>
    /// Adds the one level record of <paramref name="text"/> under the next free own number and returns that
    /// number. Throws <see cref="InvalidDataException"/>, with the file untouched, for anything else.
    /// </summary>
    public static int Import(string text)
    {
        if (text.Length > LargestImport) throw new InvalidDataException($"it is larger than a level ({text.Length / 1024} KB)");
        var pieces = LevelFile.Split(text).Where(p => !string.IsNullOrWhiteSpace(p)).ToArray();
        if (pieces.Length != 1)
            throw new InvalidDataException(pieces.Length == 0 ? "it holds no level record" : $"it holds {pieces.Length} level records, not one");
        LevelData? record;
        try { record = JsonUtility.FromJson<LevelData>(pieces[0]); }
        catch (JsonException error) { throw new InvalidDataException($"it is not a level record: {error.Message}", error); }
        if (record == null) throw new InvalidDataException("it is not a level record");
        if (LevelRecordCheck.Problem(record) is string problem) throw new InvalidDataException(problem);
        record.levelNumber = NextFreeNumber();
        if (record.levelNumber > LastNumber) throw new InvalidDataException($"every own level number up to {LastNumber} is taken");
        LevelFileWriter.Append(FilePath, JsonUtility.ToJson(record));
        return record.levelNumber;
    }

    /// <summary>Reads a level file to import from disk, refusing anything but a regular file of a level's size.</summary>
    public static int ImportFile(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new InvalidDataException("there is no such file");
        if (info.Length > LargestImport) throw new InvalidDataException($"it is larger than a level ({info.Length / 1024} KB)");
        return Import(File.ReadAllText(path));
    }

    /// <summary>Writes one record as a file of its own in the data folder's export folder; returns its path.</summary>
    public static string Export(LevelData record)
    {
        var path = Path.Combine(Application.persistentDataPath, ExportFolder,
            FormattableString.Invariant($"level-{record.levelNumber}.json"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        DurableFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(JsonUtility.ToJson(record)));
        return path;
    }
}
