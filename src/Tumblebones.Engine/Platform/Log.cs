namespace Tumblebones.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody expected. It fails a test.</summary>
    Fault,
}

/// <summary>The engine log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Fault(Exception exception, object? where = null) =>
        Written?.Invoke(LogLevel.Fault, where is null ? exception.ToString() : $"{where}: {exception}");
}
