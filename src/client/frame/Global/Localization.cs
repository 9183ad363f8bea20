namespace Tovrel.Frame;

/// <summary>The texts shown for result codes.</summary>
public static class Localization
{
    /// <summary>The code's message; its bare name or number when it has none.</summary>
    public static string GetString(LCode code) => (int)code switch
    {
        10 or 11 or (>= 13 and <= 19) => GetString(LCode.InvalidGameNumber),
        29 => KData.GetTranslation($"MESSAGE/{code}", KData.GetTranslation("Gold{0}", Util.ParsePoint(KData.Member.LossLimit))),
        (>= 1 and <= 27) or (>= 30 and <= 32) or 50 or 60 or 63 or (>= 68 and <= 73) or 77 or 78 or (>= 85 and <= 87)
            or 404 or 990 or 991 or (>= 997 and <= 1004) or (>= 2002 and <= 2004) => KData.GetTranslation($"MESSAGE/{code}"),
        _ => code.ToString(),
    };

    public static string GetString(LCode code, bool codeSkip) => GetString(code, null, codeSkip);

    /// <summary>A dialog's whole text: the message, the sub-message and, unless skipped, a small line with the code's number.</summary>
    public static string GetString(LCode code, string? subMessage, bool codeSkip)
    {
        string text = GetString(code);
        if (!string.IsNullOrEmpty(subMessage))
            text += $"\n\n{subMessage}\n";
        if (!codeSkip)
            text += $"\n<color=#AAAAAAAA><size=16>code: {(int)code}</size></color>";
        Log.Info(text);
        return text;
    }
}
