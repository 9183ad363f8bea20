/*
 * Sets up the request layer without a network: an HTTP handler hands out queued answers and
 * records each post, and the rig itself stands in as the host and notes what it is asked to do. A
 * test queues answers, sends through the rig, runs frames and then reads the posts, completions,
 * refusals and host calls. The constructor writes to static game state, so each rig starts with
 * the same key and user number.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Web;

namespace Tovrel.Requests.Tests;

/// <summary>The request layer with an overlay, a peer that answers as it is told, and a host that records what it is asked.</summary>
internal sealed class RequestRig : Stage, IRequestHost
{
    /// <summary>
    /// Ok is a real reply body, while the other two are markers that the peer compares with to
    /// choose a failure.
    /// </summary>
    public const string Ok = """{"rt": 0}""";
    public const string Broken = "(HTTP 500)";
    public const string Silence = "(no answer)";

    private readonly Peer peer = new();

    public RequestRig(params string[] answers)
    {
        FrameSeconds = 0.05f;
        // Answers must be queued before the first post, because the peer throws on an empty queue.
        Answer(answers);
        Overlay = Add(new NetLayer());
        Http.Handler = peer;
        App.SetSingle<IRequestHost>(this);
        LDefine.URL_GAMESERVER = "127.0.0.1:1";
        (KData.Member.UKey, KData.Member.UserNo) = ("first-key", 7);
    }

    public NetLayer Overlay { get; }

    /// <summary>
    /// A copy at the time of reading, since posts may still be arriving from background work.
    /// </summary>
    public IReadOnlyList<Posted> Posts => [.. peer.Posts];

    public List<(LCode Code, Reply? Reply)> Completions { get; } = [];

    /// <summary>The sends that found the same request still running.</summary>
    public List<(LCode Code, Reply? Reply)> Refusals { get; } = [];

    public List<string> HostCalls { get; } = [];

    public bool SignUpProcessing
    {
        set => HostCalls.Add($"SignUp={value}");
    }

    /// <summary>Queues answers; the last one is repeated.</summary>
    public void Answer(params string[] answers) => peer.Answers = new(answers);

    /// <summary>Keeps every answer back until it is let go.</summary>
    public TaskCompletionSource HeldAnswers
    {
        // Assigning a new source holds back the answers that follow, and completing it releases
        // all that wait on it.
        get => peer.Hold;
        set => peer.Hold = value;
    }

    /// <param name="read">A sender's read, which runs before the reply is recorded whole.</param>
    public T Send<T>(
        Action<T> init,
        ExeConnect connect = ExeConnect.RequireOnline,
        ExeTryConnect tryType = ExeTryConnect.ReTry,
        Func<Reply, object>? read = null)
        where T : ProtocolBase, new()
    {
        // One object per request type: a second send of a type meets the first one, while
        // different types run side by side.
        var request = Root.GetOrAttach<T>();
        Do(() => request.Send(
            () => init(request),
            new(Overlay, connect, tryType, IsNetLoading: false),
            reply =>
            {
                // Only the effect of the read matters, such as throwing on a bad reply. Its result
                // is dropped and the whole reply is recorded.
                read?.Invoke(reply);
                return reply;
            },
            done => (done.IsRefused ? Refusals : Completions).Add((done.Code, done.IsAnswered ? done.Value : null))));
        return request;
    }

    public ProtocolServerTime Send(ExeConnect connect = ExeConnect.RequireOnline, ExeTryConnect tryType = ExeTryConnect.ReTry) =>
        Send<ProtocolServerTime>(request => request.Init(), connect, tryType);

    public void Display_Notice(string text) => HostCalls.Add($"Notice={text}");

    public void Display_Nickname(string nickname) => HostCalls.Add($"Nickname={nickname}");

    public void UpdateApp() => HostCalls.Add("Update");

    public void Btn_Quit() => HostCalls.Add("Quit");

    public void Btn_Lobby() => HostCalls.Add("Lobby");

    public void Btn_Intro() => HostCalls.Add("Intro");

    public void Do_Login() => HostCalls.Add("Login");

    public void DeleteCloudAuth(Action done)
    {
        HostCalls.Add("Delete");
        // Called at once, so the caller's next step follows within the same call.
        done();
    }

    internal sealed record Posted(string Url, string Form)
    {
        public int Ct => int.Parse(HttpUtility.ParseQueryString(Form)["ct"]!);
    }

    private sealed class Peer : HttpMessageHandler
    {
        /// <summary>
        /// A source that is already complete, so answers are not held unless a test asks for it.
        /// </summary>
        private static TaskCompletionSource Let()
        {
            var open = new TaskCompletionSource();
            open.SetResult();
            return open;
        }

        public ConcurrentQueue<Posted> Posts { get; } = [];

        public Queue<string> Answers { get; set; } = [];

        public TaskCompletionSource Hold { get; set; } = Let();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // With answers A and B, the first post gets A and all later ones get B, because the
            // last is looked at and not removed.
            string answer = Answers.Count > 1 ? Answers.Dequeue() : Answers.Peek();
            // Recorded before any waiting, so silent and held posts count too. The reading ignores
            // cancellation so that the record is not lost.
            Posts.Enqueue(new(request.RequestUri!.ToString(), await request.Content!.ReadAsStringAsync(CancellationToken.None)));
            // Ends only when the request is cancelled, as by a deadline.
            if (answer == Silence)
                await Task.Delay(Timeout.Infinite, cancellationToken);
            // Cancelling stops this wait alone and leaves the shared source to the others.
            await Hold.Task.WaitAsync(cancellationToken);
            return new(answer == Broken ? HttpStatusCode.InternalServerError : HttpStatusCode.OK) { Content = new StringContent(answer) };
        }
    }
}
