using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Thornswipe.Playtest;

/// <summary>The game's warnings and errors, written where a script's failures go, so that a failed step comes with its cause.</summary>
public sealed class ErrorLog(TextWriter error) : ILogEventSink
{
    public static ILogger To(TextWriter error) =>
        new LoggerConfiguration().MinimumLevel.Warning().WriteTo.Sink(new ErrorLog(error)).CreateLogger();

    public void Emit(LogEvent logEvent)
    {
        error.WriteLine($"{logEvent.Level}: {logEvent.RenderMessage()}");
        if (logEvent.Exception is { } fault)
            error.WriteLine(fault);
    }
}
