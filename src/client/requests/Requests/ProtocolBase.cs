using System.Globalization;

namespace Tovrel.Requests;

/// <summary>
/// One kind of exchange with the game server, reused for every send. A caller prepares it with the type's <c>Init</c>, sets
/// <see cref="OnRecive"/> and calls <see cref="Execute"/>.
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

    /// <summary>
    /// The reply is null when the request completed offline or through a failure frame, or was refused as the same request still ran.
    /// </summary>
    public delegate void OnReceiveHandler(ProtocolBase request, Reply? reply);

    public OnReceiveHandler? OnRecive { get; set; }

    /// <summary>Reads what the handler will need before anything is applied; if that throws, the reply counts as unreadable.</summary>
    public Action<Reply>? Check { get; set; }

    public bool runing { get; private set; }

    public LCode errorCode { get; private set; }

    /// <summary>The least game time before the reply is looked at.</summary>
    protected float delayConnect { get; set; }

    public bool IsError() => errorCode != 0;

    public void Execute(NetLayer popupMessage, ExeConnect connect, ExeTryConnect tryType, bool isNetLoading, float blockGroupAlpha = 1)
    {
        if (runing)
        {
            Log.Warning($"Execute: {protocolName} is still running.");
            return;
        }

        runing = true;
        sending = new(protocolName.Replace("/run/", "/sc/"), popupMessage, connect, tryType, isNetLoading);
        if (connect == ExeConnect.RequireOffline)
        {
            CompleteOffline("ExeConnect.RequireOffline");
        }
        else if (connect == ExeConnect.Async && OFFLINE_MODE && tryType != ExeTryConnect.ReTry)
        {
            CompleteOffline("offline mode");
        }
        else
        {
            if (isNetLoading)
                popupMessage.ShowLoading(blockGroupAlpha);

            // The form is fixed here: the server knows a retry by its "ct", and never settles it twice.
            Seal(++COUNT);
            sending.Form.AddRange([new("ct", COUNT.ToString(CultureInfo.InvariantCulture)), .. postData]);
            Run(Exchange());
        }
    }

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

    /// <summary>Names what an accepted reply changes.</summary>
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
            sending.Overlay.HideLoading();
        runing = false;
    }

    private IEnumerator Exchange()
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
                SetUpdateData(new ReplyStep(reply, changes));
                Check?.Invoke(reply);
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
        yield return Exchange();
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
        OnRecive?.Invoke(this, reply);
    }

    private sealed record Sending(string Path, NetLayer Overlay, ExeConnect Connect, ExeTryConnect TryType, bool ShowsLoading)
    {
        public List<KeyValuePair<string, string>> Form { get; } = [];
    }
}
