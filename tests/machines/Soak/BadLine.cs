using System.Collections.Concurrent;

namespace Tovrel.Machines.Tests.Soak;

/// <summary>
/// A network that delays, drops and cuts replies, on the stage's clock. The fate of an exchange follows from the seed, its path and how
/// often that path was asked, so it does not depend on which of two overlapping requests a thread picks up first.
/// </summary>
internal sealed class BadLine : DelegatingHandler
{
    private const int LongestOutage = 3;

    private readonly ConcurrentDictionary<string, (Random Dice, int Failures)> paths = [];
    private readonly List<(DateTimeOffset Due, TaskCompletionSource Gate, CancellationToken Cancel)> held = [];
    private readonly TimeProvider clock;
    private readonly int seed;
    private int faults;

    public BadLine(Stage stage, int seed)
    {
        (clock, this.seed) = (stage.Clock, seed);
        stage.App.MakeCurrent();
        InnerHandler = Http.Handler;
        Http.Handler = this;
        stage.WorkWaitingForClock = ReleaseDue;
    }

    private enum Fate
    {
        RequestLost,
        ReplyLost,
        ReplyCut,
        ReplyNeverComes,
        ReplyLate,
    }

    public int Faults => faults;

    /// <summary>Whether a reply is held back, once every other transfer has run its course.</summary>
    public bool IsHolding()
    {
        SpinWait.SpinUntil(() => BackgroundWork.InFlight <= ReleaseDue(), TimeSpan.FromSeconds(60));
        return BackgroundWork.InFlight > 0;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var (fate, share) = Draw(request.RequestUri!.AbsolutePath);
        if (fate == Fate.RequestLost)
            throw new HttpRequestException("The request was lost.");

        var reply = await base.SendAsync(request, cancellationToken);
        byte[] body = await reply.Content.ReadAsByteArrayAsync(cancellationToken);
        reply.Content = new ByteArrayContent(fate == Fate.ReplyCut ? body[..(int)(body.Length * share)] : body);
        if (fate is Fate.ReplyLate or Fate.ReplyNeverComes)
            await Hold(fate == Fate.ReplyLate ? share * share * 12 : 120, cancellationToken);
        return fate is Fate.ReplyLost or Fate.ReplyNeverComes ? throw new HttpRequestException("The reply was lost.") : reply;
    }

    /// <summary>One exchange in four goes wrong, but a path never fails so often in a row that the game would give up on it.</summary>
    private (Fate? Fate, double Share) Draw(string path)
    {
        lock (paths)
        {
            var (dice, failures) = paths.GetOrAdd(path, _ => (new Random(path.Aggregate(seed, (hash, letter) => hash * 31 + letter)), 0));
            Fate? fate = dice.Next(4) == 0 && failures < LongestOutage ? (Fate)Math.Min(dice.Next(7), (int)Fate.ReplyLate) : null;
            paths[path] = (dice, fate is null or Fate.ReplyLate ? 0 : failures + 1);
            faults += fate == null ? 0 : 1;
            return (fate, dice.NextDouble());
        }
    }

    private Task Hold(double seconds, CancellationToken cancel)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (held)
            held.Add((clock.GetUtcNow().AddSeconds(seconds), gate, cancel));
        return gate.Task.WaitAsync(cancel);
    }

    /// <returns>How many replies are still held back.</returns>
    private int ReleaseDue()
    {
        lock (held)
        {
            held.RemoveAll(reply => reply.Cancel.IsCancellationRequested || (reply.Due <= clock.GetUtcNow() && reply.Gate.TrySetResult()));
            return held.Count;
        }
    }
}
