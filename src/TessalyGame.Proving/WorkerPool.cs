using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Channels;
using System.Threading.Tasks;

namespace TessalyGame.Proving;

/// <summary>
/// Worker threads of this process, fed from one queue: any number of levels can ask for shots at once and each
/// gets its answers back as its own task. Every shot is played on a host of its own, so the threads share no game.
/// </summary>
public sealed class WorkerPool : IAsyncDisposable
{
    private readonly Channel<(Shot shot, TaskCompletionSource<ShotResult> answer, Action? played)> queue =
        Channel.CreateUnbounded<(Shot, TaskCompletionSource<ShotResult>, Action?)>();
    private readonly List<Task> workers = new();
    private long played;

    /// <summary>Every shot played so far: grid drags, region checks and replays without a family.</summary>
    public long Played => Interlocked.Read(ref played);

    public WorkerPool(int count, string resources)
    {
        for (int i = 0; i < count; i++) workers.Add(Start(() => Serve(resources)));
    }

    /// <summary>Plays the shots in any order and answers in theirs; <paramref name="played"/> is told of each one played.</summary>
    public async Task<ShotResult[]> PlayAll(IReadOnlyList<Shot> shots, Action? played = null)
    {
        var answers = new Task<ShotResult>[shots.Count];
        for (int i = 0; i < shots.Count; i++)
        {
            var answer = new TaskCompletionSource<ShotResult>(TaskCreationOptions.RunContinuationsAsynchronously);
            await queue.Writer.WriteAsync((shots[i], answer, played));
            answers[i] = answer.Task;
        }
        return await Task.WhenAll(answers);
    }

    // A thread of its own per worker: a shot keeps its core for the whole game, away from the pool's threads.
    private static Task Start(Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }) { IsBackground = true, Name = "solver worker" };
        thread.Start();
        return done.Task;
    }

    private void Serve(string resources)
    {
        var reader = queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (reader.TryRead(out var item))
            {
                try
                {
                    item.answer.SetResult(ShotWorker.Play(item.shot, resources));
                    Interlocked.Increment(ref played);
                    item.played?.Invoke();
                }
                catch (Exception e)
                {
                    item.answer.SetException(e);
                    FailAll(e);
                    throw;
                }
            }
        }
    }

    /// <summary>A failed worker stops the whole search: no level waits for answers that will never come.</summary>
    private void FailAll(Exception cause)
    {
        queue.Writer.TryComplete(cause);
        while (queue.Reader.TryRead(out var pending)) pending.answer.TrySetException(cause);
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        try { await Task.WhenAll(workers); }
        catch (Exception) when (queue.Reader.Completion.IsFaulted) { }
    }
}
