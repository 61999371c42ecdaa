using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Thornswipe.Tests.Game.App.Services;

/// <summary>
/// A real web server on the loopback address that answers every request with what the test scripts: a status and a
/// body, and it can be told to hold its answers back. It remembers what it was asked.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ManualResetEventSlim open = new(true);
    private readonly List<Asked> asked = [];
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer(Func<Asked, (int Status, string Body)> answer)
    {
        Address = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = System.Threading.Tasks.Task.Run(() => Serve(answer));
    }

    /// <summary>An address on which nothing listens.</summary>
    public static string Nowhere => $"http://127.0.0.1:{FreePort()}";

    public string Address { get; }

    public IReadOnlyList<Asked> Requests
    {
        get
        {
            lock (asked)
                return [.. asked];
        }
    }

    /// <summary>How many answers have been sent whole.</summary>
    public int Answered => Volatile.Read(ref answered);

    private int answered;

    /// <summary>Holds every answer back until <see cref="Release"/>.</summary>
    public void Hold() => open.Reset();

    public void Release() => open.Set();

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async System.Threading.Tasks.Task Serve(Func<Asked, (int Status, string Body)> answer)
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            _ = System.Threading.Tasks.Task.Run(() => Answer(context, answer));
        }
    }

    private void Answer(HttpListenerContext context, Func<Asked, (int Status, string Body)> answer)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var question = new Asked(
            request.HttpMethod,
            request.Url!.AbsolutePath,
            reader.ReadToEnd(),
            request.Headers.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => request.Headers[k]!));
        lock (asked)
            asked.Add(question);
        try
        {
            open.Wait(stop.Token);
            var (status, body) = answer(question);
            context.Response.StatusCode = status;
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
            Interlocked.Increment(ref answered);
        }
        catch (Exception fault) when (fault is OperationCanceledException or HttpListenerException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }

    /// <summary>One request as the server saw it.</summary>
    public sealed record Asked(string Method, string Path, string Body, IReadOnlyDictionary<string, string> Headers);
}
