using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Runs one level: builds it from the level file, holds everything still until the launch, counts the
/// time down and decides the outcome. The slingshot input is in GameManager.Slingshot.cs. The countdown and
/// the lost ball go by physics steps from the launch, so a drag has one outcome at any frame rate.
/// </summary>
public partial class GameManager : MonoBehaviour
{
    public const string LAST_SELECTED_LEVEL_KEY = Progress.SelectedLevelKey;
    public const string LineColorProperty = "_Color";
    /// <summary>The number of the game's last level; its solution completes the game.</summary>
    public const int LastLevelNumber = 110;
    private const float WarningShownAt = 5f;
    private const float WarningSoundAt = 4f;

    private static readonly RuntimeLocal<Action<GameState, GameState>?> gameStateChanged = new();
    private static readonly RuntimeLocal<Action<bool, bool>?> gameEnded = new();
    private static readonly RuntimeLocal<int> levelLoaded = new(-1);

    public static event Action<GameState, GameState> GameStateChanged
    {
        add => gameStateChanged.Value += value;
        remove => gameStateChanged.Value -= value;
    }

    public static event Action<bool, bool> GameEnded
    {
        add => gameEnded.Value += value;
        remove => gameEnded.Value -= value;
    }

    public bool NoUpdate;
    public Mode mode = Mode.GameplayMode;
    public float timeLvl;
    public starFxController? starController;
    public Rigidbody2D Bullet = null!;
    public Rigidbody2D BulletPos = null!;
    public LineRenderer line = null!;
    public ObstacleManager obstacleManager = null!;
    public GameplayUIManager? gameplayUIManager;
    public GameObject blueBallPrefab = null!;
    public ParticleSystem? explores;
    public Color lineColor = Color.white;
    public Material? lineMaterial;
    public int heartsPerWin;
    public Text? Timer;
    public GameObject? hintTemp;
    public GameObject? hint1lvl;
    public GameObject? CompleteGame;
    public List<BallController> ballsController = new();
    public SlingshotAim aim = null!;
    /// <summary>The replay this level plays instead of the player's hand; null in play.</summary>
    [NonSerialized] public ReplayPlayback? replay;

    private GameState _gameState = GameState.Prepare;
    public bool timeStart;
    /// <summary>Set at the launch and never cleared: the level's mechanisms run from then on.</summary>
    [NonSerialized] public bool hasLaunched;
    private float time;
    /// <summary>Physics steps from the launch to the outcome (to now, while there is none).</summary>
    [NonSerialized] public int stepsToOutcome;
    /// <summary>Every body's pose at the outcome (<see cref="Physics2D.PoseHash"/>); 0 until there is one.</summary>
    [NonSerialized] public ulong outcomePose;
    [NonSerialized] private bool timedOut;
    public float currentTime;
    public int Level;
    public bool headshot;
    public bool isPressed;
    /// <summary>Where the pointer held the ball in the last frame of the drag: at the launch, the point that decided it.</summary>
    [NonSerialized] public Vector2 heldAt;
    public bool win;
    public bool gameOver;
    private bool timerOne;
    public GameObject[] Animations = Array.Empty<GameObject>();
    public GameObject[] obstacles = Array.Empty<GameObject>();
    private readonly List<Rigidbody2D> listObstacleNonKinematic = new();
    private readonly float maxDistance = DragReach;

    public GameState GameState
    {
        get => _gameState;
        private set
        {
            if (_gameState == value) return;
            var old = _gameState;
            _gameState = value;
            gameStateChanged.Value?.Invoke(value, old);
        }
    }

    /// <summary>
    /// The level to play: at first the one the player chose last. Setting it stores nothing; the player's own
    /// choices go through <see cref="Progress.SelectLevel"/>.
    /// </summary>
    public static int LevelLoaded
    {
        get
        {
            if (levelLoaded.Value == -1) levelLoaded.Value = Progress.SelectedLevel;
            return levelLoaded.Value;
        }
        set => levelLoaded.Value = value;
    }

    protected override void Start()
    {
        aim ??= GetComponent<SlingshotAim>() ?? gameObject.AddComponent<SlingshotAim>();
        aim.gameManager = this;
        if (SceneManager.GetActiveScene().name == GameScenes.FirstScene)
        {
            if (LevelManager.IsLevelSolved(LastLevelNumber)) CompleteGame?.SetActive(true);
            return;
        }
        lineMaterial?.SetColor(LineColorProperty, lineColor);
        if (mode == Mode.GameplayMode) PrepareLevel();
        else PrepareEditedLevel();
        CollectTaggedObjects();
    }

    private void PrepareLevel()
    {
        GameState = GameState.Prepare;
        var level = LevelFile.Find(LevelLoaded);
        if (level == null)
        {
            // A shortened or custom level file: an empty level would strand the player.
            SceneManager.LoadScene(GameScenes.FirstScene);
            return;
        }
        Level = LevelLoaded;
        // The world stands as built until the launch, so the aim, however long, changes nothing in it.
        Physics2D.autoSimulation = false;
        CreateLevel(level);
        GameState = GameState.Playing;
        PlaceBallAtAnchor();
    }

    private void PrepareEditedLevel()
    {
        // The editor's test play stands still until its launch too, so it plays the game's game.
        if (!NoUpdate) Physics2D.autoSimulation = false;
        PlaceBallAtAnchor();
        foreach (var part in ballsController) part.GetComponent<Rigidbody2D>()!.isKinematic = true;
    }

    private void PlaceBallAtAnchor()
    {
        var anchor = BulletPos.transform.position;
        Bullet.transform.position = new Vector3(anchor.X, anchor.Y, 0f);
    }

    private void CollectTaggedObjects()
    {
        Animations = GameObject.FindGameObjectsWithTag("Animation");
        obstacles = GameObject.FindGameObjectsWithTag("Obstacle");
        foreach (var obstacle in obstacles)
        {
            var body = obstacle.GetComponent<Rigidbody2D>();
            if (body == null || body.isKinematic) continue;
            listObstacleNonKinematic.Add(body);
            body.isKinematic = true;
        }
    }

    private void CreateLevel(LevelData levelData)
    {
        var target = Instantiate(blueBallPrefab, new Vector3(levelData.blueBallPosition, 0f), Quaternion.Identity);
        for (int i = 0; i < blueBallPrefab.transform.childCount; i++)
        {
            var part = target.transform.GetChild(i).GetComponent<BallController>();
            if (part != null) ballsController.Add(part);
        }
        BulletPos.transform.position = new Vector3(levelData.point, 0f);
        timeLvl = levelData.timeLvl;
        ShowTime(timeLvl);
        foreach (var part in ballsController) part.GetComponent<Rigidbody2D>()!.isKinematic = true;
        foreach (var record in levelData.listObstacleData) PlaceObstacle(record);
        if (Level == 1) hint1lvl?.SetActive(true);
    }

    private void PlaceObstacle(ObstacleData record)
    {
        var template = obstacleManager.Find(record.id);
        if (template == null) return;
        var placed = Instantiate(template, new Vector3(record.position, 0f), record.rotation);
        placed.transform.localScale = new Vector3(record.scale, 0f);
        ApplySettings(placed, record);
    }

    /// <summary>The per-object settings of a record on a new copy: an armed enemy's aim, a conveyor's speed and direction.</summary>
    internal static void ApplySettings(GameObject placed, ObstacleData record)
    {
        if (IsArmedEnemy(placed.name)) AimWeapon(placed, record.EnemyRotation);
        var conveyor = placed.GetComponent<ConveyorController>();
        if (conveyor != null)
        {
            conveyor.rotateSpeed = record.rotatingSpeed;
            conveyor.rotateDirection = record.rotateDirection;
        }
    }

    internal static bool IsArmedEnemy(string name) =>
        name is "EnemyRPG(Clone)" or "EnemyShotgun(Clone)" or "EnemyMiniGun(Clone)";

    // A record written without an aim holds the zero quaternion, which is no rotation at all: it aims straight ahead.
    private static void AimWeapon(GameObject enemy, Quaternion aim)
    {
        var weapon = enemy.GetComponent<EnemyManager>()?.Shot;
        if (weapon == null) return;
        weapon.transform.rotation = aim.LengthSquared() > 1e-12f ? Quaternion.Normalize(aim) : Quaternion.Identity;
    }

    protected override void Update()
    {
        if (NoUpdate) return;
        FollowBallWithBand();
        HandlePointer();
    }

    protected override void FixedUpdate()
    {
        if (NoUpdate) return;
        RunTimer();
        CheckBall();
    }

    private void RunTimer()
    {
        if (!timeStart || mode != Mode.GameplayMode) return;
        time += Time.deltaTime;
        if (win || gameOver || timedOut) return;
        stepsToOutcome++;
        if (time > timeLvl)
        {
            timedOut = true;
            if (Timer != null) Timer.text = "0.00";
            RecordOutcome();
            gameplayUIManager?.RetryTimer();
            return;
        }
        currentTime = timeLvl - time;
        ShowTime(currentTime);
        if (currentTime <= WarningShownAt) Timer?.gameObject.SetActive(true);
        if (currentTime <= WarningSoundAt && !timerOne)
        {
            timerOne = true;
            var sounds = SoundManager.Instance;
            sounds?.PlaySfxSound(sounds.timer);
            SoundCaption.Show(SoundCaption.TimeRunningOut);
        }
    }

    private void ShowTime(float seconds)
    {
        if (Timer != null) Timer.text = CountdownText.Of(seconds);
    }

    public void Win()
    {
        // A player who has already left (Home mid-flight) does not win behind the scene change.
        if (gameplayUIManager != null && gameplayUIManager.isLeaving && !win) return;
        if (!win) RecordOutcome();
        win = true;
        StopTimerWarning();
        if (mode != Mode.GameplayMode) return;
        // A replay shows a win without earning one.
        bool firstWin = replay == null && !LevelManager.IsLevelSolved(LevelLoaded);
        if (firstWin) LevelManager.MarkLevelAsSolved(LevelLoaded);
        gameEnded.Value?.Invoke(true, firstWin);
    }

    private static void StopTimerWarning()
    {
        var source = SoundManager.Instance?.sfxSource;
        if (source != null && source.clip != null && source.clip.name == "timer") source.Stop();
    }

    public void GameOver()
    {
        if (SceneManager.GetActiveScene().name == GameScenes.FirstScene) return;
        if (!gameOver) RecordOutcome();
        gameOver = true;
        win = false;
        GameState = GameState.GameOver;
        if (mode != Mode.GameplayMode) return;
        if (hintTemp != null) Destroy(hintTemp);
        gameEnded.Value?.Invoke(false, false);
    }

    private void RecordOutcome() => outcomePose = Physics2D.PoseHash();

    protected override void OnDestroy() => Physics2D.autoSimulation = true;

    public void Restart()
    {
        SoundManager.Instance?.Normal();
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.DefaultFixedDeltaTime * Time.timeScale;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void StopAllPhysics()
    {
        foreach (var part in ballsController)
        {
            var body = part.GetComponent<Rigidbody2D>()!;
            body.bodyType = RigidbodyType2D.Kinematic;
            body.simulated = false;
        }
    }

    public void TikTok() => Application.OpenURL(AppSettings.Load().tikTokUrl);

    public void Brindlemoor() => Application.OpenURL(AppSettings.Load().otherGameUrl);

    public void Brindlemoor2() => Application.OpenURL(AppSettings.Load().otherGame2Url);

    public void RateUs() => Application.OpenURL(AppSettings.Load().rateUsUrl);
}
