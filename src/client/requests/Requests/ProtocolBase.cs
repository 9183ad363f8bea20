using System.Globalization;

namespace Tovrel.Requests;

/// <summary>
/// One kind of exchange with the game server, reused for every send. A caller sends it with <see cref="Send{T}"/>, which fills its form
/// through the type's <c>Init</c> and tells the caller's handler how it ended.
/// </summary>
public abstract partial class ProtocolBase : Component
{
    private const int AutomaticRetries = 3;
    private const float RetryPause = 2;
    private const float WarningAfter = 9.9f;
    private const float Deadline = 15;

    private readonly OrderedDictionary<string, string> postData = [];
    private string protocolName = "";
    private Sending sending = null!;
    private int reTryCount;

    public bool runing { get; private set; }

    public LCode errorCode { get; private set; }

    /// <summary>The least game time before the reply is looked at.</summary>
    protected float delayConnect { get; set; }

    public bool IsError() => errorCode != 0;

    /// <summary>
    /// Sends the request that <paramref name="prepare"/> fills (the type's <c>Init</c>). While the same request still runs, the send is
    /// refused before the form or the handler is touched, and <paramref name="done"/> hears so at once.
    /// </summary>
    /// <param name="read">
    /// Reads, once, what the handler needs from an accepted reply, before anything is applied; if it throws, the reply is unreadable.
    /// </param>
    /// <param name="done">Told once how the send ended; an accepted reply's value is then in <see cref="Exchange{T}.Value"/>.</param>
    public Exchange<T> Send<T>(Action prepare, Route route, Func<Reply, T> read, Action<Exchange<T>>? done = null)
    {
        var exchange = new Exchange<T>(this, read, done);
        if (runing)
        {
            Log.Warning($"{GetType().Name} is still running: a second send is refused.");
            exchange.Refuse();
            return exchange;
        }

        prepare();
        Execute(exchange, route);
        return exchange;
    }

    /// <summary>A send whose handler needs nothing from the reply beyond what the request type applies.</summary>
    public Exchange Send(Action prepare, Route route, Action<Exchange>? done = null) => Send(prepare, route, _ => true, done);

    /// <summary>Starts a new form for a path such as "/run/exit".</summary>
    protected void Begin(string path)
    {
        protocolName = path;
        postData.Clear();
    }

    /// <summary>Starts a new form that opens with the session's fields.</summary>
    protected void BeginSession(string path)
    {
        Begin(path);
        AddSession();
    }

    protected void AddSession()
    {
        Add("ukey", KData.Member.UKey);
        Add("user_no", KData.Member.UserNo);
    }

    /// <summary>A field that is there already keeps its place.</summary>
    protected void Add(string field, string value) => postData[field] = value;

    protected void Add(string field, long value) => Add(field, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The place to fill a field that depends on the request's "ct".</summary>
    protected virtual void Seal(int ct)
    {
    }

    /// <summary>
    /// Which of the keys that mean the same in every reply (<see cref="MemberKeys"/>) an accepted reply applies, in this order, before
    /// the type's own in <see cref="SetUpdateData"/>: the session key alone unless the type lists others.
    /// </summary>
    protected virtual ReplyKeys Keys => MemberKeys.Session;

    /// <summary>Names what else an accepted reply changes, the type's own keys.</summary>
    protected virtual void SetUpdateData(ReplyStep step)
    {
    }

    protected override void Awake()
    {
        if (COUNT == 0)
            COUNT = Time.UtcNow.Minute * 60 + Time.UtcNow.Second;
    }

    /// <summary>The exchange ends with its owner's sequences; the next send must not find it still running.</summary>
    protected override void OnDisable()
    {
        if (runing)
        {
            sending.Overlay.HideLoading();
            sending.Exchange.Abandon();
        }

        runing = false;
    }

    private void Execute(Exchange exchange, Route route)
    {
        runing = true;
        sending = new(protocolName.Replace("/run/", "/sc/"), exchange, route);
        if (route.Connect == ExeConnect.RequireOffline)
        {
            CompleteOffline("ExeConnect.RequireOffline");
        }
        else if (route.Connect == ExeConnect.Async && OFFLINE_MODE && route.TryType != ExeTryConnect.ReTry)
        {
            CompleteOffline("offline mode");
        }
        else
        {
            if (route.IsNetLoading)
                route.Overlay.ShowLoading(route.BlockGroupAlpha);

            // The form is fixed here: the server knows a retry by its "ct", and never settles it twice.
            Seal(++COUNT);
            sending.Form.AddRange([new("ct", COUNT.ToString(CultureInfo.InvariantCulture)), .. postData]);
            Run(Transfer());
        }
    }

    private IEnumerator Transfer()
    {
        RequestLog.Form(sending.Form);
        var transfer = Http.PostForm(ServerURL + sending.Path, sending.Form);
        if (delayConnect > 0)
            yield return Wait.Seconds(delayConnect);

        double start = Time.Real;
        bool mayWarn = sending.Connect == ExeConnect.RequireOnline;
        do
        {
            if (mayWarn && Time.Real > start + WarningAfter)
            {
                mayWarn = false;
                sending.Overlay.ShowLoading(1, warning: true);
            }

            yield return null;
        }
        while (!transfer.IsDone && Time.Real < start + Deadline);

        transfer.Abort();
        if (transfer.Succeeded)
            Receive(Reply.Parse(transfer.Text));
        else
            FailInTransport(transfer);
    }

    private void FailInTransport(WebRequest transfer)
    {
        if (sending.Connect == ExeConnect.Async)
        {
            OFFLINE_MODE = true;
            errorCode = LCode.OfflineMode;
            CompleteOffline(transfer.Error);
        }
        else if (!Http.IsReachable(transfer.Url))
        {
            errorCode = LCode.DeviceNetworkIsUnavailable;
            SetMsgFrame(BTN_TYPE.Retry, errorCode, transfer.Error);
        }
        else if (!RetryByItself())
        {
            errorCode = LCode.NetworkIsUnstbleNow;
            SetMsgFrame(FrameOfTryType, errorCode, transfer.Error);
        }
    }

    private void Receive(Reply? reply)
    {
        OFFLINE_MODE = false;
        RequestLog.Reply(sending.Path, reply);
        if (reply?.Has("rt") != true && sending.Connect == ExeConnect.RequireOnline && RetryByItself())
            return;

        try
        {
            errorCode = reply?.Has("rt") == true ? Accept(reply) : LCode.NoRtParameterValue;
            if (!IsError())
            {
                Done_Close(reply);
                return;
            }
        }
        catch (UnreadableReplyException exception)
        {
            Log.Warning($"{sending.Path}: {exception.Message}");
            (errorCode, reply, runing) = (LCode.NoRtParameterValue, null, true);
        }

        if (sending.Connect == ExeConnect.Async)
            Done_Close(reply);
        else
            ShowFrameFor(reply);
    }

    /// <summary>Reads the envelope and, for a success, applies the reply: all of it or nothing.</summary>
    private LCode Accept(Reply reply)
    {
        reTryCount = 0;
        var code = (LCode)reply["rt"].Int;
        if (reply.Find("info") is { } info)
            Host?.Display_Notice((Translations.Language == Language.Korean ? info : reply.Find("info_eng") ?? info).Text);

        if (code == 0)
        {
            var changes = new List<Action>();
            try
            {
                var step = new ReplyStep(reply, changes);
                Keys.Apply(step);
                SetUpdateData(step);
                sending.Exchange.Read(reply);
            }
            catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or InvalidOperationException)
            {
                // A value that reads but cannot be used, such as a date beyond the calendar, is as unreadable as a missing one.
                throw new UnreadableReplyException(e.Message);
            }

            changes.ForEach(change => change());
        }

        return code;
    }

    private bool RetryByItself()
    {
        if (reTryCount >= AutomaticRetries)
            return false;

        Log.Warning($"Retry: {++reTryCount}");
        Retry();
        return true;
    }

    private void Retry()
    {
        Log.Info($"Execute: Retry() {sending.Path}");
        Run(Resend());
    }

    private IEnumerator Resend()
    {
        var pause = Wait.Seconds(RetryPause);

        // The frame whose button asked for the retry takes the overlay with it as it closes.
        yield return Wait.While(() => sending.Overlay.HasMessage && !pause.IsDone);
        if (sending.ShowsLoading)
            sending.Overlay.ShowLoading(1);
        yield return pause;
        yield return Transfer();
    }

    private void CompleteOffline(string? reason)
    {
        Log.Info($"{COUNT} {sending.Path} completes offline: {reason}");
        Done_Close(null);
    }

    private void Done_Close(Reply? reply)
    {
        var finished = sending;
        runing = false;
        finished.Overlay.HideLoading();
        finished.Exchange.Finish(answered: reply != null && !IsError());
    }

    private sealed record Sending(string Path, Exchange Exchange, Route Route)
    {
        public List<KeyValuePair<string, string>> Form { get; } = [];

        public NetLayer Overlay => Route.Overlay;

        public ExeConnect Connect => Route.Connect;

        public ExeTryConnect TryType => Route.TryType;

        public bool ShowsLoading => Route.IsNetLoading;
    }
}
