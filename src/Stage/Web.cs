/*
 * Fetches web addresses and content files through one polled result. Get and PostForm return a
 * WebRequest straight away; Send starts Run without awaiting it, and Run fills the request in when
 * the response arrives, while ReadFile fills it in before returning. The failures that both paths
 * catch end up in Error, so callers wait for IsDone and then check Error.
 */
namespace Stage;

/// <summary>A request in flight; a routine waits until <see cref="IsDone"/>.</summary>
public sealed class WebRequest
{
    public bool IsDone { get; internal set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; internal set; }

    /// <summary>
    /// The HTTP status, or 200 for a file that was read. It stays 0 when no response came or the
    /// file could not be read.
    /// </summary>
    public int Status { get; internal set; }

    public byte[] Bytes { get; internal set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>A wait for a routine to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);
}

/// <summary>Web requests: GET, form POST with headers, and files of the content folder by the same road.</summary>
public sealed class Web(World world)
{
    private HttpClient? client;

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Built on first use, which fixes the timeout: set Timeout before the first web request, as
    /// HttpClient refuses changes once it has sent one.
    /// </summary>
    private HttpClient Client => client ??= new HttpClient(world.Setup.Http ?? new HttpClientHandler(), disposeHandler: true)
    {
        Timeout = Timeout,
    };

    /// <summary>Gets an address; a path that is no web address is read from the content folder at once.</summary>
    public WebRequest Get(string address)
    {
        if (!address.StartsWith("http", StringComparison.OrdinalIgnoreCase))
            return ReadFile(address);
        return Send(new HttpRequestMessage(HttpMethod.Get, address));
    }

    public WebRequest PostForm(string address, IEnumerable<KeyValuePair<string, string>> form, IEnumerable<KeyValuePair<string, string>> headers)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(form) };
        // Adding without validation returns false for a header it cannot take, instead of
        // throwing.
        foreach (var (name, value) in headers)
            message.Headers.TryAddWithoutValidation(name, value);
        return Send(message);
    }

    private WebRequest ReadFile(string path)
    {
        var request = new WebRequest();
        try
        {
            request.Bytes = File.ReadAllBytes(Path.IsPathRooted(path) ? path : world.Resources.FilePath(path));
            request.Status = 200;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            request.Error = fault.Message;
        }
        request.IsDone = true;
        return request;
    }

    private WebRequest Send(HttpRequestMessage message)
    {
        var request = new WebRequest();
        _ = Run(message, request);
        return request;
    }

    private async System.Threading.Tasks.Task Run(HttpRequestMessage message, WebRequest request)
    {
        try
        {
            using var response = await Client.SendAsync(message).ConfigureAwait(false);
            request.Status = (int)response.StatusCode;
            request.Bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            // An error status keeps its body: a 404 leaves Status 404, the server's Bytes and
            // Error "HTTP 404".
            if (!response.IsSuccessStatusCode)
                request.Error = $"HTTP {request.Status}";
        }
        catch (Exception fault) when (fault is HttpRequestException or System.Threading.Tasks.TaskCanceledException or InvalidOperationException)
        {
            request.Error = fault.Message;
        }
        finally
        {
            message.Dispose();
            // Set last, after the result fields, because waiting routines read them once this is
            // true.
            request.IsDone = true;
        }
    }
}
