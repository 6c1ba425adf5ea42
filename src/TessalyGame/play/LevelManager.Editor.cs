using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The level editor's operations: capture the scene as a record, append it to the level file or replace a
/// record in it, load a record back into the scene, clear the placed objects. A rewrite of the file goes
/// through a temporary file and keeps the last few versions beside it.
/// </summary>
public partial class LevelManager
{
    public const string EditorSceneName = "LevelEditor";
    public const string StickmanName = StickmanTemplate.Name;
    public const string EditorManagerName = "LevelEditorGameManager";
    private const char TemplateNameEnd = '(';
    private const string CloneSuffix = "(Clone)";

    private string GetLevelData(int currentLevel)
    {
        var level = CaptureScene(currentLevel);
        int placed = level.listObstacleData.Count;
        if (placed > LevelLimits.MaxObjects)
            throw new InvalidOperationException($"the level has {placed} objects, more than the {LevelLimits.MaxObjects} a level may hold");
        return JsonUtility.ToJson(level);
    }

    /// <summary>
    /// The scene as a level record: every object tagged "Obstacle" under its template's name, the target,
    /// the anchor and the editor's time limit. Throws when one of those three objects is missing.
    /// </summary>
    internal static LevelData CaptureScene(int currentLevel)
    {
        var level = new LevelData { levelNumber = currentLevel };
        foreach (var placed in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag))
            level.listObstacleData.Add(CaptureObject(placed));
        var manager = Required(EditorManagerName).GetComponent<GameManager>()
            ?? throw new InvalidOperationException($"\"{EditorManagerName}\" carries no game manager");
        level.timeLvl = manager.timeLvl;
        level.blueBallPosition = Flat(Required(StickmanName).transform.position);
        level.point = Flat(Required(SlingshotBuilder.AnchorName).transform.position);
        return level;
    }

    /// <summary>One placed object as its record in a level.</summary>
    internal static ObstacleData CaptureObject(GameObject placed)
    {
        var record = new ObstacleData
        {
            id = TemplateName(placed.name),
            position = Flat(placed.transform.position),
            rotation = placed.transform.rotation,
            scale = Flat(placed.transform.localScale),
        };
        if (GameManager.IsArmedEnemy(record.id + CloneSuffix))
        {
            var weapon = placed.GetComponent<EnemyManager>()?.Shot;
            if (weapon != null) record.EnemyRotation = weapon.transform.rotation;
        }
        var conveyor = placed.GetComponent<ConveyorController>();
        if (conveyor != null)
        {
            record.rotateDirection = conveyor.rotateDirection;
            record.rotatingSpeed = conveyor.rotateSpeed;
        }
        return record;
    }

    /// <summary>An object's name up to its first "(", trimmed: "EnemyShotgun (1)" and "Wall(Clone)" name their templates.</summary>
    public static string TemplateName(string objectName)
    {
        int end = objectName.IndexOf(TemplateNameEnd);
        return (end < 0 ? objectName : objectName[..end]).Trim();
    }

    public void SaveLevel(int currentLevel)
    {
        if (currentLevel < 0) return;
        AddDataForJson(GetLevelData(currentLevel));
    }

    /// <summary>
    /// Replaces the first record with this number by the scene; false, with the file untouched, when there is
    /// none. A scene that differs from the record only by float noise leaves the file byte for byte as it was.
    /// </summary>
    public bool OverwriteLevel(int levelNumber)
    {
        var pieces = LevelFile.Split(File.ReadAllText(JsonPath()));
        for (int i = 0; i < pieces.Length; i++)
        {
            var record = ParsePiece(pieces, i);
            if (record == null || record.levelNumber != levelNumber) continue;
            var rewritten = RecordDrift.Rewrite(pieces[i], CaptureScene(levelNumber));
            if (rewritten == pieces[i]) return true;
            pieces[i] = rewritten;
            OverrideJsonFile(pieces);
            return true;
        }
        return false;
    }

    /// <summary>Clears the placed objects and builds the first record with this number; false, with the scene untouched, when there is none.</summary>
    public bool LoadLevel(int levelNumber)
    {
        var pieces = LevelFile.Split(File.ReadAllText(JsonPath()));
        var record = FindRecord(levelNumber, pieces);
        if (record == null) return false;
        var manager = FindObjectOfType<GameManager>()
            ?? throw new InvalidOperationException("the scene has no game manager to take the target and the catalogue from");
        ClearScene();
        Build(record, manager.blueBallPrefab, manager.obstacleManager);
        return true;
    }

    /// <summary>Builds the first record of <paramref name="data"/> with this number in the scene; false when there is none.</summary>
    public static bool LoadObject(int levelNumber, string[] data, GameObject blueBallPrefab, ObstacleManager obstacleManager)
    {
        var record = FindRecord(levelNumber, data);
        if (record == null) return false;
        Build(record, blueBallPrefab, obstacleManager);
        return true;
    }

    public void ClearScene()
    {
        foreach (var placed in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag)) DestroyImmediate(placed);
    }

    /// <summary>
    /// Builds a record in the scene: the editor's own target and anchor are moved to it (another scene gets a
    /// new target), and every object the catalogue knows is placed. Returns the objects placed, in record order.
    /// </summary>
    internal static List<GameObject> Build(LevelData record, GameObject blueBallPrefab, ObstacleManager obstacleManager)
    {
        var target = new Vector3(record.blueBallPosition, 0f);
        if (SceneManager.GetActiveScene().name == EditorSceneName) Required(StickmanName).transform.position = target;
        else Instantiate(blueBallPrefab, target, Quaternion.Identity);
        Required(SlingshotBuilder.AnchorName).transform.position = new Vector3(record.point, 0f);
        return BuildObjects(record.listObstacleData, obstacleManager);
    }

    /// <summary>Places every object of the list that the catalogue knows; returns them in list order.</summary>
    internal static List<GameObject> BuildObjects(List<ObstacleData> objects, ObstacleManager obstacleManager)
    {
        var placedObjects = new List<GameObject>();
        foreach (var obstacle in objects)
        {
            var template = FindTemplateTrimmed(obstacleManager, obstacle.id);
            if (template == null) continue;
            var placed = Instantiate(template, new Vector3(obstacle.position, 0f), obstacle.rotation);
            placed.transform.localScale = new Vector3(obstacle.scale, 0f);
            GameManager.ApplySettings(placed, obstacle);
            placedObjects.Add(placed);
        }
        return placedObjects;
    }

    private static GameObject? FindTemplateTrimmed(ObstacleManager catalogue, string id)
    {
        var wanted = id.Trim();
        foreach (var template in catalogue.obstacles)
            if (template != null && string.Equals(template.name.Trim(), wanted, StringComparison.Ordinal)) return template;
        return null;
    }

    private static LevelData? FindRecord(int levelNumber, string[] pieces)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            var record = ParsePiece(pieces, i);
            if (record != null && record.levelNumber == levelNumber) return record;
        }
        return null;
    }

    // A blank piece holds no record; a damaged one stops the operation before anything is changed.
    private static LevelData? ParsePiece(string[] pieces, int index)
    {
        if (string.IsNullOrWhiteSpace(pieces[index])) return null;
        try
        {
            return JsonUtility.FromJson<LevelData>(pieces[index]);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"record {index + 1} of the level file is not a level: {error.Message}", error);
        }
    }

    private void AddDataForJson(string data) => LevelFileWriter.Append(JsonPath(), data);

    private void OverrideJsonFile(string[] data) => LevelFileWriter.Rewrite(JsonPath(), data);

    private static GameObject Required(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"the scene has no object named \"{name}\"");

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
