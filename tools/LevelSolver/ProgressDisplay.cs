using System;
using System.Collections.Concurrent;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Spectre.Console;
using TessalyGame.Cli;

namespace TessalyGame.Tools;

/// <summary>
/// Shows a run's progress on standard error while its report lines go to standard output: a live bar when
/// standard error is a terminal, else a plain line each tenth of the drags, with no carriage returns or escape
/// codes, so a redirected log reads line by line. Lines from any thread are queued and written by the display
/// alone, so a report line never lands inside the bar.
/// </summary>
public sealed class ProgressDisplay
{
    private static readonly TimeSpan Refresh = TimeSpan.FromMilliseconds(100);

    private readonly SolverProgress progress;
    private readonly TextWriter report;
    private readonly TextWriter errors;
    private readonly ConcurrentQueue<(string line, bool error)> lines = new();

    public ProgressDisplay(SolverProgress progress, TextWriter report, TextWriter errors)
    {
        this.progress = progress;
        this.report = report;
        this.errors = errors;
    }

    /// <summary>Queues a line of the report.</summary>
    public void Report(string line) => lines.Enqueue((line, false));

    /// <summary>Shows the progress until <paramref name="work"/> ends, then writes what is still queued.</summary>
    public async Task Show(Task work)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(errors) });
        bool live = !Console.IsErrorRedirected && console.Profile.Capabilities is { Ansi: true, Interactive: true };
        if (!live)
        {
            await ShowPlain(work);
            return;
        }
        // The shots log to standard error from their threads; on a terminal those lines go above the bar too.
        var original = Console.Error;
        Console.SetError(TextWriter.Synchronized(new QueuedLines(line => lines.Enqueue((line, true)))));
        try { await ShowLive(console, work); }
        finally { Console.SetError(original); }
    }

    private async Task ShowPlain(Task work)
    {
        long shownTenth = 0;
        while (true)
        {
            bool finished = work.IsCompleted;
            while (lines.TryDequeue(out var entry)) (entry.error ? errors : report).WriteLine(entry.line);
            long tenth = progress.DragsTotal == 0 ? 10 : progress.Drags * 10 / progress.DragsTotal;
            if (tenth > shownTenth)
            {
                shownTenth = tenth;
                errors.WriteLine($"progress: {tenth * 10}%, {progress.Describe()}");
            }
            if (finished) return;
            await Task.WhenAny(work, Task.Delay(Refresh));
        }
    }

    private Task ShowLive(IAnsiConsole console, Task work) => console.Progress()
        .AutoClear(true)
        .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
        .StartAsync(async context =>
        {
            var drags = context.AddTask("drags", maxValue: Math.Max(1, progress.DragsTotal));
            var levels = context.AddTask("levels", maxValue: Math.Max(1, progress.LevelsTotal));
            // Standard output on the same terminal: the report goes through the display, or the bar would
            // be drawn over it.
            bool reportOnTerminal = !Console.IsOutputRedirected;
            while (true)
            {
                bool finished = work.IsCompleted;
                while (lines.TryDequeue(out var entry))
                {
                    if (entry.error || reportOnTerminal) WriteWrapped(console, entry.line);
                    else report.WriteLine(entry.line);
                }
                drags.Value = progress.Drags;
                drags.Description = $"drags {progress.Drags}/{progress.DragsTotal}";
                levels.Value = progress.Levels;
                levels.Description = $"levels {progress.Levels}/{progress.LevelsTotal}";
                if (finished) return;
                await Task.WhenAny(work, Task.Delay(Refresh));
            }
        });

    // A line the console wraps itself leaves the bar's last row behind it, so long lines go out in pieces.
    private static void WriteWrapped(IAnsiConsole console, string line)
    {
        int width = Math.Max(20, console.Profile.Width - 1);
        foreach (var row in line.Split('\n'))
            foreach (var piece in TextWrap.Wrap(row, width)) console.WriteLine(piece);
    }

    /// <summary>A writer that hands every whole line it is given to <c>write</c>.</summary>
    private sealed class QueuedLines : TextWriter
    {
        private readonly Action<string> write;
        private readonly StringBuilder pending = new();

        public QueuedLines(Action<string> write) => this.write = write;

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            if (value != '\n')
            {
                pending.Append(value);
                return;
            }
            write(pending.ToString().TrimEnd('\r'));
            pending.Clear();
        }
    }
}
