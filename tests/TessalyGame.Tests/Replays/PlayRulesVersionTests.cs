using System.IO;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using Xunit;

namespace TessalyGame.Tests.Replays;

/// <summary>
/// A replay plays only under the rules it was recorded with: a change that makes a drag play differently must
/// raise <see cref="PlayRules.Version"/>, or old codes would play another game without a word.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class PlayRulesVersionTests
{
    // The pose at the outcome of the drag below on the fixture level, under each rules version.
    private const byte PinnedVersion = 1;
    private const ulong PinnedPose = 0xeb185a1e60c6fc8cUL;

    // A level of its own, so a redesign of the shipped levels (which their print catches) is no rules change.
    private const string Level =
        "{\"levelNumber\":1,\"timeLvl\":6.0,\"blueBallPosition\":{\"x\":2.2,\"y\":-2.7},\"point\":{\"x\":-1.5,\"y\":-2.2},\"listObstacleData\":[" +
        "{\"id\":\"Ground\",\"position\":{\"x\":0.0,\"y\":-5.3},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Block\",\"position\":{\"x\":2.2,\"y\":-3.0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Crate\",\"position\":{\"x\":0.4,\"y\":-2.6},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Crate\",\"position\":{\"x\":0.4,\"y\":-1.9},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Plank\",\"position\":{\"x\":1.0,\"y\":0.5},\"rotation\":{\"x\":0,\"y\":0,\"z\":0.2,\"w\":0.98},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Bomb\",\"position\":{\"x\":-0.3,\"y\":-2.8},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Blade\",\"position\":{\"x\":-2.0,\"y\":1.5},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"Fan\",\"position\":{\"x\":2.8,\"y\":2.0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}," +
        "{\"id\":\"EnemyShotgun\",\"position\":{\"x\":-2.8,\"y\":-4.2},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}," +
        "\"EnemyRotation\":{\"x\":0,\"y\":0,\"z\":0.1,\"w\":0.995}}," +
        "{\"id\":\"Wall\",\"position\":{\"x\":3.45,\"y\":-0.3},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":2}}," +
        "{\"id\":\"Wall\",\"position\":{\"x\":-3.45,\"y\":-0.3},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":2}}]}";

    [Fact]
    public void A_change_that_plays_a_drag_differently_comes_with_a_new_rules_version()
    {
        string folder = Directory.CreateTempSubdirectory("tessaly-rules-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Json"));
            File.WriteAllText(Path.Combine(folder, "Json", "LevelsData.json"), Level);
            var host = new HeadlessHost();
            Resources.Root = folder;
            Application.SetPersistentDataPath(Path.Combine(folder, "data"));
            GameScenes.RegisterAll();

            var outcome = new HeadlessShot(host).Play(1, new Vector2(-1.2f, -2.4f));

            Assert.True((PlayRules.Version, outcome.Pose) == (PinnedVersion, PinnedPose),
                $"the drag ended in pose {outcome.Pose:x16} ({outcome.Outcome} after {outcome.Steps} steps) under rules version {PlayRules.Version}, " +
                $"pinned {PinnedPose:x16} under {PinnedVersion}: if the play rules changed, raise PlayRules.Version and pin the new pose here");
        }
        finally
        {
            Time.timeScale = 1f;
            Time.fixedDeltaTime = Time.DefaultFixedDeltaTime;
            Directory.Delete(folder, true);
        }
    }
}
