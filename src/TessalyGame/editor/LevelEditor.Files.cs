using System;
using System.IO;
using System.Linq;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The editor's file operations and panel settings, each ending in a short confirmation or a clear message.</summary>
public partial class LevelEditor
{
    public const float TimeStep = 1f;
    public const float ShortestTime = 1f;
    /// <summary>How long a question waits for the same action again before it lapses.</summary>
    public const float ConfirmWindow = 5f;

    /// <summary>True when the scene (as it was before a test play) differs from what was last loaded or written.</summary>
    public bool HasUnsavedChanges =>
        session.savedArrangement is LevelData saved && !RecordDrift.Same(session.testPlaying ? session.arrangement! : Arrangement(), saved);

    // Closing the window over unsaved changes asks first; closing it again within the window quits without them.
    private bool MayQuit() =>
        !HasUnsavedChanges || Confirmed("quit", "The level has unsaved changes: close the window again to quit without them, or save first.");

    /// <summary>Adds the scene to the level file under the panel's number, unless that number is taken.</summary>
    public void SaveNew()
    {
        int number = session.levelNumber;
        if (!InRange(number)) return;
        Run($"Level {number} not saved", () =>
        {
            var path = LevelManager.JsonPath();
            if (File.Exists(path) && LevelFile.Find(File.ReadAllText(path), number) != null)
            {
                session.Tell($"Level {number} is already in the file: Overwrite replaces it, or choose a free number.", isError: true);
                return;
            }
            levelManager.SaveLevel(number);
            Written(number);
            session.Tell($"Saved level {number} to {path}.{FrameNote()}", isError: FrameNote().Length > 0);
        });
    }

    /// <summary>Replaces the panel's level by the scene; asks first when the scene did not come from that level.</summary>
    public void Overwrite()
    {
        int number = session.levelNumber;
        if (!InRange(number)) return;
        if (session.sourceLevel != number && !Confirmed($"overwrite {number}", session.sourceLevel is int from
                ? $"The scene came from level {from}: Overwrite again to replace level {number} with it."
                : $"This scene was never saved: Overwrite again to replace level {number} with it."))
            return;
        Run($"Level {number} not overwritten; the file is unchanged", () =>
        {
            var before = File.ReadAllText(LevelManager.JsonPath());
            if (!levelManager.OverwriteLevel(number))
            {
                session.Tell($"There is no level {number} in the file to overwrite; Save adds it.", isError: true);
                return;
            }
            Written(number);
            bool changed = File.ReadAllText(LevelManager.JsonPath()) != before;
            session.Tell(changed ? $"Overwrote level {number} in {LevelManager.JsonPath()}.{FrameNote()}" : $"Level {number} is unchanged; the file is as it was.",
                isError: changed && FrameNote().Length > 0);
        });
    }

    /// <summary>Replaces the scene by the panel's level from the file, time limit included; undo brings the old scene back.</summary>
    public void Load()
    {
        int number = session.levelNumber;
        if (HasUnsavedChanges && !Confirmed($"load {number}",
                $"The scene has unsaved changes: Load again to open level {number} without them (Ctrl+Z brings them back)."))
            return;
        Run($"Level {number} not loaded", () =>
        {
            var before = Arrangement();
            if (!levelManager.LoadLevel(number))
            {
                session.Tell($"There is no level {number} in the file.", isError: true);
                return;
            }
            session.history.Record(before);
            Select(null);
            var record = LevelFile.Find(File.ReadAllText(LevelManager.JsonPath()), number)!;
            manager.timeLvl = record.timeLvl;
            foreach (var placed in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag)) Freeze(placed);
            BallToAnchor();
            Written(number);
            TellLoaded(number, record);
        });
    }

    // A record may name a template the catalogue no longer has; the load passes it over, and the designer hears of it.
    private void TellLoaded(int number, LevelData record)
    {
        int listed = record.listObstacleData.Count;
        var unknown = record.listObstacleData.Select(o => o.id.Trim()).Where(id => catalogue.Find(id) == null).ToList();
        if (unknown.Count == 0)
        {
            session.Tell($"Loaded level {number}: {Objects(listed)}.");
            return;
        }
        var names = string.Join(", ", unknown.Distinct(StringComparer.Ordinal).Select(id => $"\"{id}\""));
        session.Tell($"Loaded level {number}: {listed - unknown.Count} of {Objects(listed)}; no template named {names}.", isError: true);
    }

    private static string Objects(int count) => count == 1 ? "1 object" : $"{count} objects";

    public void Clear()
    {
        var before = Arrangement();
        session.history.Record(before);
        Select(null);
        levelManager.ClearScene();
        session.Tell($"Cleared {before.listObstacleData.Count} objects; Undo brings them back.");
    }

    public void NextLevelNumber() => session.levelNumber = Math.Min(LargestLevelNumber, session.levelNumber + 1);

    public void PreviousLevelNumber() => session.levelNumber = Math.Max(SmallestLevelNumber, session.levelNumber - 1);

    // Saved, but not all of it can be seen in the game.
    private string FrameNote()
    {
        var outside = ObjectsOutsideFrame();
        return outside.Count == 0 ? "" : $" Outside the game frame: {string.Join(", ", outside.Distinct())}.";
    }

    // The scene now matches level `number` of the file.
    private void Written(int number)
    {
        session.sourceLevel = number;
        session.savedArrangement = Arrangement();
    }

    private bool InRange(int number)
    {
        if (number >= SmallestLevelNumber && number <= LargestLevelNumber) return true;
        session.Tell(LevelManager.EditsShippedLevels
            ? $"Levels are numbered {SmallestLevelNumber} to {LargestLevelNumber}; {number} is not one of them."
            : $"Own levels are numbered {SmallestLevelNumber} to {LargestLevelNumber}, above the game's; {number} is not one of them.", isError: true);
        return false;
    }

    // A risky action asks first; the same action again within the window goes ahead.
    private bool Confirmed(string action, string question)
    {
        if (session.pendingAction == action && Time.unscaledTime <= session.pendingUntil)
        {
            session.pendingAction = null;
            return true;
        }
        session.pendingAction = action;
        session.pendingUntil = Time.unscaledTime + ConfirmWindow;
        session.Tell(question, isError: true);
        return false;
    }

    public void LongerTime() => Edit(() => manager.timeLvl += TimeStep);

    public void ShorterTime() => Edit(() => manager.timeLvl = Math.Max(ShortestTime, manager.timeLvl - TimeStep));

    /// <summary>The lowest number the editor's level file takes: own levels start above the shipped ones.</summary>
    public static int SmallestLevelNumber => LevelManager.EditsShippedLevels ? 1 : OwnLevels.FirstNumber;

    /// <summary>One more than the highest number in the editor's level file, or its first number without one.</summary>
    public static int NextFreeLevelNumber()
    {
        if (!LevelManager.EditsShippedLevels) return OwnLevels.NextFreeNumber();
        var path = LevelManager.JsonPath();
        if (!File.Exists(path)) return 1;
        int highest = 0;
        foreach (var piece in LevelFile.Split(File.ReadAllText(path)))
        {
            var record = LevelFile.TryParse(piece);
            if (record != null) highest = Math.Max(highest, record.levelNumber);
        }
        return highest + 1;
    }

    /// <summary>Writes the scene as a level file of its own in the data folder and puts its record on the clipboard.</summary>
    public void Export()
    {
        int number = session.levelNumber;
        Run($"Level {number} not exported", () =>
        {
            var record = Arrangement();
            var path = OwnLevels.Export(record);
            Clipboard.text = JsonUtility.ToJson(record);
            session.Tell($"Exported level {number} to {path} and copied it: Import takes it in another game.");
        });
    }

    /// <summary>Adds the level record on the clipboard to the own levels, under the next free number.</summary>
    public void Import()
    {
        try
        {
            int number = OwnLevels.Import(Clipboard.text);
            if (!LevelManager.EditsShippedLevels) session.levelNumber = number;
            session.Tell($"Imported the copied level as level {number} of \"{OwnLevels.PackName}\"; Load opens it.");
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            session.Tell($"Nothing imported: the clipboard's text cannot be a level, as {error.Message}.", isError: true);
        }
    }

    private static string StartMessage()
    {
        var path = Path.GetFullPath(LevelManager.JsonPath());
        if (!LevelManager.EditsShippedLevels)
            return $"Your own levels, in {path}: a saved level plays at once from the menu's \"{OwnLevels.PackName}\" pack.";
        return File.Exists(path)
            ? $"Editing the game's levels in {path}."
            : $"No level file at {path}: Save creates it. Start the designer's mode in the project folder to edit the game's levels.";
    }

    // The failures a designer can meet: a missing or unreadable file, a damaged record, a scene without its target.
    private void Run(string failed, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            session.Tell($"{failed}: there is no level file at {Path.GetFullPath(LevelManager.JsonPath())}.", isError: true);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or InvalidOperationException)
        {
            session.Tell($"{failed}: {error.Message}", isError: true);
        }
    }
}
