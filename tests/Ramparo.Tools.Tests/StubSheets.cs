/*
 * Stands in for the network under an HttpClient. Tests register an answer per sheet id, a later
 * one replacing an earlier one, and SendAsync picks it by the gid query parameter. Answers are
 * stored as functions, so each request gets a fresh response even after a caller has disposed the
 * previous one.
 */
using System.Net;
using System.Text;
using System.Web;

namespace Ramparo.Tools.Tests;

/// <summary>Answers sheet downloads from memory, by the sheet id in the address, and keeps every address asked for. Nothing leaves the process.</summary>
internal sealed class StubSheets : HttpMessageHandler
{
    private readonly Dictionary<string, Func<HttpResponseMessage>> _answers = [];

    public List<Uri> Requested { get; } = [];

    public void Serve(string sheetId, string csv) => _answers[sheetId] = () => new HttpResponseMessage(HttpStatusCode.OK)
    {
        Content = new StringContent(csv, Encoding.UTF8, "text/csv"),
    };

    public void Answer(string sheetId, HttpStatusCode status, string mediaType = "text/plain", string body = "") => _answers[sheetId] = () => new HttpResponseMessage(status)
    {
        Content = new StringContent(body, Encoding.UTF8, mediaType),
    };

    public void Fail(string sheetId) => _answers[sheetId] = () => throw new HttpRequestException("Name or service not known");

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var uri = request.RequestUri!;
        // Recorded before the lookup, so requests that end in 404 or a thrown HttpRequestException
        // are listed too.
        Requested.Add(uri);
        var sheet = HttpUtility.ParseQueryString(uri.Query)["gid"] ?? "";
        return Task.FromResult(_answers.TryGetValue(sheet, out var answer) ? answer() : new HttpResponseMessage(HttpStatusCode.NotFound));
    }
}
