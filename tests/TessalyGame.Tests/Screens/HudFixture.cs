using System;
using Tessaly.Engine;
using TessalyGame.Tests.Audio;

namespace TessalyGame.Tests.Screens;

/// <summary>
/// A level scene that holds only what the overlay reads: a game manager that never runs (its object stays
/// inactive, so the test sets its outcome fields) and the HUD built by the game's own builder.
/// </summary>
internal sealed class HudFixture
{
    public const string LevelScene = "GameScene";
    public const string MenuScene = "FirstScene";

    public readonly HeadlessHost host;
    public GameManager gm = null!;
    public GameplayUIManager hud = null!;

    private HudFixture(HeadlessHost host) => this.host = host;

    public SoundManager sounds => SoundManager.Instance!;

    /// <summary>Loads level <paramref name="level"/>; <paramref name="setUp"/> runs on the new game manager before its HUD wakes.</summary>
    public static HudFixture Load(int level, Action<GameManager>? setUp = null)
    {
        var fixture = new HudFixture(SoundTestKit.NewHost());
        GameManager.LevelLoaded = level;
        SceneManager.Register(MenuScene, () => { });
        SceneManager.Register(LevelScene, () => fixture.Build(setUp));
        fixture.host.LoadScene(LevelScene);
        fixture.host.Step();
        return fixture;
    }

    public bool PanelShown => hud.gameEndUI.activeSelf;

    /// <summary>Runs until the win panel shows; the panel waits 0.2 s of scaled time.</summary>
    public void WinAndShowPanel()
    {
        gm.Win();
        if (!host.RunUntil(() => PanelShown, 300)) throw new InvalidOperationException("the win panel never showed");
    }

    private void Build(Action<GameManager>? setUp)
    {
        if (SoundManager.Instance == null) SoundTestKit.CreateManager(trackSeconds: 60f);
        var holder = new GameObject("GameManager");
        holder.SetActive(false);
        gm = holder.AddComponent<GameManager>();
        gm.Level = GameManager.LevelLoaded;
        gm.heartsPerWin = 1;
        setUp?.Invoke(gm);
        hud = HudBuilder.Build(gm);
    }
}
