// The console sink is where log lines meet the console.
#pragma warning disable RS0030
namespace Platform.Diagnostics;

/// <summary>Writes debug and information lines to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Debug or LogLevel.Info: Console.Out.WriteLine(message); break;
            case LogLevel.Warning: Console.Error.WriteLine("warning: " + message); break;
            default: Console.Error.WriteLine("error: " + message); break;
        }
    }

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        switch (level)
        {
            case LogLevel.Debug or LogLevel.Info: Console.Out.WriteLine(message); break;
            case LogLevel.Warning:
                Console.Error.Write("warning: ");
                Console.Error.WriteLine(message);
                break;
            default:
                Console.Error.Write("error: ");
                Console.Error.WriteLine(message);
                break;
        }
    }
}
