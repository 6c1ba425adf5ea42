using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The overlay of a running level: level label, buttons, heart counter and the win panel. It grades and
/// stores a win, and performs every scene change that starts inside a level.
/// </summary>
public class GameplayUIManager : MonoBehaviour
{
    public const string HeartIncreaseState = "HeartIncrease";
    private const int StarSources = 3;
    private const float EndPanelDelay = 0.2f;
    /// <summary>In the kill's slow motion (time scale 0.1) this is half a second of real time.</summary>
    private const float ReducedMotionPanelDelay = 0.05f;
    private const float SceneChangeDelay = 0.5f;

    public GameManager gameManager = null!;
    public Text heartNumber = null!;
    public Text levelText = null!;
    public Text levelCompleteText = null!;
    public GameObject gameEndUI = null!;
    public GameObject btnNext = null!;
    public GameObject btnRestart = null!;
    public GameObject btnHint = null!;
    public GameObject btnHome = null!;
    public GameObject hintAlert = null!;
    public GameObject heartShortageAlert = null!;
    /// <summary>The card a level shows when its time runs out without a kill.</summary>
    public GameObject timeUpUI = null!;
    /// <summary>The dim over the scene behind the win panel.</summary>
    public GameObject? winDim;
    /// <summary>Shown over a replay, which the player watches instead of plays.</summary>
    public GameObject? replayBadge;
    /// <summary>Shown while a bought hint's ghost is: it plays the kept solution as a replay.</summary>
    public GameObject? btnWatchHint;
    /// <summary>The win just made, as a replay: Watch plays it, Share carries its code.</summary>
    [NonSerialized] public ReplayRecord? lastShot;
    public AnimationClip hideMenuPanel = null!;
    public bool isFirstWin;

    // A second exit while the first one's scene load is pending would, for Next, skip a level.
    private bool leaving;

    /// <summary>True once an exit has begun; the scene is about to go.</summary>
    public bool isLeaving => leaving;

    /// <summary>True while the level plays a replay: nothing it does is kept.</summary>
    public bool isReplay => gameManager.replay != null;

    /// <summary>True while the time's-up card is shown.</summary>
    public bool isTimeUp => timeUpUI != null && timeUpUI.activeSelf;

    protected override void OnEnable() => GameManager.GameEnded += OnGameEnded;

    protected override void OnDisable() => GameManager.GameEnded -= OnGameEnded;

    protected override void Start()
    {
        levelText.text = LevelLabel();
        ShowHearts();
        btnHint.SetActive(!isReplay);
        btnRestart.SetActive(!isReplay);
        replayBadge?.SetActive(isReplay);
        hintAlert.SetActive(false);
        heartShortageAlert.SetActive(false);
        timeUpUI.SetActive(false);
        btnWatchHint?.SetActive(false);
        // Back from watching the hint it was bought for: the ghost shows again, paid for already.
        if (ReplayPlayback.TakeHintReturn(GameManager.LevelLoaded)) ShowGhost();
    }

    protected override void Update()
    {
        bool hintShown = gameManager.hintTemp != null && !gameManager.timeStart && !leaving;
        if (btnWatchHint != null && btnWatchHint.activeSelf != hintShown) btnWatchHint.SetActive(hintShown);
    }

    public void OnGameEnded(bool isWin, bool firstWin)
    {
        if (isWin)
        {
            isFirstWin = firstWin;
            Invoke(nameof(ShowUIWhenWin), Progress.ReducedMotion ? ReducedMotionPanelDelay : EndPanelDelay);
        }
        else
        {
            Invoke(nameof(ShowUIWhenGameOver), EndPanelDelay);
        }
    }

    public void ShowUIWhenWin()
    {
        if (IsSoundOff()) SilenceStars();
        if (isFirstWin && gameManager.heartsPerWin >= 1)
        {
            Hearts.Earn(gameManager.heartsPerWin);
            ShowHearts();
            CelebrateHearts();
        }
        int stars = StarsEarned();
        lastShot = isReplay ? gameManager.replay!.record : gameManager.RecordShot(ReplayOutcome.Win, stars);
        if (!isReplay) KeepBestGrade(stars);
        if (!isReplay && lastShot != null) Progress.KeepBestShot(lastShot);
        gameManager.starController!.ea = stars;
        levelCompleteText.text = LevelLabel() + (isReplay ? " replay" : " complete");
        // The panel has its own Retry; the bar's would be a second one.
        btnRestart.SetActive(false);
        // Reduced motion ends the slow motion with the panel's coming.
        if (Progress.ReducedMotion)
        {
            SoundManager.Instance?.Normal();
            RestoreNormalTime();
        }
        winDim?.SetActive(true);
        gameEndUI.SetActive(true);
        // A replay's level may not be the player's to go on from.
        if (isReplay) btnNext.SetActive(false);
        if (gameManager.Level != GameManager.LastLevelNumber) return;
        btnNext.SetActive(false);
        btnHome.SetActive(true);
    }

    private void KeepBestGrade(int stars) => Progress.KeepBestStars(gameManager.Level, stars);

    private static string LevelLabel() => "level " + GameManager.LevelLoaded.ToString(CultureInfo.InvariantCulture);

    /// <summary>Looks at the outcome when it runs: a win within the delay cancels the reload.</summary>
    public void ShowUIWhenGameOver()
    {
        if (!gameManager.win) Retry();
    }

    /// <summary>In a replay, a retry (a lost replay, the panel's Back, R) leaves it instead.</summary>
    public void Retry()
    {
        if (isReplay)
        {
            LeaveReplay();
            return;
        }
        // A paused source carried into the next try would only resume its old half there.
        if (gameManager.IsPaused) gameManager.Resume();
        if (!BeginLeaving()) return;
        StopTimerSound();
        gameManager.timeStart = false;
        RestoreNormalTime();
        ReloadNow();
    }

    /// <summary>
    /// The time ran out: the level stops where it is under the time's-up card, whose Retry starts it again as a
    /// time-out always has (Skip and Home are there too), so a player always sees why the try ended.
    /// </summary>
    public void RetryTimer()
    {
        if (isReplay) LeaveReplay();
        if (leaving || isTimeUp) return;
        gameManager.Pause();
        // The card's Retry is the one on offer.
        btnRestart.SetActive(false);
        timeUpUI.SetActive(true);
    }

    /// <summary>The time's-up card's Retry: the level starts again, the timer's warning left as it is.</summary>
    public void RetryAfterTimeUp()
    {
        if (gameManager.IsPaused) gameManager.Resume();
        if (!BeginLeaving()) return;
        gameManager.timeStart = false;
        RestoreNormalTime();
        ReloadNow();
    }

    public void NextLevel()
    {
        if (isReplay || !BeginLeaving()) return;
        RestoreNormalTime();
        Progress.SelectLevel(GameManager.LevelLoaded + 1);
        StartCoroutine(LoadScene(SceneManager.GetActiveScene().name));
    }

    public void GoToHome()
    {
        if (!BeginLeaving()) return;
        QuietSounds();
        RestoreNormalTime();
        StartCoroutine(LoadScene(GameScenes.FirstScene));
    }

    /// <summary>The win panel's Watch: the shot just made (or the replay just watched) once more.</summary>
    public void WatchShot()
    {
        var replay = gameManager.replay;
        var shot = replay?.record ?? lastShot;
        if (shot == null || !BeginLeaving()) return;
        StopForReplay();
        if (replay != null) ReplayPlayback.Watch(shot, replay.returnLevel, replay.withHint);
        else ReplayPlayback.Watch(shot, gameManager.Level);
    }

    /// <summary>The bought hint's Watch: the kept solution plays as a replay, and the ghost waits for the return.</summary>
    public void WatchHint()
    {
        if (gameManager.hintTemp == null || gameManager.timeStart) return;
        var shot = gameManager.KeptSolutionShot();
        if (shot == null || !BeginLeaving()) return;
        StopForReplay();
        ReplayPlayback.Watch(shot, gameManager.Level, withHint: true);
    }

    private void StopForReplay()
    {
        if (gameManager.IsPaused) gameManager.Resume();
        QuietSounds();
        RestoreNormalTime();
    }

    /// <summary>The share text: the level, and the code that plays the shot anywhere.</summary>
    public string ShareText()
    {
        string solved = "I solved level " + GameManager.LevelLoaded.ToString(CultureInfo.InvariantCulture) + " of Tessaly. Can you?";
        return lastShot == null ? solved : solved + " Watch my shot: Play a code " + ReplayCode.Encode(lastShot);
    }

    /// <summary>Esc on the win panel: home, or out of a replay to where it was watched from.</summary>
    public void LeaveWinPanel()
    {
        if (isReplay) LeaveReplay();
        else GoToHome();
    }

    private static void QuietSounds()
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        sounds.Normal();
        sounds.sfxSource.Stop();
        sounds.specialSfxSource?.Stop();
    }

    /// <summary>
    /// Leaves a replay at once, at any moment: back to the level it was watched from, ready to play, or to the
    /// menu when it came from elsewhere.
    /// </summary>
    public void LeaveReplay()
    {
        var replay = gameManager.replay;
        if (replay == null || !BeginLeaving()) return;
        StopForReplay();
        if (replay.returnLevel <= 0)
        {
            SceneManager.LoadScene(GameScenes.FirstScene);
            return;
        }
        ReplayPlayback.Return(replay);
        SceneManager.LoadScene(GameScene.Name);
    }

    /// <summary>
    /// Buys the ghost of the level's kept drag for one heart; it shows until the next press. Without a heart
    /// the shortage alert explains how to earn one; a level with no kept drag says so and costs nothing.
    /// </summary>
    public void ShowHint()
    {
        if (isReplay || gameManager.timeStart || gameManager.hintTemp != null) return;
        var solution = LevelSolutionFile.Find(gameManager.Level);
        if (solution == null)
        {
            hintAlert.SetActive(true);
            return;
        }
        if (!Hearts.TrySpend())
        {
            heartShortageAlert.SetActive(true);
            return;
        }
        ShowHearts();
        ShowGhost(solution);
    }

    private void ShowGhost(LevelSolution? solution = null)
    {
        solution ??= LevelSolutionFile.Find(gameManager.Level);
        if (solution == null) return;
        var anchor = gameManager.BulletPos.transform.position;
        float pushForce = FindObjectOfType<SawManager>()?.PushForce ?? 0f;
        gameManager.hintTemp = HintBuilder.BuildGhost(new Vector2(anchor.X, anchor.Y), solution.win, pushForce);
    }

    private void ShowHearts() => heartNumber.text = Hearts.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the rewarded ad; its reward moves the player on.</summary>
    public void Skip() => StartManager.Instance?.ShowAdSkip();

    public void HideHeartShortageAlert() => StartCoroutine(CRHideHeartShortageAlert());

    private IEnumerator LoadScene(string name)
    {
        yield return new WaitForSeconds(SceneChangeDelay);
        SceneManager.LoadScene(name);
    }

    private IEnumerator CRHideHeartShortageAlert()
    {
        var animator = heartShortageAlert.GetComponentInChildren<Animator>(true);
        animator?.Play(hideMenuPanel.name);
        yield return new WaitForSeconds(hideMenuPanel.length);
        heartShortageAlert.SetActive(false);
    }

    private int StarsEarned() => StarRule.For(gameManager.headshot, gameManager.currentTime);

    private static bool IsSoundOff() => !Progress.SoundOn;

    private void SilenceStars()
    {
        var stars = gameManager.starController!.transform;
        for (int i = 0; i < StarSources; i++)
        {
            var source = stars.GetChild(i).GetComponent<AudioSource>();
            if (source != null) source.enabled = false;
        }
    }

    private void CelebrateHearts()
    {
        heartNumber.GetComponent<Animator>()?.Play(HeartIncreaseState);
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(sounds.ping, true, false, 1.0f);
    }

    private bool BeginLeaving()
    {
        if (leaving) return false;
        leaving = true;
        MarkBallAsLeaving();
        return true;
    }

    // The ball's own leaving-the-view handling must stay quiet while the scene goes away.
    private void MarkBallAsLeaving()
    {
        if (gameManager.Bullet == null) return;
        var ball = gameManager.Bullet.GetComponent<Ball>();
        if (ball != null) ball.zoneOne = true;
    }

    private static void StopTimerSound()
    {
        var effects = SoundManager.Instance?.sfxSource;
        if (effects != null && effects.clip != null && effects.clip.name == "timer") effects.Stop();
    }

    private static void RestoreNormalTime()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.timeScale * Time.DefaultFixedDeltaTime;
    }

    private void ReloadNow() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
