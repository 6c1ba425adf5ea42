using System;
using System.Collections;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Start-up and the one link to the ad service: survives every scene, keeps one rewarded ad loaded, and moves
/// the player past a level once the ad's reward is earned.
/// </summary>
public class StartManager : MonoBehaviour
{
    private static readonly RuntimeLocal<StartManager?> instance = new();
    private static readonly RuntimeLocal<string> adUnitId = new("");

    public static StartManager? Instance => instance.Value;

    /// <summary>The rewarded-ad unit id, a deployment setting.</summary>
    public static string rewardedUniId
    {
        get => adUnitId.Value;
        set => adUnitId.Value = value;
    }

    [NonSerialized] public IRewardedAd? rewardedAd;
    /// <summary>The level in which Skip was pressed before the ad had loaded; the ad shows there once it has.</summary>
    [NonSerialized] private GameManager? skipWaitingIn;

    private const float SceneLoadDelay = 0.5f;

    protected override void Awake()
    {
        SurvivingInstance.Claim(instance, this);
        Input.multiTouchEnabled = false;
        Advertising.service.Initialize(static () => { });
    }

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        RewardAdInit();
    }

    /// <summary>Replaces the current ad by a new one that starts loading; the old one goes with its handlers.</summary>
    public void RewardAdInit()
    {
        rewardedAd = Advertising.service.CreateRewardedAd(rewardedUniId);
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.LoadAd();
    }

    /// <summary>
    /// Shows the ad; pressed before it has loaded (as at once in a level opened directly), it shows as soon as
    /// it has, unless the player has left that level by then.
    /// </summary>
    public void ShowAdSkip()
    {
        if (rewardedAd == null) return;
        if (rewardedAd.IsLoaded())
        {
            skipWaitingIn = null;
            ShowLoadedAd(rewardedAd);
        }
        else skipWaitingIn = FindObjectOfType<GameManager>();
    }

    protected override void Update()
    {
        if (skipWaitingIn == null || rewardedAd == null || !rewardedAd.IsLoaded()) return;
        skipWaitingIn = null;
        ShowLoadedAd(rewardedAd);
    }

    // The desktop's sponsor card is drawn by the engine, so it learns the player's text size here.
    private static void ShowLoadedAd(IRewardedAd ad)
    {
        if (Advertising.service is DesktopRewardedAdService sponsorCards) sponsorCards.textScale = Progress.TextScale;
        ad.Show();
    }

    public void HandleUserEarnedReward(object? sender, Reward reward)
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.timeScale * Time.DefaultFixedDeltaTime;
        if (GameManager.LevelLoaded == GameManager.LastLevelNumber)
        {
            LevelManager.MarkLevelAsSolved(GameManager.LastLevelNumber);
            SceneManager.LoadScene(GameScenes.FirstScene);
            return;
        }
        Progress.SelectLevel(GameManager.LevelLoaded + 1);
        StartCoroutine(LoadScene(SceneManager.GetActiveScene().name));
        RewardAdInit();
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => RewardAdInit();

    private IEnumerator LoadScene(string name)
    {
        yield return new WaitForSeconds(SceneLoadDelay);
        SceneManager.LoadScene(name);
    }
}
