/*
 * Drives the solver's command line in process: Run splits a line into arguments, calls Program.Run
 * with two string writers and returns the exit code with the text of both. The tests check refused
 * arguments, the help text, and one real run of level 1 whose output goes to a writer instead of a
 * terminal.
 */
using System.IO;
using System.Threading.Tasks;
using Xunit;

namespace TessalyGame.Tools.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("999", "the level file has no level 999")]
    [InlineData("500-510", "no level from 500 to 510")]
    [InlineData("--al", "did you mean --all?")]
    [InlineData("7 --stpe 0.2", "unknown option \"--stpe\"; did you mean --step?")]
    [InlineData("7 --all", "give one LEVEL, FIRST-LAST or --all")]
    [InlineData("", "give one LEVEL, FIRST-LAST or --all")]
    [InlineData("--all --keep", "drop --keep")]
    [InlineData("--all --essential", "--essential is a quick look")]
    [InlineData("0", "a whole number of at least 1")]
    [InlineData("5-3", "FIRST <= LAST")]
    [InlineData("7 8", "unexpected \"8\"")]
    [InlineData("7 --step abc", "--step needs a number from 0.01 to 1, not \"abc\"")]
    [InlineData("7 --step 2", "--step needs a number from 0.01 to 1")]
    [InlineData("7 --jobs 0", "--jobs needs a number from 1 to 256")]
    [InlineData("7 --resources /nonexistent", "no level file Json/LevelsData.json under /nonexistent")]
    public async Task A_bad_argument_exits_2_before_any_game_with_the_reason(string args, string message)
    {
        var (code, output, errors) = await Run(args);

        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        Assert.Equal("", output);
    }

    [Fact]
    public async Task Help_lists_every_option_and_the_exit_codes()
    {
        var (code, output, _) = await Run("--help");

        Assert.Equal(0, code);
        foreach (var option in new[] { "--all", "--keep", "--step", "--jobs", "--resources", "--chart" }) Assert.Contains(option, output);
        Assert.Contains("Exit codes: 0", output);
    }

    [Fact]
    public async Task A_redirected_run_reports_in_plain_lines_with_totals_fixed_up_front()
    {
        var (code, output, errors) = await Run("1 --step 0.5 --jobs 2");

        Assert.Equal(0, code);
        // Without multiline mode ^ matches only at the start of the text, so the level's line must
        // come first.
        Assert.Matches(@"^level   1  pack  1  share .* fair\r?\n", output);
        Assert.Contains("1 levels, 0 not fair", output);
        // Line ends are normalised first, so a carriage return still left would be one that
        // redraws a line in place.
        Assert.DoesNotContain('\r', errors.Replace("\r\n", "\n"));
        Assert.DoesNotContain('\u001b', errors + output);
        // The group captures the total number of drags, which must be the same in each progress
        // line.
        var totals = System.Text.RegularExpressions.Regex.Matches(errors, @"progress: \d+%, \d+/(\d+) drags played, \d/1 levels done");
        // Assert.All passes on an empty collection, so this keeps the next check from passing on
        // no matches.
        Assert.NotEmpty(totals);
        Assert.All(totals, t => Assert.Equal(totals[0].Groups[1].Value, t.Groups[1].Value));
        Assert.Contains("progress: 100%", errors);
    }

    private static async Task<(int code, string output, string errors)> Run(string args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Dropping empty entries turns "" into no arguments instead of one empty argument; there
        // is no quoting, so an argument cannot contain a space.
        int code = await Program.Run(args.Split(' ', System.StringSplitOptions.RemoveEmptyEntries), output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
