namespace Tovrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Diagnostics. An error line fails any test that did not expect it.</summary>
public static class Log
{
    public static void Info(string text) => App.Current.Options.Log(LogLevel.Info, text);

    public static void Warning(string text) => App.Current.Options.Log(LogLevel.Warning, text);

    public static void Error(string text) => App.Current.Options.Log(LogLevel.Error, text);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs game code so that a failure in it is logged and the frame goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
