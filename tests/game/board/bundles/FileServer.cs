/*
 * Runs a small HTTP server on the loopback address and makes a client that points to it the
 * current backend. Tests fill Files, the serving task answers from it in the background, and
 * Settle pumps the client and steps the game so that answers reach the code under test. Both
 * collections are concurrent because the test and the serving task use them at the same time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.Testing;

namespace Pebblix.Board.Tests;

/// <summary>Serves whatever files a test likes, damaged ones included, and is the current backend while it lives.</summary>
public sealed class FileServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Uri _address;

    public FileServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            // Port 0 lets the system pick a free port, which can be read only after the start. The
            // probe is closed at the end of the block so that the listener can take the port over.
            probe.Start();
            _address = new Uri($"http://{probe.LocalEndpoint}/");
        }

        _listener.Prefixes.Add(_address.AbsoluteUri);
        _listener.Start();
        _ = Task.Run(ServeAsync);
        BackendClient.Current = new(new() { Address = Task.FromResult(_address), Lockstep = true });
    }

    public ConcurrentDictionary<string, string> Files { get; } = new();

    public ConcurrentQueue<string> Downloads { get; } = new();

    /// <summary>Steps the game until every answer is in.</summary>
    public static void Settle(TestStage game)
    {
        // The number of frames is fixed. Each one pumps first, so that an answer is there before
        // the game takes its step.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Stage.Run(BackendClient.Current.Pump);
            game.Step();
        }
    }

    public string UrlOf(string name) => $"{_address}{Wire.FilesPath}/{name}";

    public void Dispose()
    {
        // The client goes before the server it talks to, and a default client replaces it so that
        // later code does not hold a disposed one.
        BackendClient.Current.Dispose();
        BackendClient.Current = new(new());
        _listener.Close();
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();

            // The client's own connection gets no answer; it counts as reachable for as long as it is trying.
            if (context.Request.RawUrl?.Split('/', 3) is [_, Wire.FilesPath, var name])
            {
                var isDownload = context.Request.HttpMethod == HttpMethod.Get.Method;
                if (isDownload)
                {
                    Downloads.Enqueue(name);
                }

                // Requests other than GET learn from the status whether a file exists; they get an
                // empty body and are not counted as downloads.
                context.Response.StatusCode = (int)(Files.TryGetValue(name, out var text) ? HttpStatusCode.OK : HttpStatusCode.NotFound);
                context.Response.Close(Encoding.UTF8.GetBytes(isDownload ? text ?? "" : ""), willBlock: true);
            }
        }
    }
}
