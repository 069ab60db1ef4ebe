namespace Ramparo.Engine.Network;

/// <summary>
/// HTTP and HTTPS requests over one shared client. A request has no time limit of its own: its
/// caller bounds it and cancels it. Answers above <see cref="MaxAnswerBytes"/> count as failures,
/// so a probe never buffers an unbounded body.
/// </summary>
public sealed class WebRequests : IWebRequests, IDisposable
{
    public const int MaxAnswerBytes = 1 << 20;

    private readonly HttpClient _client = new()
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public async Task<bool> Get(string url, CancellationToken cancellationToken)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            return false;
        try
        {
            using var answer = await _client.GetAsync(address, HttpCompletionOption.ResponseContentRead, cancellationToken).ConfigureAwait(false);
            return answer.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return false;
        }
    }

    public void Dispose() => _client.Dispose();
}
