/*
 * Serves canned replies to the remote configuration tests from a background thread. The
 * constructor binds the listener, publishes Url and starts Serve, which handles one connection at
 * a time until the listener is stopped. The test thread shares the request counter and the list of
 * stalled clients with it, so the first is accessed atomically and the second under a lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Services.Tests;

/// <summary>
/// A one-page HTTP server on the loopback address for tests: it answers every request with the same
/// body, or, when told to stall, accepts and never answers. It stops by itself after a bounded time
/// and when disposed, so no test leaves it running.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in test classes running side by side
    /// don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(20));
    /// <summary>
    /// Keeps stalled connections referenced and open until Dispose, so the client sees silence and
    /// not a closed connection.
    /// </summary>
    private readonly List<TcpClient> _stalled = new();
    private readonly Thread _thread;
    /// <summary>
    /// Counts accepted connections, stalled ones included, before anything is read from them.
    /// </summary>
    private int _requests;

    public LoopbackHttpServer(string body, int status = 200, bool stall = false)
    {
        _listener.Start();
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Url = $"http://127.0.0.1:{port}/config.json";
        // AcceptTcpClient blocks without watching the token. Stopping the listener makes it throw,
        // which is how both the 20 second limit and Dispose end the loop.
        _stop.Token.Register(() => _listener.Stop());
        _thread = new Thread(() => Serve(body, status, stall)) { IsBackground = true, Name = "Loopback HTTP test server" };
        _thread.Start();
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref _requests);

    private void Serve(string body, int status, bool stall)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = _listener.AcceptTcpClient(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { return; }
            Interlocked.Increment(ref _requests);
            if (stall)
            {
                lock (_stalled) _stalled.Add(client);
                continue;
            }
            using (client)
            {
                var stream = client.GetStream();
                ReadRequestHead(stream);
                // Content-Length counts bytes, so the body is encoded before the head is built.
                var payload = Encoding.UTF8.GetBytes(body);
                var head = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n");
                stream.Write(head);
                stream.Write(payload);
                stream.Flush();
            }
        }
    }

    private static void ReadRequestHead(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        stream.ReadTimeout = 5000;
        // The blank line ending the head may be split between two reads, so the whole accumulated
        // text is searched, not just the latest chunk.
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            var n = stream.Read(buffer, 0, buffer.Length);
            if (n <= 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_stalled) foreach (var c in _stalled) c.Dispose();
        // The wait is bounded, so a stuck server thread delays a test by at most 5 seconds.
        _thread.Join(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }
}
