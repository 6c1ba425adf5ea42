using System.Linq;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using Xunit;

namespace TessalyGame.Tests.Audio;

/// <summary>The draws a game starts with (the first music track among them) vary between windows and repeat headless.</summary>
public class LaunchDrawTests
{
    private static string FirstDraws() => string.Join(",", Enumerable.Range(0, 4).Select(i => Random.Range(0, 1000)));

    [Fact]
    public void Each_window_draws_afresh_and_every_headless_run_draws_the_same()
    {
        new WindowHost();
        string firstWindow = FirstDraws();
        new WindowHost();
        string secondWindow = FirstDraws();
        new HeadlessHost();
        string firstHeadless = FirstDraws();
        new HeadlessHost();
        string secondHeadless = FirstDraws();

        Assert.NotEqual(firstWindow, secondWindow);
        Assert.Equal(firstHeadless, secondHeadless);
    }
}
