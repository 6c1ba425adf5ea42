/*
 * Plays shots in child copies of the running program, one long-lived process per worker task,
 * spoken to over redirected pipes. PlayAll puts each shot on an unbounded channel together with a
 * completion source; whichever Serve loop takes the pair writes the shot as one line, reads one
 * line back and completes that source. A failure inside that exchange closes the channel for every
 * worker and fails the shots still waiting. Disposal closes the channel to new shots, lets the
 * workers drain it and waits for their processes to exit.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Channels;
using System.Threading.Tasks;

namespace TessalyGame.Tools;

/// <summary>
/// Worker processes of this same program, fed from one queue: any number of levels can ask for shots at once
/// and each gets its answers back as its own task.
/// </summary>
public sealed class WorkerPool : IAsyncDisposable
{
    private readonly Channel<(Shot shot, TaskCompletionSource<ShotResult> answer)> queue =
        Channel.CreateUnbounded<(Shot, TaskCompletionSource<ShotResult>)>();
    private readonly List<Task> workers = new();
    /// <summary>
    /// Raised before the shot enters the channel, while played rises only after its answer, so
    /// played can't pass queued.
    /// </summary>
    private long queued;
    private long played;

    public long Queued => Interlocked.Read(ref queued);
    public long Played => Interlocked.Read(ref played);

    public WorkerPool(int count, string resources)
    {
        // With a count of zero nothing reads the queue, and a PlayAll with shots in it would never
        // finish.
        for (int i = 0; i < count; i++) workers.Add(Task.Run(() => Serve(resources)));
    }

    /// <summary>
    /// Results stand in the order of the shots, whichever worker finishes first, because each task
    /// keeps its shot's index; an empty list gives an empty array.
    /// </summary>
    public async Task<ShotResult[]> PlayAll(IReadOnlyList<Shot> shots)
    {
        var answers = new Task<ShotResult>[shots.Count];
        for (int i = 0; i < shots.Count; i++)
        {
            // Without this flag a caller's continuation could run inside SetResult and hold up the
            // worker's loop.
            var answer = new TaskCompletionSource<ShotResult>(TaskCreationOptions.RunContinuationsAsynchronously);
            Interlocked.Increment(ref queued);
            await queue.Writer.WriteAsync((shots[i], answer));
            answers[i] = answer.Task;
        }
        return await Task.WhenAll(answers);
    }

    private async Task Serve(string resources)
    {
        using var process = Process.Start(WorkerStart(resources))
            ?? throw new InvalidOperationException("could not start a solver worker");
        // Passed on as it comes, so a talkative worker never blocks on a full pipe; the tail explains a crash.
        var errors = new Queue<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (Console.Out) Console.Error.WriteLine($"\r\u001b[Kworker: {e.Data}");
            lock (errors)
            {
                // Holds the last 20 lines: the 21st pushes out the first.
                errors.Enqueue(e.Data);
                if (errors.Count > 20) errors.Dequeue();
            }
        };
        process.BeginErrorReadLine();
        try
        {
            await foreach (var (shot, answer) in queue.Reader.ReadAllAsync())
            {
                try
                {
                    await process.StandardInput.WriteLineAsync(shot.ToLine());
                    await process.StandardInput.FlushAsync();
                    // One line out, one line in: the answer belongs to the shot just sent only
                    // because the next isn't written until this read ends. Null means the process
                    // closed its output.
                    var line = await process.StandardOutput.ReadLineAsync()
                        ?? throw new InvalidOperationException($"a solver worker stopped at level {shot.Level}: {Tail(errors)}");
                    answer.SetResult(ShotResult.FromLine(line));
                    Interlocked.Increment(ref played);
                }
                catch (Exception e)
                {
                    answer.SetException(e);
                    FailAll(e);
                    throw;
                }
            }
        }
        finally
        {
            // End of input tells the worker that no more shots come; closing must precede the
            // wait.
            process.StandardInput.Close();
            await process.WaitForExitAsync();
        }
    }

    /// <summary>A crashed worker stops the whole search: no level waits for answers that will never come.</summary>
    private void FailAll(Exception cause)
    {
        // Completing first shuts out new shots, so the drain below can reach an end. Shots already
        // with other workers still get their own answers; those workers then meet the cause at
        // their next read.
        queue.Writer.TryComplete(cause);
        while (queue.Reader.TryRead(out var pending)) pending.answer.TrySetException(cause);
    }

    private static string Tail(Queue<string> errors)
    {
        lock (errors) return string.Join(Environment.NewLine, errors);
    }

    private static ProcessStartInfo WorkerStart(string resources)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the solver cannot find its own program");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet LevelSolver.dll", the worker needs the same program file.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        start.ArgumentList.Add("--worker");
        start.ArgumentList.Add("--resources");
        start.ArgumentList.Add(resources);
        return start;
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        // After FailAll the worker tasks fault too, but the cause has already reached the callers
        // through their answers, so it isn't thrown again here. Other worker failures pass
        // through.
        try { await Task.WhenAll(workers); }
        catch (Exception) when (queue.Reader.Completion.IsFaulted) { }
    }
}
