using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ramparo.Testing;

/// <summary>
/// A small HTTP server on 127.0.0.1 for probes, on a free port. By path: "/ok" answers 200,
/// "/fail" 503, "/big" 200 with a body of <see cref="BigBodyBytes"/>, and "/hang" reads the request
/// and never answers until the client gives up or the server is disposed. Nothing leaves the
/// machine; every connection ends with the server.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    public const int BigBodyBytes = 2 << 20;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;
    private int _requests;
    private int _hanging;

    public LoopbackHttpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAll);
    }

    public int Port { get; }

    /// <summary>Requests whose head was read, on any path.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Requests on "/hang" still held open.</summary>
    public int Hanging => Volatile.Read(ref _hanging);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _accepting.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task AcceptAll()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                Interlocked.Increment(ref _requests);
                switch (path)
                {
                    case "/ok":
                        await Answer(stream, "200 OK", Encoding.ASCII.GetBytes("ok"));
                        break;
                    case "/big":
                        await Answer(stream, "200 OK", new byte[BigBodyBytes]);
                        break;
                    case "/hang":
                        await Hang(stream);
                        break;
                    default:
                        await Answer(stream, "503 Service Unavailable", Encoding.ASCII.GetBytes("down"));
                        break;
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // The client went away or the server stops.
            }
        }
    }

    private async Task Hang(NetworkStream stream)
    {
        Interlocked.Increment(ref _hanging);
        try
        {
            // Returns when the client closes the connection (0 bytes) or the server stops.
            var buffer = new byte[256];
            while (await stream.ReadAsync(buffer, _stop.Token) > 0) { }
        }
        finally
        {
            Interlocked.Decrement(ref _hanging);
        }
    }

    private async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
                throw new IOException("The client closed the connection before its request was complete.");
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)];
        return requestLine.Split(' ')[1];
    }

    private async Task Answer(NetworkStream stream, string status, byte[] body)
    {
        var header = $"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
        await stream.WriteAsync(body, _stop.Token);
    }
}
